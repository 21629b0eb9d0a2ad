namespace Sorvel.Presentation;

/// <summary>Lets its object show for a moment, long enough for its own first effects, and then hides it.</summary>
public sealed class DeactivateWithDelay : Component
{
    private const float Delay = 0.1f;

    protected override void OnFirstTick() => CallAfter(Delay, Deactivate);

    private void Deactivate() => SceneObject.Active = false;
}
