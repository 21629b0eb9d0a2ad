using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    private static partial void Hunter(Pilot pilot, DarkLevel level) => Enter(pilot, level, level.Lantern);

    private static partial void HunterHolds(Pilot pilot, DarkLevel level, string after) { }
}
