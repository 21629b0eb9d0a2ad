namespace Sorvel.Presentation;

/// <summary>
/// Half turns towards Verir while he is near: the weight blends between facing the screen and facing him.
/// </summary>
public sealed class WeighedLookAt : FlowBehaviour
{
    private const float TurnSpeed = 5;

    public readonly InputTransform verirTransform = new();

    public Transform pivot = null!;

    /// <summary>A helper object that is turned to face Verir outright, so that the blend has something to read.</summary>
    public Transform tempPivot = null!;

    public float weight;
    public float detectionRange;
    public bool canRotate;

    protected override void Tick()
    {
        var player = verirTransform.value;
        if (!canRotate || !player.Exists() || Vector3.Distance(player.Position, pivot.Position) > detectionRange)
            return;
        tempPivot.LookAt(player.Position);
        var facing = Vectors.Lerp(Vector3.UnitZ, -tempPivot.Forward, weight);
        var target = Quaternion.LookRotation(facing, Vector3.UnitY);
        pivot.Rotation = Rotations.Lerp(pivot.Rotation, target, Time.Delta * TurnSpeed);
    }
}
