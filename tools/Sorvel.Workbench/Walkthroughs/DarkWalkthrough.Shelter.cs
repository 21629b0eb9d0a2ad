using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    private static partial void Shelter(Pilot pilot, DarkLevel level) => Enter(pilot, level, level.Hunter);

    private static partial void ShelterHolds(Pilot pilot, DarkLevel level, string after) { }
}
