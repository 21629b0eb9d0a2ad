using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using RodJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;

namespace Sorvel.Engine;

/// <summary>The Aether joint behind a <see cref="DistanceJoint"/>. It exists only while both bodies are simulated.</summary>
internal sealed class SolverJoint(World world, DistanceJoint source)
{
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

        native = source.IsRope
            ? new RopeJoint(own, other, default, default) { MaxLength = source.Distance }
            : new RodJoint(own, other, default, default) { Length = source.Distance };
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
