using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class KelpWalkthrough
{
    /// <summary>The pulse joins over the duet's checkpoint; on through the open way into the second note's room.</summary>
    private static void Duet(Pilot pilot, KelpLevel level)
    {
        pilot.Until(() => level.Music.Pulse.running, "the pulse joins in the duet", within: 3);
        pilot.SwimTo(level.Duet.Centre, within: 1.5f);
        pilot.Milestone("The duet");
        pilot.MayRespawn("in the duet");
        DuetSecret(pilot, level);
        Enter(pilot, level, level.SecondNote);
    }
}
