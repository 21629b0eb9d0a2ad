using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class CrownWalkthrough
{
    private static partial void Lanterns(Pilot pilot, CrownLevel level) => Enter(pilot, level, level.Belfry);

    private static partial void LanternsHolds(Pilot pilot, CrownLevel level, string after) =>
        pilot.Until(() => level.Belfry.Entrance!.IsOpen, $"the way on stays open {after}", within: 1);
}
