using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class ReefWalkthrough
{
    private static partial void Wall(Pilot pilot, ReefLevel level) => Enter(pilot, level, level.Gates);

    private static partial void WallHolds(Pilot pilot, ReefLevel level, string after) { }
}
