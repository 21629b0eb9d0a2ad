namespace Sorvel.Presentation;

/// <summary>
/// Leans an object into the way it moves, the more the faster it goes, and lets it right itself when it slows. Up is
/// taken from a reference where the level turns.
/// </summary>
public sealed class UniversalRotateWithMovement : FlowBehaviour
{
    private const float Resting = 0.05f;
    private const float Paused = 1e-45f;

    public readonly InputTransform upReferenceTransform = new();

    /// <summary>The speed at which the lean is full. Zero leans not at all; a negative one leans the other way.</summary>
    public readonly InputFloat maxObjectSpeed = new();

    public bool canOrientToGlobalUpVector;
    public bool canRotateWithMovement;
    public float rotationWeight = 0.5f;
    public float rotationSpeed = 3;

    private Vector2 lastPosition;
    private Vector2 up;
    private Quaternion baseRotation;

    protected override void OnFirstTick()
    {
        lastPosition = Transform.Position.XY;
        if (upReferenceTransform.value is { } reference && reference.Exists())
            (baseRotation, up) = (reference.Rotation, reference.Up.XY);
        else
            (canOrientToGlobalUpVector, up, baseRotation) = (false, Vector2.UnitY, Transform.Rotation);
    }

    protected override void LateTick()
    {
        var dt = Time.Delta;
        if (dt < Paused)
            return;
        if (canOrientToGlobalUpVector && upReferenceTransform.value is { } reference && reference.Exists())
            (baseRotation, up) = (reference.Rotation, reference.Up.XY);

        var position = Transform.Position.XY;
        if (canRotateWithMovement)
        {
            var movement = position - lastPosition;
            var speed = movement.Length() / dt;
            var target = speed < Resting ? baseRotation : Lean(movement, speed) * baseRotation;
            Transform.Rotation = Rotations.Slerp(Transform.Rotation, target, dt * rotationSpeed);
        }
        lastPosition = position;
    }

    private Quaternion Lean(Vector2 movement, float speed)
    {
        var direction = movement.Normalized;
        var angle = Vectors.Angle(direction, up);
        if (direction.Y * up.X - direction.X * up.Y < 0)
            angle = -angle;
        var maximum = maxObjectSpeed.value;
        var ratio = maximum != 0 ? speed / maximum : 0;
        return Quaternion.AboutZ(rotationWeight * ratio * angle);
    }
}
