using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Content;

/// <summary>
/// Passes a death on to an Elder that spits back the lost only while none of the Varuva that it watches lives, egg or
/// grown: deaths that come back elsewhere bring a fresh Varuva to its mouth only when the level has none of that kind
/// left, not a heap of them waiting there, which would fuse into one that never runs out of songs.
/// </summary>
internal sealed class SpitGate : FlowBehaviour
{
    /// <summary>Where the Varuva that it watches come from: those that it spits, and those of the same kind.</summary>
    public RorevSpawnPoint[] points = [];

    /// <summary>
    /// Only what has hatched counts: an egg that has come back where it was lost, far from the Elder, keeps nothing from
    /// its mouth.
    /// </summary>
    public bool hatchedOnly;

    /// <summary>
    /// When given, a death is passed on only while this is within <see cref="nearRadius"/> of <see cref="nearCentre"/>:
    /// the Elder answers what is lost before it, and what is lost elsewhere comes back where it was lost.
    /// </summary>
    public Transform? near;

    public Vector2 nearCentre;
    public float nearRadius;

    public readonly InputEvent m_death = new();
    public readonly OutputEvent m_onSpit = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_death) && IsNear() && !points.Any(point => Lives(point, hatchedOnly)))
            m_onSpit.Trigger();
    }

    private bool IsNear() =>
        near is null || Vector2.DistanceSquared(near.Position.XY, nearCentre) <= nearRadius * nearRadius;

    private static bool Lives(RorevSpawnPoint point, bool hatchedOnly) =>
        point.outputRorev is { } copy
        && copy.Exists()
        && copy.GetInChildren<Rorev>() is { } rorev
        && rorev.rorevState is not State.Dead
        && !(hatchedOnly && rorev.rorevState is State.Egg);
}
