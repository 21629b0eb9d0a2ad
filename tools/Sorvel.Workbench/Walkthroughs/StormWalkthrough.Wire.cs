using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    private static partial void Wire(Pilot pilot, StormLevel level) => Enter(pilot, level, level.ThirdNote);

    private static partial void WireHolds(Pilot pilot, StormLevel level, string after) { }
}
