namespace Sorvel.Game;

/// <summary>
/// Turns the body head first into the direction of travel, and lets it right itself at rest. A short push only tilts it:
/// the full turn has to be earned by swimming on.
/// </summary>
public sealed class VerirRotate : FlowBehaviour
{
    /// <summary>What counts as upright in a level that turns. Without one it is the pose that he started in.</summary>
    public readonly InputTransform _gTransform = new();

    public readonly InputVector2 inputVector = new();

    // The mover's other readings are wired in, but the turn goes by the input alone.
    public readonly InputBool isMoving = new();
    public readonly InputFloat rbSpeed = new();
    public readonly InputFloat maxSpeed = new();

    /// <summary>Seconds of full input until the body aims all the way.</summary>
    public float rotationDelay;

    public float rotationSpeed;
    public Transform eyes = null!;

    /// <summary>From 0 to 1: how firmly death holds the body upright, whatever the input.</summary>
    public float deadWeight;

    private float angularDistance;
    private float rotationWeight;
    private Quaternion originalRotation;
    private Vector2 upReference;

    protected override void OnFirstTick()
    {
        (originalRotation, upReference) = (Transform.Rotation, Vector2.UnitY);
        FollowGravity();
        deadWeight = 0;
    }

    protected override void Tick()
    {
        var hasGravity = FollowGravity();
        var steering = inputVector.value;
        var isSteered = steering.Length() > 0;
        if (isSteered || hasGravity)
            angularDistance = Vectors.SignedAngle(upReference, steering);

        var target = isSteered ? LeanInto(steering) : Relax();
        var turned = Rotations.Slerp(Transform.Rotation, target, Time.Delta * rotationSpeed);
        Transform.Rotation = Rotations.Slerp(turned, originalRotation, deadWeight);
        TurnEyes();
    }

    private bool FollowGravity()
    {
        var gravity = _gTransform.value;
        if (!gravity.Exists())
            return false;
        (originalRotation, upReference) = (gravity.Rotation, gravity.Up.XY);
        return true;
    }

    private Quaternion LeanInto(Vector2 steering)
    {
        var gain = rotationDelay > 0 ? MathF.Min(steering.Length(), 1) * Time.Delta / rotationDelay : 1;
        rotationWeight = MathF.Min(1, rotationWeight + gain);
        return Quaternion.AboutZ(angularDistance * rotationWeight) * originalRotation;
    }

    private Quaternion Relax()
    {
        rotationWeight = MathF.Max(0, rotationWeight - Time.Delta);
        return originalRotation;
    }

    /// <summary>The eyes stay half level, which keeps the face readable, until a dive would twist them off the head.</summary>
    private void TurnEyes()
    {
        var share = Maths.Lerp(0.5f, 1, Maths.InverseLerp(90, 130, MathF.Abs(angularDistance)));
        eyes.Rotation = Rotations.Slerp(originalRotation, Transform.Rotation, share);
    }
}
