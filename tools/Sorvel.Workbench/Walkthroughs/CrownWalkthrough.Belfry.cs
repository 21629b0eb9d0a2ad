using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class CrownWalkthrough
{
    private static partial void Belfry(Pilot pilot, CrownLevel level) => Enter(pilot, level, level.Lure);

    private static partial void BelfryHolds(Pilot pilot, CrownLevel level, string after) =>
        pilot.Until(() => level.Lure.Entrance!.IsOpen, $"the way on stays open {after}", within: 1);
}
