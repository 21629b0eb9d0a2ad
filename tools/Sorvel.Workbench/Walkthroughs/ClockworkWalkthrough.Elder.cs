using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class ClockworkWalkthrough
{
    /// <summary>Verir reaches the Elder once every room before it is played.</summary>
    private static partial void Elder(Pilot pilot, ClockworkLevel level)
    {
        if (!Reached(level, level.Elder))
            return;
        pilot.Milestone("Before the Elder");
    }

    private static partial void Exit(Pilot pilot, ClockworkLevel level) { }
}
