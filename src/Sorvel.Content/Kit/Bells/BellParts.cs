using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>What both kinds of bell are built from: the ear and its judge, the icon over the bell and the answers.</summary>
internal static class BellParts
{
    /// <summary>How high over the bell's middle its icon hangs.</summary>
    public const float IconHeight = 2.2f;

    /// <summary>An ear and a judge of one note on the bell's own object.</summary>
    /// <param name="deafTo">A note that the judge never hears, neither as right nor as wrong.</param>
    public static (NoteListener Ear, SingleNoteTrigger Judge) AddJudge(
        SceneObject root,
        Note note,
        float radius,
        Note? deafTo = null
    )
    {
        var ear = root.AddEar(radius);
        var judge = root.Add<SingleNoteTrigger>();
        judge.m_note.Is(note);
        judge.m_noteToProcess.Reads(ear.m_note);
        if (deafTo is null)
            ear.m_onNoteReceived.Fires(judge.m_checkNote);
        else
        {
            var gate = root.Add(new NoteGate { Ear = ear, Deaf = deafTo });
            ear.m_onNoteReceived.Fires(gate.m_heard);
            gate.m_passed.Fires(judge.m_checkNote);
        }
        return (ear, judge);
    }

    /// <summary>Passes on each note that an ear hears but one, which it lets fall.</summary>
    public sealed class NoteGate : FlowBehaviour
    {
        public readonly InputEvent m_heard = new();
        public readonly OutputEvent m_passed = new();
        public NoteListener Ear = null!;
        public Note Deaf = null!;

        public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
        {
            if (Ear.m_note.value != Deaf)
                m_passed.Trigger();
        }
    }

    /// <summary>
    /// The icon of the note that rings the bell, with its crowned plate for the special looks, and the pivot it keeps
    /// to. The bell's visual prepares it.
    /// </summary>
    public static (MelodyPatternVisual_Note Icon, Transform Pivot) AddIcon(SceneObject root, float height)
    {
        var pivot = root.AddChild("Icon pivot", new Vector3(0, height, 0));
        var icon = LoneNoteIcon.Add(root, new Vector2(0, height));
        icon.m_BG_SPECIAL = icon.SceneObject.AddLayer("Crowned plate", null, 6);
        icon.m_Symbol_SPECIAL = icon.SceneObject.AddLayer("Crowned symbol", null, 7);
        icon.m_SpecialAnimationsDuration = 0.45f;
        return (icon, pivot.Transform);
    }

    /// <summary>Wires a bell's visual to its judge and to the scene's tuning, and gives it its notes.</summary>
    public static T Judged<T>(T visual, SingleNoteTrigger judge, Note note, Note emits)
        where T : MelodyObjectVisual_BellBase
    {
        visual.m_NoteForBell.Is(note);
        visual.m_EmittedNote.Is(emits);
        visual.m_WrongNoteResetTime.Reads(MelodyVisuals.WrongNoteCooldown);
        judge.m_onCorrectNote.Fires(visual.m_OnCorrectNote);
        judge.m_onWrongNote.Fires(visual.m_OnWrongNote);
        return visual;
    }

    /// <summary>The sign of the emitted note on the boss, with a ring of its light about it.</summary>
    public static SpriteRenderer AddSign(SceneObject body, Note emits, int order)
    {
        var ring = body.AddChild("Boss ring", BellArt.Boss.WithZ(0))
            .Add(new SpriteRenderer { Sprite = BellArt.BossRing, SortingOrder = order + 1 });
        (ring.SharedMaterial, ring.Color) = (Blends.Additive, emits.mainColor);
        var sign = body.AddChild("Sign", BellArt.Boss.WithZ(0)).Add(new SpriteRenderer { SortingOrder = order + 2 });
        sign.Transform.LocalScale = new Vector3(0.85f * BellArt.BossRadius / NoteIconArt.Radius);
        return sign;
    }

    /// <summary>A sound that plays where the bell is, each time one of the outputs fires.</summary>
    public static AudioSfx AddSound(SceneObject root, string name, SimpleSfxAudioEvent sound, params OutputEvent[] cues)
    {
        var sfx = root.AddChild(name).Add<AudioSfx>();
        sfx.m_audioEvent.Is(sound);
        sfx.m_externalVolume.Is(1);
        foreach (var cue in cues)
            cue.Fires(sfx.m_playSfx);
        return sfx;
    }

    /// <summary>Passes an event on after a delay.</summary>
    public static OutputEvent Later(SceneObject root, string name, float seconds, OutputEvent cue)
    {
        var relay = root.AddChild(name).Add(new FlowEventTimedRelays { delay = seconds });
        cue.Fires(relay.triggerEvent);
        return relay.delayedEvent;
    }
}
