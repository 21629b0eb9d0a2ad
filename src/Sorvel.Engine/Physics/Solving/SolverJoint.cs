using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using RodJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;

namespace Sorvel.Engine;

/// <summary>The Aether joint behind a <see cref="DistanceJoint"/>. It exists only while both bodies are simulated.</summary>
internal sealed class SolverJoint(World world, DistanceJoint source)
{
    /// <summary>
    /// Aether divides by the distance between a joint's ends. One end sits a hair off its body's origin, and the joint
    /// is never shorter than <see cref="Shortest"/>, so that two bodies in one place still have a direction.
    /// </summary>
    private static readonly Vector2 OffCenter = new(0.0011f, 0.0007f);

    private const float Shortest = 0.01f;

    private (Body? Own, Body? Other, float Distance, bool IsRope) written;
    private Joint? native;

    public DistanceJoint Source => source;

    public void Write()
    {
        var own = RigidBody.Carrying(source.SceneObject)?.InSolver?.Native;
        var other = source.ConnectedBody?.InSolver?.Native;
        var wanted = (own, other, source.Distance, source.IsRope);
        if (wanted == written)
            return;

        Remove();
        written = wanted;
        if (own is null || other is null || own == other)
            return;

        var length = MathF.Max(source.Distance, Shortest);
        native = source.IsRope
            ? new RopeJoint(own, other, default, OffCenter.ToSolver()) { MaxLength = length }
            : new RodJoint(own, other, default, OffCenter.ToSolver()) { Length = length };
        native.CollideConnected = true;
        world.Add(native);
        own.Awake = other.Awake = true;
    }

    public void Remove()
    {
        // Removing a body has already taken its joints along.
        if (native?.World is not null)
            world.Remove(native);
        native = null;
    }
}
