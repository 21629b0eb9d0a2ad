using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    private static partial void Hunter(Pilot pilot, DarkLevel level)
    {
        pilot.MayRespawn("in the hunter's room");
        Enter(pilot, level, level.Lantern);
    }

    private static partial void HunterHolds(Pilot pilot, DarkLevel level, string after) { }
}
