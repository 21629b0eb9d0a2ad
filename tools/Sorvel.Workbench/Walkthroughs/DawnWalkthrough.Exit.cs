using Sorvel.Content;
using Sorvel.Save;

namespace Sorvel.Workbench;

internal sealed partial class DawnWalkthrough
{
    /// <summary>
    /// Into the Elder's open portal, out in the exit room, and onto the level's end: the second level is unlocked, and
    /// begins.
    /// </summary>
    private static partial void Exit(Pilot pilot, DawnLevel level)
    {
        var verir = level.Verir.Transform;
        // Verir reaches this section in the Elder's room, once the rooms before it are played; until then he is not
        // there, and there is nothing to go through.
        if (!level.Elder.Holds(verir.Position.XY))
            return;
        pilot.LeaveByElderPortal(level.ExitPortal, level.Exit, verir, level.Flow, level.End.Transform.Position.XY);
        pilot.Expect(SaveSystem.Instance.IsLevelUnlocked(KelpLevel.LevelNumber), "the second level is unlocked");
        pilot.UntilNextLevel(ScenePaths.SecondLevel, "Kelp");
    }
}
