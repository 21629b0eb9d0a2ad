using Sorvel.Game;

namespace Sorvel.Content;

/// <param name="Play">Starts a wave where the emitter is.</param>
/// <param name="Swallowed">Fires in place of <paramref name="Played"/> inside an electro obstacle.</param>
public sealed record Emitter(InputEvent Play, OutputEvent Played, OutputEvent Swallowed, Transmitter Transmitter);

public static class Waves
{
    /// <summary>
    /// What a scene needs once before any note is played in it: how waves grow, their sparks, a pool for each note, and
    /// the voice that each note sings in.
    /// </summary>
    public static NoteCurveGlobal AddWaves(this Scene scene, EffectPools effects)
    {
        effects.WithWaveSparks();
        var root = scene.Add("Waves");
        var globals = root.Add<NoteCurveGlobal>();
        globals.m_GrowthCurve.value = WaveTemplates.Growth();
        root.Add<NotePoolsSetup>().m_config.items =
        [
            .. Notes.All.Select(note => new NotePoolConfig(note, WaveTemplates.Of(note))),
        ];
        root.Add<SceneNoteSfxGlobals>().m_sfxList.items = [.. Notes.All.Select(VoiceOf)];

        // Play that keeps to the pools' ready copies draws no more than all of them at once, and so never has the draw
        // list regrow in the middle of it.
        Graphics.Reserve(Notes.All.Sum(WaveTemplates.DrawnByReadyCopies));
        return globals;
    }

    private static NoteSfx VoiceOf(Note note)
    {
        var entry = new NoteSfx { note = note };
        entry.sfx.value = Sounds.NoteVoice(note);
        return entry;
    }

    /// <summary>Plays one note. It does not hear itself, if the object's collider is there by now.</summary>
    public static Emitter AddEmitter(this SceneObject owner, Note note)
    {
        var selector = AddSelector(owner, [note]);
        selector.m_inputNote.Is(note);
        return AddTransmitter(owner, selector);
    }

    /// <summary>Plays whichever note an output holds at that moment.</summary>
    /// <param name="broken">Whether it may hold broken notes too, which then sound choked.</param>
    public static Emitter AddEmitter(this SceneObject owner, OutputNote source, bool broken = false)
    {
        var selector = AddSelector(owner, broken ? [.. Notes.All, .. Notes.Broken] : Notes.All);
        selector.m_inputNote.Reads(source);
        return AddTransmitter(owner, selector);
    }

    private static NoteTemplateSelect AddSelector(SceneObject owner, IEnumerable<Note> notes)
    {
        var selector = owner.Add<NoteTemplateSelect>();
        selector.m_options.items =
        [
            .. notes.Select(note => new NoteTemplateSelect.Option { note = note, template = WaveTemplates.Of(note) }),
        ];
        return selector;
    }

    private static Emitter AddTransmitter(SceneObject owner, NoteTemplateSelect selector)
    {
        var transmitter = owner.Add(
            new NoteTransmitter { m_creatorCollider = owner.GetInParents<Collider>(), m_checkCollision = true }
        );
        transmitter.m_waveTemplate.Reads(selector.m_selectedTemplate);
        selector.m_onSelectOk.Fires(transmitter.m_createWaveRequest);
        return new Emitter(
            selector.m_selectRequest,
            transmitter.m_onNoteCreated,
            transmitter.m_onWaveDestroyed,
            transmitter
        );
    }
}
