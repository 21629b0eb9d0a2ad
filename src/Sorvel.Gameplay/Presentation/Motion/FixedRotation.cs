namespace Sorvel.Presentation;

/// <summary>Holds a world rotation while its parent turns: a label that stays upright on a spinning prop.</summary>
public sealed class FixedRotation : Component
{
    public bool useOriginalRotation;
    public Vector3 eulerRotation;

    private Quaternion held = Quaternion.Identity;

    protected override void OnFirstTick() =>
        held = useOriginalRotation ? Transform.Rotation : Quaternion.Euler(eulerRotation);

    protected override void Tick() => Transform.Rotation = held;
}
