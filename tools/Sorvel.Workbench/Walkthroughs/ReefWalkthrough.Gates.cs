using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class ReefWalkthrough
{
    private static partial void Gates(Pilot pilot, ReefLevel level) => Enter(pilot, level, level.Elder);

    private static partial void GatesHolds(Pilot pilot, ReefLevel level, string after) { }
}
