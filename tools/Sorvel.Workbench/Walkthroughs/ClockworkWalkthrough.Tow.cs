using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class ClockworkWalkthrough
{
    private static partial void Tow(Pilot pilot, ClockworkLevel level) => Enter(pilot, level, level.Ricochet);

    private static partial void TowHolds(Pilot pilot, ClockworkLevel level, string after) { }
}
