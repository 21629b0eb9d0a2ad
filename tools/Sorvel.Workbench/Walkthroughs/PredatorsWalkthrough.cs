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

    /// <summary>The eater's rooms, starting from the hollow.</summary>
    private static partial IEnumerable<Section<PredatorsTrial>> EaterSections();

    /// <summary>The Obscure's rooms, starting from wherever the eater's rooms left Verir.</summary>
    private static partial IEnumerable<Section<PredatorsTrial>> ObscureSections();
}
