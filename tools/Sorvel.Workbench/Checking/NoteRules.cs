using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Game;

namespace Sorvel.Workbench;

internal static class NoteRules
{
    /// <summary>
    /// A note without a pool of waves is played in silence, and one with another note's waves as that note. A broken
    /// note's wave carries no note at all, so that nothing hears it.
    /// </summary>
    public static IEnumerable<Mistake> NotesHaveWaves(SceneSurvey survey)
    {
        // The first entry for a note is the one that counts.
        var waves = survey
            .Placed<NotePoolsSetup>()
            .SelectMany(setup => setup.m_config.items)
            .ToLookup(entry => entry.note, entry => entry.template.Get<Wave>());
        return from use in survey.Referenced<Note>()
            let carried = Content.Notes.WholeOf(use.Asset) is null ? use.Asset : null
            where waves[use.Asset].FirstOrDefault() is not { } wave || wave.note != carried
            select new Mistake(use.User, $"uses the note {use.Asset.Name}, which has no wave template in this scene");
    }

    /// <summary>
    /// A note's wave is heard through a <see cref="NoteSfxSetup"/> and a sound node on its template, in the voice that the
    /// scene publishes for it or else in the template's own: without one of them the note is seen and never heard.
    /// </summary>
    public static IEnumerable<Mistake> NotesHaveVoices(SceneSurvey survey)
    {
        var published = survey
            .Placed<SceneNoteSfxGlobals>()
            .Where(globals => globals.m_prefix == SceneNoteSfxGlobals.NotesPrefix)
            .SelectMany(globals => globals.m_sfxList.items)
            .Where(entry => entry.sfx.value is not null)
            .Select(entry => entry.note)
            .ToHashSet();
        var templates = survey
            .Placed<NotePoolsSetup>()
            .SelectMany(setup => setup.m_config.items)
            .ToLookup(entry => entry.note, entry => entry.template);
        foreach (var (note, user) in survey.Referenced<Note>())
        {
            // A note without waves is the other rule's to report.
            if (templates[note].FirstOrDefault() is not { } template)
                continue;
            var setup = template.Get<NoteSfxSetup>();
            if (setup is null || template.Get<AudioSfx>() is null)
                yield return new Mistake(user, $"uses the note {note.Name}, whose wave has no voice");
            else if (
                !published.Contains(note)
                && setup.m_defaultAudioEvent is { m_sourceType: SourceType.Local, HasLocalValue: false }
            )
                yield return new Mistake(user, $"uses the note {note.Name}, which has no sound in this scene");
        }
    }
}
