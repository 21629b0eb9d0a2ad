using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class ReefWalkthrough
{
    private static partial void Cradle(Pilot pilot, ReefLevel level) => Enter(pilot, level, level.Decoy);

    private static partial void CradleHolds(Pilot pilot, ReefLevel level, string after) { }
}
