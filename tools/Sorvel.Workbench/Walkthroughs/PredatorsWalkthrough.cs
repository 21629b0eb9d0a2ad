using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>
/// Plays the predators' trial room by room: first the eater's rooms, then back through the hollow to the Obscure's.
/// Each room is entered over its checkpoint.
/// </summary>
internal sealed partial class PredatorsWalkthrough : LevelWalkthrough<PredatorsTrial>
{
    public override SceneDefinition Scene => PredatorsTrial.Definition;

    protected override LevelFlow FlowOf(PredatorsTrial level) => level.Flow;

    protected override IReadOnlyList<Section<PredatorsTrial>> Sections => [.. EaterSections(), .. ObscureSections()];

    /// <summary>The eater's rooms, from the hollow, ending back in it over its crossroads checkpoint.</summary>
    private static partial IEnumerable<Section<PredatorsTrial>> EaterSections();

    /// <summary>The Obscure's rooms, starting over the hollow's crossroads checkpoint.</summary>
    private static partial IEnumerable<Section<PredatorsTrial>> ObscureSections();
}
