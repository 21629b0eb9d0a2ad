using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    private static partial void FarAway(Pilot pilot, StormLevel level) { }

    private static partial void FarAwayHolds(Pilot pilot, StormLevel level, string after) { }
}
