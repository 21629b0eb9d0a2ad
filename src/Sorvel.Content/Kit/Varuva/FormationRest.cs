namespace Sorvel.Content;

/// <summary>
/// The speed that Verir's formation spreads by: his own, but never below a share of his cruising speed, so that when he
/// stops the Varuva hang close behind him, where they are seen, and not under him, where he hides them. In the rooms
/// that need his followers on him, on a plate under him or near enough to fuse, they gather under him as he stops.
/// </summary>
internal sealed class FormationRest : FlowBehaviour
{
    /// <summary>The share of the full spread that the places keep while he stands still.</summary>
    public const float Share = 0.8f;

    public readonly InputFloat m_speed = new();
    public readonly InputFloat m_maximum = new();
    public readonly OutputFloat m_spreadSpeed = new();

    /// <summary>Where the followers gather on him when he stops.</summary>
    public Room[] m_gatherIn = [];

    protected override void Tick()
    {
        var at = Transform.Position.XY;
        var gathers = Array.Exists(m_gatherIn, room => room.Holds(at));
        m_spreadSpeed.value = gathers ? m_speed.value : MathF.Max(m_speed.value, Share * m_maximum.value);
    }
}
