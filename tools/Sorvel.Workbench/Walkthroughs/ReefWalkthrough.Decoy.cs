using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class ReefWalkthrough
{
    private static partial void Decoy(Pilot pilot, ReefLevel level) => Enter(pilot, level, level.Wall);

    private static partial void DecoyHolds(Pilot pilot, ReefLevel level, string after) { }
}
