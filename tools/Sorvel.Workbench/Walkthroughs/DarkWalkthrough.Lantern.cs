using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    private static partial void Lantern(Pilot pilot, DarkLevel level) => Enter(pilot, level, level.Undertow);

    private static partial void LanternHolds(Pilot pilot, DarkLevel level, string after) { }
}
