using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    private static partial void Chain(Pilot pilot, StormLevel level) => Enter(pilot, level, level.FarAway);

    private static partial void ChainHolds(Pilot pilot, StormLevel level, string after) { }
}
