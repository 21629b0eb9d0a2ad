using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class KelpWalkthrough
{
    /// <summary>He comes in with creation alone, in the kelp's light, and swims on through the open way.</summary>
    private static void Nursery(Pilot pilot, KelpLevel level)
    {
        pilot.Expect(level.Verir.Stages.verirStageValue == 1, "he comes in with creation");
        pilot.Until(() => level.Music.Bed.running, "the bed plays", within: 2);
        pilot.Wait(1.5f);
        pilot.Milestone("The nursery");
        pilot.MayRespawn("in the nursery");
        Enter(pilot, level, level.Duet);
    }
}
