using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DawnWalkthrough
{
    /// <summary>Awake, and on into the drift.</summary>
    private static void Cradle(Pilot pilot, DawnLevel level)
    {
        pilot.Milestone("The cradle");
        pilot.MayRespawn("before the drift");
        Enter(pilot, level, level.Drift);
    }
}
