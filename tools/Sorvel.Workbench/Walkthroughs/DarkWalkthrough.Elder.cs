using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    /// <summary>Verir reaches the Elder once every room before it is played.</summary>
    private static partial void Elder(Pilot pilot, DarkLevel level)
    {
        if (!Reached(level, level.Elder))
            return;
        pilot.Milestone("Before the Elder");
    }

    private static partial void Exit(Pilot pilot, DarkLevel level) { }
}
