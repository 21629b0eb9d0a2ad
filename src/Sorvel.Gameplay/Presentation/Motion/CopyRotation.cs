namespace Sorvel.Presentation;

/// <summary>Keeps the same world rotation as another object, whatever its own parent does.</summary>
public sealed class CopyRotation : Component
{
    public Transform? reference;

    protected override void Tick()
    {
        if (reference.Exists())
            Transform.Rotation = reference.Rotation;
    }
}
