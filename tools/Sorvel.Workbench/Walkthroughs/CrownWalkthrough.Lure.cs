using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class CrownWalkthrough
{
    private static partial void Lure(Pilot pilot, CrownLevel level) => Enter(pilot, level, level.Elder);

    private static partial void LureHolds(Pilot pilot, CrownLevel level, string after) =>
        pilot.Until(() => level.Elder.Entrance!.IsOpen, $"the way on stays open {after}", within: 1);
}
