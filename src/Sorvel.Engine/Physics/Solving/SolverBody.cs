using nkast.Aether.Physics2D.Dynamics;

namespace Sorvel.Engine;

/// <summary>An Aether body that is tied to a transform. It is static until a <see cref="RigidBody"/> is written into it.</summary>
internal sealed class SolverBody
{
    private readonly Transform transform;

    // The pose that the transform had when the two last agreed. Any other was written by the game.
    private Vector2 agreedPosition = new(float.NaN);
    private Quaternion agreedRotation;

    private Vector2 positionBeforeStep;
    private float angleBeforeStep;

    public SolverBody(World world, Transform transform)
    {
        this.transform = transform;
        Native = world.CreateBody();
        Native.IgnoreCCD = true;
    }

    public Body Native { get; }

    /// <summary>
    /// Takes the body out of the world, and its fixtures' colliders off them: the world keeps the bodies and contacts of
    /// its last island in arrays that it only overwrites, and through them a scene that has gone would stay reachable.
    /// </summary>
    public void Remove()
    {
        WakeNeighbours();
        Native.World.Remove(Native);
        foreach (var fixture in Native.FixtureList)
            fixture.Tag = null;
    }

    public void FollowTransform()
    {
        var (position, rotation) = (transform.Position.XY, transform.Rotation);
        if (position == agreedPosition && rotation == agreedRotation)
            return;

        var angle = transform.Right.XY.Heading * Maths.DegreesToRadians;
        if (!position.IsAllFinite || !float.IsFinite(angle))
            return;
        (agreedPosition, agreedRotation) = (position, rotation);
        Place(position, angle);
    }

    /// <summary>Aether looks for a changed shape's new neighbours only when its body is placed.</summary>
    public void NoteChange() => Place(Native.Position.ToEngine(), Native.Rotation);

    public void Write(RigidBody body)
    {
        WriteKind(body.Kind);
        WriteMass(body);
        Native.IsBullet = body.CollisionDetection == CollisionDetection.Continuous;
        Native.IgnoreCCD = !Native.IsBullet;
        Native.LinearDamping = Native.AngularDamping = MathF.Max(0, body.Drag);
        Native.LinearVelocity = body.Velocity.ToSolver();
        (positionBeforeStep, angleBeforeStep) = (Native.Position.ToEngine(), Native.Rotation);
    }

    public void ReadBack(RigidBody body)
    {
        body.Velocity = Native.LinearVelocity.ToEngine();
        body.IsAwake = Native.Awake && body.Kind != BodyKind.Static;

        if (Native.Position.ToEngine() is var solved && solved != positionBeforeStep)
        {
            // Not zero if a body above this one has just moved and taken it along.
            var carried = transform.Position.XY - agreedPosition;
            transform.Position = (solved + carried).WithZ(transform.Position.Z);
            agreedPosition = transform.Position.XY - carried;
        }

        if (Native.Rotation != angleBeforeStep)
        {
            var turn = (Native.Rotation - angleBeforeStep) * Maths.RadiansToDegrees;
            transform.Rotation = Quaternion.AboutZ(turn) * transform.Rotation;
        }
    }

    private void Place(Vector2 position, float angle)
    {
        Native.SetTransform(position.ToSolver(), angle);
        Native.Awake = true;
        WakeNeighbours();
    }

    private void WakeNeighbours()
    {
        for (var edge = Native.ContactList; edge is not null; edge = edge.Next)
            edge.Other.Awake = true;
        for (var edge = Native.JointList; edge is not null; edge = edge.Next)
            edge.Other.Awake = true;
    }

    private void WriteKind(BodyKind kind)
    {
        var type = kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (Native.BodyType == type)
            return;
        Native.BodyType = type;
        NoteChange();
    }

    /// <summary>Every step, because Aether works the mass out afresh whenever a fixture or the body's type changes.</summary>
    private void WriteMass(RigidBody body)
    {
        Native.FixedRotation = body.Inertia <= 0 || body.Kind != BodyKind.Dynamic;
        Native.Mass = body.Mass;
        Native.Inertia = body.Inertia;
    }
}
