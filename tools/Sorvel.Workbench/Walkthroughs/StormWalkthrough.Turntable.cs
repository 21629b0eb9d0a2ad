using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    private static partial void Turntable(Pilot pilot, StormLevel level) => Enter(pilot, level, level.Chain);

    private static partial void TurntableHolds(Pilot pilot, StormLevel level, string after) { }
}
