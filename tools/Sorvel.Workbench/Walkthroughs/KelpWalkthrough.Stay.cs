using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class KelpWalkthrough
{
    /// <summary>Onto the plate, which does not stir under him: it waits for a follower to be parked on it.</summary>
    private static void Stay(Pilot pilot, KelpLevel level)
    {
        var (plate, way) = (level.StayPlate, level.Breath.Entrance!);
        pilot.SwimTo(plate.Centre, within: plate.Radius * 0.5f);
        pilot.Wait(1);
        pilot.Expect(!way.IsOpen, "the plate is too heavy for Verir alone");
        pilot.MayRespawn("on the plate");
        pilot.Milestone("The plate waits for a follower");
    }
}
