using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class KelpWalkthrough
{
    /// <summary>Into the Elder's open portal, out in the exit room, and onto the level's end: the third level begins.</summary>
    private static partial void Exit(Pilot pilot, KelpLevel level)
    {
        var verir = level.Verir.Transform;
        // Verir reaches this section in the Elder's room, once the rooms before it are played; until then he is not
        // there, and there is nothing to go through.
        if (!level.Elder.Holds(verir.Position.XY))
            return;
        var end = level.End.Transform.Position.XY;
        pilot.LeaveByElderPortal(level.ExitPortal, level.Exit, verir, level.Flow, end, followed: true);
        pilot.UntilNextLevel(ScenePaths.ThirdLevel, "Storm");
    }
}
