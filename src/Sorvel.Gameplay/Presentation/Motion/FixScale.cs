namespace Sorvel.Presentation;

/// <summary>Holds a local scale against animations and parents that would change it.</summary>
public sealed class FixScale : Component
{
    public bool useOriginalScale;
    public Vector3 desiredScale;

    protected override void OnFirstTick()
    {
        if (useOriginalScale)
            desiredScale = Transform.LocalScale;
    }

    protected override void Tick() => Transform.LocalScale = desiredScale;
}
