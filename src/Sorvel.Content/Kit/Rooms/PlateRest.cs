using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Presses a plate while a Varuva rests on it, one that no longer follows Verir: a follower stops behind him when he
/// stops, and would otherwise press a plate that asks for a Varuva to be left there.
/// </summary>
internal sealed class PlateRest : FlowBehaviour
{
    public float Radius;

    public readonly OutputEvent m_onArrive = new();
    public readonly OutputEvent m_onLeave = new();

    [Injectable]
    private IEntityService m_entities = null!;

    private bool resting;

    protected override void Tick()
    {
        var at = Transform.Position.XY;
        var now = m_entities
            .Get(EntityTag.Rorev)
            .Any(entity =>
                entity is IRorev { rorevState: Logic.Rorev.State.Minion } rorev
                && !rorev.IsFollowingVerir()
                && rorev.transform.Exists()
                && Vector2.Distance(rorev.transform.Position.XY, at) <= Radius
            );
        if (now == resting)
            return;
        resting = now;
        (now ? m_onArrive : m_onLeave).Trigger();
    }
}
