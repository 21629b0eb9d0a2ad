using Sorvel.Core;

namespace Sorvel.Workbench;

internal static class NoteRules
{
    /// <summary>A note without a pool of waves is played in silence, and one with another note's waves as that note.</summary>
    public static IEnumerable<Mistake> NotesHaveWaves(SceneSurvey survey)
    {
        // The first entry for a note is the one that counts.
        var waves = survey
            .Placed<NotePoolsSetup>()
            .SelectMany(setup => setup.m_config.items)
            .ToLookup(entry => entry.note, entry => entry.template.Get<Wave>());
        return from use in survey.Referenced<Note>()
            where waves[use.Asset].FirstOrDefault()?.note != use.Asset
            select new Mistake(use.User, $"uses the note {use.Asset.Name}, which has no wave template in this scene");
    }
}
