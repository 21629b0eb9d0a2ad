using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    private static partial void Crossing(Pilot pilot, DarkLevel level)
    {
        pilot.MayRespawn("in the crossing");
        Enter(pilot, level, level.Shelter);
    }

    private static partial void CrossingHolds(Pilot pilot, DarkLevel level, string after) { }
}
