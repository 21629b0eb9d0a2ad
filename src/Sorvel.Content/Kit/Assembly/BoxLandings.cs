using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Tells when each box of an assembler comes to rest in its place in the block, so that it can click. A box once
/// assembled stays so, so each clicks once.
/// </summary>
internal sealed class BoxLandings : FlowBehaviour
{
    /// <summary>Near enough to its place that the eye takes the box to have landed.</summary>
    private const float Landed = 0.03f;

    public readonly OutputEvent BoxLanded = new();
    public BoxMover[] Movers = [];

    private readonly HashSet<BoxMover> landed = [];

    protected override void LateTick()
    {
        foreach (var mover in Movers)
        {
            if (
                mover.IsAssembled
                && Vector3.Distance(mover.m_Visual.LocalPosition, mover.Destination) < Landed
                && landed.Add(mover)
            )
                BoxLanded.Trigger();
        }
    }
}
