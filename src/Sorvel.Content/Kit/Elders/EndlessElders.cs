using Sorvel.Game;
using Sorvel.Game.Save;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>The endless Elder as a scene and a walkthrough need it.</summary>
/// <param name="Counter">Counts each melody played in the slot, and has the level saved.</param>
/// <param name="Looks">Wakes the body as the slot's count grows, and bursts with light at each melody from the third.</param>
public sealed record EndlessElderParts(
    InfiniteElder Elder,
    InfiniteElderSettings Settings,
    MelodyTrigger Judge,
    MelodyPatternVisual_Generic_MultiMelody Ring,
    MelodyPatternVisual_Manager RingManager,
    ElderFigure Figure,
    SaveModifier_SandboxMelodies Counter,
    InfiniteElderVisuals Looks,
    NoteListener Ear,
    InfiniteElderSave Save
)
{
    /// <summary>The melody that it asks for now.</summary>
    public Melody? Melody => Settings.currentMelody.value;

    public bool IsListening => Elder.m_canListenNotes.value;

    public bool IsLooping => Elder.m_infiniteLoop.value;

    /// <summary>Into the sequence's melodies, or once looping into the loop's.</summary>
    public int MelodyIndex => Elder.m_melodyIndex.value;

    /// <summary>The round's order, such as <c>2,0,1</c>; empty until it loops.</summary>
    public string Carousel => Elder.m_carouselStr.value ?? "";

    /// <summary>The icon of the ring that waits for its note.</summary>
    public int Awaited => RingManager.m_CurrentIndex;
}

/// <summary>
/// An Elder that never is content: <c>room.AddEndlessElder(at, look, sequence, loop, verir)</c>. It asks for the
/// melodies of its sequence in order, and then for its loop melodies for ever, a round at a time in an order drawn anew
/// for each round. Its ring shows the melody that it asks for; each melody played empties the ring, the body rouses, and
/// a moment later the next melody shows and the ear opens again. Each melody played is counted in the slot and the level
/// is saved at once, so that a restarted game comes back to the same melody of the same round with the count kept. The
/// body wakes as the slot's count grows: a little at the first melody, fully at the second, and from the third on it
/// bursts with light at each.
/// </summary>
public static class EndlessElders
{
    /// <summary>Seconds of game time between a melody played and the next one's showing, while the body rouses.</summary>
    public const float ShowingDelay = 1.6f;

    /// <summary>The body's looks: asleep, stirring, awake.</summary>
    private const int Looks = 3;

    /// <summary>What the looks component sets to wake the body into its second look and its third.</summary>
    private static readonly string[] LookTriggers = ["goTo1", "goTo2"];

