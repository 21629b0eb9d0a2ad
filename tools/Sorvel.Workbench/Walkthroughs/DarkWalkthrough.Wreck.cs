using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    private static partial void Wreck(Pilot pilot, DarkLevel level) => Enter(pilot, level, level.Crossing);

    private static partial void WreckHolds(Pilot pilot, DarkLevel level, string after) { }
}
