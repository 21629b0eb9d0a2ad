using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class CrownWalkthrough
{
    private static partial void Harp(Pilot pilot, CrownLevel level) => Enter(pilot, level, level.Lanterns);

    private static partial void HarpHolds(Pilot pilot, CrownLevel level, string after) =>
        pilot.Until(() => level.Lanterns.Entrance!.IsOpen, $"the way on stays open {after}", within: 1);
}
