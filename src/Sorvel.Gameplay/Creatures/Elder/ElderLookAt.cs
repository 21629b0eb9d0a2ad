namespace Sorvel.Game;

/// <summary>
/// Leans an Elder's body towards Verir and turns its eye straight at him, once a scene event allows it. The body
/// drifts into its lean; the eye never lags.
/// </summary>
public class ElderLookAt : FlowBehaviour
{
    public readonly InputTransform verir = new();

    public bool allowLookAt;
    public Transform bodyTransform = null!;
    public float rotationFactor;
    public Transform eyeTransform = null!;

    /// <summary>Kept for the designers' notes; nothing reads it.</summary>
    public float movementAngle;

    private Transform? b_transform;
    private Quaternion originalRotation = Quaternion.Identity;
    private Quaternion eyeOriginalRotation = Quaternion.Identity;

    /// <summary>There is no way back: once awake, the Elder keeps watching.</summary>
    public void AllowLookAt() => allowLookAt = true;

    protected override void OnFirstTick()
    {
        b_transform = verir.value;
        originalRotation = bodyTransform.Rotation;
        eyeOriginalRotation = eyeTransform.Rotation;
    }

    protected override void Tick()
    {
        // Verir may come into the level after the Elder has started.
        b_transform ??= verir.value;
        if (!allowLookAt || !b_transform.Exists())
            return;

        var target = b_transform.Position;
        var toVerir = (target - Transform.Position).Normalized;
        var lean = ElderTurns.FromFacing((toVerir - ElderTurns.Forward) * rotationFactor);
        bodyTransform.Rotation = Rotations.Slerp(bodyTransform.Rotation, originalRotation * lean, Time.Delta);
        eyeTransform.Rotation = eyeOriginalRotation * ElderTurns.FromFacing(target - eyeTransform.Position);
    }
}
