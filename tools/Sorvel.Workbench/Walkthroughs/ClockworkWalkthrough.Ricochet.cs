using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class ClockworkWalkthrough
{
    private static partial void Ricochet(Pilot pilot, ClockworkLevel level) => Enter(pilot, level, level.Wheel);

    private static partial void RicochetHolds(Pilot pilot, ClockworkLevel level, string after) { }
}
