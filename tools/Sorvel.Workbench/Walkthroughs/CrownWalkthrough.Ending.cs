using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class CrownWalkthrough
{
    private static partial void Ending(Pilot pilot, CrownLevel level) { }
}
