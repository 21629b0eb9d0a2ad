using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A Varuva that belongs to its room, such as one that a creature fence keeps there: <c>spawn.KeptIn(room)</c>. It
/// follows Verir only about its room: once he has gone on without it, out past the membrane, it lets go of him, and
/// off its lead if it is on one, so that nothing that carries his followers along, such as a portal, takes it from
/// its room. One that follows by itself takes up with him again as he comes back; one on a lead waits where it is to
/// be called again. Whatever puts him back, a restore or a respawn, it is looked at afresh.
/// </summary>
public static class VaruvaKeeping
{
    /// <summary>How far past the membrane he has gone on: a little, so that lingering in the way lets nothing go.</summary>
    public const float Margin = 1;

    private static readonly GlobalName<Transform?> Player = new("player/transform");

    public static VaruvaSpawn KeptIn(this VaruvaSpawn spawn, Room room)
    {
        var root = spawn.Template;
        var lead = root.FindChild("Following")?.Get<ObjectAttractor>();
        var keeper = root.AddChild("Keeping")
            .Add(
                new VaruvaKeeper
                {
                    m_centre = room.Centre,
                    m_radius = room.Radius,
                    m_rejoins = lead is null,
                }
            );
        keeper.m_verir.Reads(Player);
        if (lead is not null)
            keeper.m_letGo.Fires(lead.m_onShouldLeaveEnter);
        return spawn;
    }
}

/// <summary>Watches Verir against the Varuva's room, and lets go of him, or takes up with him, as he leaves or comes.</summary>
internal sealed class VaruvaKeeper : UpdatedFlowBehaviour
{
    public Vector2 m_centre;
    public float m_radius;

    /// <summary>It follows again by itself as he comes back; otherwise it waits for its call.</summary>
    public bool m_rejoins;

    public readonly InputTransform m_verir = new();

    /// <summary>Lets it off its lead.</summary>
    public readonly OutputEvent m_letGo = new();

    /// <summary>Whether he was last in the room; unknown until he has been seen clearly in it or out of it.</summary>
    private bool? m_verirIn;

    protected override bool UpdatesEachFrame => true;

    private IRorev? Creature => (SceneObject.Parent ?? SceneObject).GetInChildren<IRorev>();

    public override void OnUpdate(float deltaTime)
    {
        if (m_verir.value is not { } verir || !verir.Exists())
            return;
        var away = Vector2.Distance(verir.Position.XY, m_centre);
        bool? verirIn =
            away <= m_radius ? true
            : away > m_radius + VaruvaKeeping.Margin ? false
            : m_verirIn;
        if (verirIn == m_verirIn)
            return;
        m_verirIn = verirIn;
        if (verirIn == false)
        {
            m_letGo.Trigger();
            Creature?.FollowVerir(false);
        }
        else if (m_rejoins)
        {
            Creature?.FollowVerir(true);
        }
    }
}
