namespace Sorvel.DevTools;

/// <summary>The settings of an early mover for Verir, and the direction the sticks point in, read every frame.</summary>
public sealed class VerirProperties : Component
{
    public Animator? animator;
    public float maxSpeed;
    public float acceleration;
    public float deceleration;
    public float rotationSpeed;
    public float rotationDelay;

    public Vector3 inputDirection;

    protected override void Tick() => inputDirection = new Vector3(Input.Axis("Horizontal"), Input.Axis("Vertical"), 0);
}

/// <summary>Speeds up while there is input and glides to a stop without it, along the last direction of input.</summary>
public sealed class VerirTranslate : Component
{
    private VerirProperties? properties;
    private Vector3 moveDirection;

    public float speed;

    protected override void OnFirstTick() => properties = SceneObject.Get<VerirProperties>();

    protected override void Tick()
    {
        if (properties is null)
            return;
        var input = properties.inputDirection;
        var m = input.Length();
        if (m > 0)
        {
            moveDirection = input / m;
            speed =
                speed < properties.maxSpeed
                    ? speed + MathF.Min(m, 1) * properties.acceleration * Time.Delta
                    : properties.maxSpeed;
        }
        else
            speed = VerirSpeed.Slowed(speed, properties.deceleration);
        Transform.Position += moveDirection * speed * Time.Delta;
    }
}

/// <summary>An early controller: moves like <see cref="VerirTranslate"/>, leans into the turn and tells its animator.</summary>
public sealed class VerirTestController : Component
{
    public Animator? anim;
    public float rotSpeed;
    public float maxSpeed;
    public float acceleration;
    public float deceleration;
    public float rotationDelay;

    public float speed;
    public float orientation;

    private Quaternion facing;
    private Vector3 moveDirection;

    protected override void OnFirstTick() => (speed, orientation, facing) = (0, 0, Transform.Rotation);

    protected override void Tick()
    {
        var input = new Vector3(Input.Axis("Horizontal"), Input.Axis("Vertical"), 0);
        var m = input.Length();
        Quaternion target;
        if (m > 0)
        {
            moveDirection = input / m;
            speed = speed < maxSpeed ? speed + acceleration * Time.Delta : maxSpeed;
            var share = maxSpeed == 0 ? 0 : speed / maxSpeed;
            var turn = Quaternion.FromTo(Transform.Up, input);
            target = new Quaternion(turn.X * share, turn.Y * share, turn.Z * share, turn.W * share) * facing;
            anim?.SetFloat("forward", m * share);
        }
        else
        {
            speed = VerirSpeed.Slowed(speed, deceleration);
            target = facing;
        }

        Transform.Position += moveDirection * speed * Time.Delta;
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, Quaternion.Normalize(target), Time.Delta * rotSpeed);

        var angle = SignedAngle(Transform.Forward, input, Vector3.UnitY);
        orientation += (angle / 90 - orientation) * Maths.Clamp01(Time.Delta);
        anim?.SetFloat("direction", orientation);
    }

    private static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -Vectors.Angle(from, to) : Vectors.Angle(from, to);
}

internal static class VerirSpeed
{
    /// <summary>A positive speed falls by the deceleration over the frame; none or less is none.</summary>
    public static float Slowed(float speed, float deceleration) => speed > 0 ? speed - deceleration * Time.Delta : 0;
}
