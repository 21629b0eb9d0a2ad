using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class PredatorsWalkthrough
{
    private static partial IEnumerable<Section<PredatorsTrial>> ObscureSections() => [];
}
