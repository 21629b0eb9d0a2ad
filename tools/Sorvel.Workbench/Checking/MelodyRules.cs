using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Visuals;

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

    /// <summary>A ring lays out the first pattern of its melody, one icon and one pivot for each note.</summary>
    public static IEnumerable<Mistake> RingsHaveAnIconForEachNote(SceneSurvey survey) =>
        from ring in survey.Placed<MelodyPatternVisual_Generic>()
        let notes = ring.m_Melody?.patterns.FirstOrDefault()?.notes.Count ?? 0
        let manager = ring.m_MPV_Manager
        where manager is null || manager.m_Notes.Length < notes || manager.m_NotePivots.Length != manager.m_Notes.Length
        select new Mistake(
            ring,
            manager is null
                ? "drives no ring"
                : $"its first pattern has {notes} notes, but its ring has {manager.m_Notes.Length} icons and {manager.m_NotePivots.Length} pivots"
        );

    /// <summary>An Elder's ring shows the first pattern of each melody that its settings pick, one after the other.</summary>
    public static IEnumerable<Mistake> ElderRingsHaveAnIconForEachNote(SceneSurvey survey) =>
        from ring in survey.Placed<MelodyPatternVisual_Elder>()
        let settings = ring.m_Melody.sourceBehaviour as ElderSettings
        where settings is not null && ring.m_MPV_Manager is not null
        let notes = settings
            .melodies.Select(melody => melody.patterns.FirstOrDefault()?.notes.Count ?? 0)
            .DefaultIfEmpty()
            .Max()
        let manager = ring.m_MPV_Manager
        where manager.m_Notes.Length < notes || manager.m_NotePivots.Length != manager.m_Notes.Length
        select new Mistake(
            ring,
            $"its Elder asks for {notes} notes at once, but its ring has {manager.m_Notes.Length} icons and {manager.m_NotePivots.Length} pivots"
        );
}