    /// <param name="local">Where it stands, from the room's centre.</param>
    /// <param name="sequence">Asked for once, in order, before the loop starts; at most three.</param>
    /// <param name="loop">Asked for round after round; at most three, so that its ear routes each.</param>
    /// <param name="name">Its save id within the room.</param>
    public static EndlessElderParts AddEndlessElder(
        this Room room,
        Vector2 local,
        ElderLook look,
        IReadOnlyList<Melody> sequence,
        IReadOnlyList<Melody> loop,
        Verir verir,
        string name = "endless elder"
    )
    {
        if (sequence.Count is 0 or > Elders.MostMelodies || loop.Count is 0 or > Elders.MostMelodies)
            throw new ArgumentOutOfRangeException(
                nameof(loop),
                $"An endless Elder asks for 1 to {Elders.MostMelodies} melodies in its sequence and in its loop."
            );

        var root = room.Root.AddChild(look.Name, local.WithZ(0));
        var save = root.Add(new InfiniteElderSave { m_id = room.SaveId(name) });

        // Receivers hear an event in the order in which they were switched on, which is the order of the objects here:
        // the settings pick the new melody before the judge and the ring take it, and before the Elder opens its ears.
        var settings = root.AddChild("Settings")
            .Add(new InfiniteElderSettings { melodies = [.. sequence], loopMelodies = [.. loop] });
        var judge = root.AddChild("Judge").Add<MelodyTrigger>();
        judge.m_melody.Reads(settings.currentMelody);
        settings.onMelodyChange.Fires(judge.m_reset);

        var figure = root.AddElderFigure(look, Looks, verir.Transform, alsoBy: LookTriggers);
        var shape = MelodyVisuals.Elder;
        var icons = sequence.Concat(loop).Max(melody => melody.patterns[0].notes.Count);
        var manager = NoteRings.AddRingBody(root, icons, shape);
        var ringObject = manager.SceneObject;
        ringObject.Transform.Position = figure.RingPivot.Position with { Z = 0 };
        var ring = ringObject.Add(
            new MelodyPatternVisual_Generic_MultiMelody
            {
                m_MPV_Manager = manager,
                m_Melody = [sequence[0]],
                m_DelayBetweenShowings = ShowingDelay,
            }
        );
        ring.TakesShape(shape);
        // It holds one melody at a time, always its first, but each of its three fuses reads the one judge.
        ring.m_TimeoutNormalized1.Reads(judge.m_timeoutElapsedTimeNormalized);
        ring.m_TimeoutNormalized2.Reads(judge.m_timeoutElapsedTimeNormalized);
        ring.m_TimeoutNormalized3.Reads(judge.m_timeoutElapsedTimeNormalized);
        ThreePhaseElders.ShowsJudge(judge, ring.m_OnCorrectNote, ring.m_OnWrongNote, ring.m_OnTimeout);
        judge.m_onComplete.Fires(ring.m_OnPatternComplete);
        // The ring shows one melody at a time: the one that the settings have picked, taken afresh at each change.
        var feed = ringObject.Add(new RingFeed { Ring = ring });
        feed.m_melody.Reads(settings.currentMelody);
        settings.onMelodyChange.Fires(feed.m_show);
        ringObject.AddVerdictSounds(judge);

        var layers = Elders.AddShell(root, figure, Looks);
        layers.m_InfiniteMode = true;

        var earObject = root.AddChild("Ear");
        var ear = earObject.AddEar(figure.Radius + 0.4f);
        var filter = earObject.Add<ElderNoteFilter>();
        filter.m_receivedNote.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(filter.m_noteReceived);
        judge.m_noteToProcess.Reads(filter.m_outNote);
        // Routed by the melody asked for, which lies within the three that the ear can route.
        filter.m_phase0NoteReceived.Fires(judge.m_processNote);
        filter.m_phase1NoteReceived.Fires(judge.m_processNote);
        filter.m_phase2NoteReceived.Fires(judge.m_processNote);

        var elder = root.AddChild("Elder").Add<InfiniteElder>();
        elder.m_sequenceCount.Reads(settings.sequenceCount);
        elder.m_loopCount.Reads(settings.loopCount);
        settings.elderPhase.Reads(elder.m_melodyIndex);
        settings.elderInfiniteLoop.Reads(elder.m_infiniteLoop);
        layers.m_elderPhase.Reads(elder.m_phaseNumber);
        filter.m_elderPhaseNumber.Reads(elder.m_melodyIndex);
        filter.m_canListenNotes.Reads(elder.m_canListenNotes);

        // After the Elder, so that the level is saved with the Elder already on its next melody.
        var countObject = root.AddChild("Count");
        var counter = countObject.Add<SaveModifier_SandboxMelodies>();
        var saving = countObject.Add(new SaveGameOnEvent { m_delay = 0 });
        counter.m_SaveEdited.Fires(saving.m_saveGame);

        var burst = ThreePhaseElders.AddBurst(root.AddChild("Melody burst"), look, figure.Radius);
        burst.Transform.Position = figure.RingPivot.Position with { Z = 0 };
        var looks = root.AddChild("Looks")
            .Add(new InfiniteElderVisuals { m_ElderAnimController = figure.Animator, m_OnInfiniteMelodyFX = burst });

        elder.m_onStart.Fires(settings.init, layers.m_init);
        judge.m_onComplete.Fires(elder.m_goToNextPhase, counter.m_MelodyCompleted);
        // The ring has emptied and waited: the next melody shows, the ear opens, and the body shows the count, which the
        // slot has been written with by now.
        ring.m_OnAllPatternsComplete.Fires(settings.update, elder.m_startNewPhase, looks.m_OnMelodyComplete);
        // A reset leaves the Elder deaf until a phase opens, so it opens one itself.
        elder.m_onResetState.Fires(settings.init, layers.m_updateLayers, elder.m_startNewPhase);

        var voice = ElderSounds.AddVoice(
            root,
            Looks,
            elder.m_melodyIndex,
            elder.m_isCompleted,
            elder.m_onStart,
            elder.m_phaseCompleted,
            elder.m_elderCompleted
        );
        elder.m_onResetState.Fires(voice.Manager.m_OnElderStart);

        return new EndlessElderParts(elder, settings, judge, ring, manager, figure, counter, looks, ear, save);
    }

    /// <summary>Hands the ring the melody that it is to show, and starts it afresh on it.</summary>
    private sealed class RingFeed : FlowBehaviour
    {
        public MelodyPatternVisual_Generic_MultiMelody Ring = null!;

        public readonly InputMelody m_melody = new();
        public readonly InputEvent m_show = new();

        public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
        {
            if (m_melody.value is not { } melody)
                return;
            Ring.m_Melody = [melody];
            Ring.Enabled = false;
            Ring.Enabled = true;
        }
    }
}
