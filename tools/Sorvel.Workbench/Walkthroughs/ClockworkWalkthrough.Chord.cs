using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class ClockworkWalkthrough
{
    private static partial void Chord(Pilot pilot, ClockworkLevel level) => Enter(pilot, level, level.Elder);

    private static partial void ChordHolds(Pilot pilot, ClockworkLevel level, string after) { }
}
