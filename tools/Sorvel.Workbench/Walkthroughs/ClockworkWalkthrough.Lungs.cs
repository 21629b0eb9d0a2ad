using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class ClockworkWalkthrough
{
    private static partial void Lungs(Pilot pilot, ClockworkLevel level) => Enter(pilot, level, level.Chord);

    private static partial void LungsHolds(Pilot pilot, ClockworkLevel level, string after) { }
}
