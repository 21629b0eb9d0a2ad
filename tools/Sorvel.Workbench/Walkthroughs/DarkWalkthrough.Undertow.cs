using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    private static partial void Undertow(Pilot pilot, DarkLevel level) { }

    private static partial void UndertowHolds(Pilot pilot, DarkLevel level, string after) { }
}
