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
        var now = IsVaruvaResting();
        if (now == resting)
            return;
        resting = now;
        (now ? m_onArrive : m_onLeave).Trigger();
    }

    // By index and without a query: it asks every frame, and a query's closure and enumerator would be made anew each
    // time. The distance comes before the follow check, which looks through the Varuva's conditions.
    private bool IsVaruvaResting()
    {
        var at = Transform.Position.XY;
        var creatures = m_entities.Get(EntityTag.Rorev);
        for (var i = 0; i < creatures.Count; i++)
        {
            if (
                creatures[i] is IRorev { rorevState: Logic.Rorev.State.Minion } rorev
                && rorev.transform.Exists()
                && Vector2.Distance(rorev.transform.Position.XY, at) <= Radius
                && !rorev.IsFollowingVerir()
            )
                return true;
        }
        return false;
    }
}
