namespace Sorvel.Presentation;

/// <summary>Hides an object that is authored visible for the designers' sake, as soon as play starts.</summary>
public sealed class TurnOffObject : Component
{
    protected override void OnFirstTick() => SceneObject.Active = false;
}
