using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class ClockworkWalkthrough
{
    private static partial void Wheel(Pilot pilot, ClockworkLevel level) => Enter(pilot, level, level.Lungs);

    private static partial void WheelHolds(Pilot pilot, ClockworkLevel level, string after) { }
}
