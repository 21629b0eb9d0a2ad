using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Keeps a bouncing note in its room: where a way through the membrane stands open, a note flying out across the rim
/// is turned back as off the membrane itself, so that it never wanders off into the rooms beside it or into space.
/// </summary>
public sealed class NoteKeptIn : FlowBehaviour, IFixedUpdateable
{
    /// <summary>The middle of its room, in the world.</summary>
    public Vector2 Centre;

    /// <summary>How far from <see cref="Centre"/> the note's middle may go.</summary>
    public float Reach;

    public RigidBody Body = null!;

    /// <summary>A note that steers itself, whose heading must be turned with it.</summary>
    public BounceNote? Steered;

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    public void OnFixedUpdate(float fixedDeltaTime)
    {
        var offset = Body.Transform.Position.XY - Centre;
        if (offset.LengthSquared() <= Reach * Reach)
            return;
        var normal = offset.Normalized;
        Body.Velocity = Mirrored(Body.Velocity, normal);
        Steered?.m_direction = Mirrored(Steered.m_direction, normal);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, true);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, true);
    }

    /// <summary>Turned back inward when it heads outward; left as it is when it already heads back in.</summary>
    private static Vector2 Mirrored(Vector2 heading, Vector2 outward)
    {
        var out_ = Vector2.Dot(heading, outward);
        return out_ > 0 ? heading - 2 * out_ * outward : heading;
    }
}
