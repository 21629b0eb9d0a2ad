using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class ReefWalkthrough
{
    private static partial void Mouth(Pilot pilot, ReefLevel level) => Enter(pilot, level, level.Cradle);

    private static partial void MouthHolds(Pilot pilot, ReefLevel level, string after) { }
}
