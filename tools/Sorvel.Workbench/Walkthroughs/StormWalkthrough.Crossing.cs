using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    private static partial void Crossing(Pilot pilot, StormLevel level) => Enter(pilot, level, level.Turntable);

    private static partial void CrossingHolds(Pilot pilot, StormLevel level, string after) { }
}
