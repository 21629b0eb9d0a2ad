using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class CrownWalkthrough
{
    private static partial void Elder(Pilot pilot, CrownLevel level) => pilot.Milestone("Before the great Elder");
}
