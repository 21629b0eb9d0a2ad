using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    private static partial void Crossing(Pilot pilot, DarkLevel level) => Enter(pilot, level, level.Shelter);

    private static partial void CrossingHolds(Pilot pilot, DarkLevel level, string after) { }
}
