using Sorvel.Core;

namespace Sorvel.Workbench;

internal static class MelodyRules
{
    /// <summary>A melody would take either for the other, and a single-note trigger only its own.</summary>
    public static IEnumerable<Mistake> EachNoteHasOneAsset(SceneSurvey survey) =>
        from uses in survey.Referenced<Note>().GroupBy(use => use.Asset.id)
        from use in uses.Skip(1)
        select new Mistake(
            use.User,
            $"uses the note {use.Asset}, but the id {uses.Key} belongs to {uses.First().Asset}"
        );

    public static IEnumerable<Mistake> MelodiesCanBeFinished(SceneSurvey survey) =>
        from use in survey.Referenced<Melody>()
        where use.Asset.isEmpty || use.Asset.patterns.Any(pattern => pattern.isEmpty)
        select new Mistake(use.User, "its melody is empty or has an empty pattern, and can never be finished");
}
