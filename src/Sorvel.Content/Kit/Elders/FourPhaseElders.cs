using Sorvel.Game;
using Sorvel.Game.Save;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>A four-phase Elder as a level and a walkthrough need it.</summary>
/// <param name="Judges">One for each of its three melodies; the one of the phase that it is in hears the notes.</param>
/// <param name="Phases">Plays the transition into each new phase on the body, which cracks a stage of the crust off.</param>
/// <param name="ByPhase">Fires the trigger of the phase that it has just come to, and again as it is restored.</param>
/// <param name="Crust">The stage of the crust shed so far, one at each melody played.</param>
public sealed record FourPhaseElderParts(
    Elder Elder,
    Elder4PhasesSettings Settings,
    IReadOnlyList<MelodyTrigger> Judges,
    MelodyPatternVisual_Elder4Phase Ring,
    MelodyPatternVisual_Manager RingManager,
    ElderFigure Figure,
    ElderVisuals2 Phases,
    ElderPhasesListener ByPhase,
    CrustStage Crust,
    NoteListener Ear,
    ElderSave Save
) : AnyElderParts(Elder, RingManager, Figure, Ear, Save)
{
    /// <summary>The judge of the phase that it is in; in its content phase, the last one's.</summary>
    public MelodyTrigger Judge => Judges[Math.Min(Phase, Judges.Count - 1)];
}

/// <summary>
/// An Elder of four phases: <c>room.AddFourPhaseElder(at, look, [first, second, third], verir, camera)</c>. It asks
/// for three melodies, each published as it is authored and judged by a trigger of its own; its ear passes a note to
/// the judge of the phase that it is in, and the ring about it lays itself out afresh for each. Each melody played
/// rouses the body and flings a stage of its crust away, so that after the third it shines bare and is content. With
/// the sun god's gaze it looks out at the camera for a moment as each phase opens. Its phase is saved,
/// and a saved or respawned Elder comes back in its phase, listening.
/// </summary>
public static class FourPhaseElders
{
    private const int Phases = 4;

    /// <param name="local">Where it stands, from the room's centre.</param>
    /// <param name="name">Its save id within the room.</param>
    public static FourPhaseElderParts AddFourPhaseElder(
        this Room room,
        Vector2 local,
        ElderLook look,
        IReadOnlyList<Melody> melodies,
        Verir verir,
        Transform camera,
        string name = "elder"
    )
    {
        if (melodies.Count != Phases - 1)
            throw new ArgumentOutOfRangeException(nameof(melodies), "A four-phase Elder asks for three melodies.");

        var root = room.Root.AddChild(look.Name, local.WithZ(0));
        var save = root.Add(new ElderSave { m_id = room.SaveId(name) });

        // Receivers hear an event in the order in which they were switched on, which is the order of the objects here:
        // the judges are reset before the ring shows the melody again and before the Elder opens its ears.
        var settings = root.AddChild("Settings").Add<Elder4PhasesSettings>();
        OutputMelody[] published = [settings.phase0Melody, settings.phase1Melody, settings.phase2Melody];
        for (var phase = 0; phase < published.Length; phase++)
            published[phase].value = melodies[phase];
        MelodyTrigger[] judges =
        [
            .. published.Select(
                (melody, phase) =>
                {
                    var judge = root.AddChild($"Judge {phase}").Add<MelodyTrigger>();
                    judge.m_melody.Reads(melody);
                    return judge;
                }
            ),
        ];

        var figure = root.AddElderFigure(look, Phases, verir.Transform);
        var shape = MelodyVisuals.Elder;
        var icons = melodies.Max(melody => melody.patterns.Max(pattern => pattern.notes.Count));
        var manager = NoteRings.AddRingBody(root, icons, shape);
        var ringObject = manager.SceneObject;
        ringObject.Transform.Position = figure.RingPivot.Position with { Z = 0 };
        var ring = ringObject.Add(new MelodyPatternVisual_Elder4Phase { m_MPV_Manager = manager });
        ring.TakesShape(shape);
        ring.m_Phase0Melody.Reads(settings.phase0Melody);
        ring.m_Phase1Melody.Reads(settings.phase1Melody);
        ring.m_Phase2Melody.Reads(settings.phase2Melody);
        ThreePhaseElders.ShowsJudge(judges[0], ring.m_Phase0CorrectNote, ring.m_Phase0WrongNote, ring.m_Phase0Timeout);
        ThreePhaseElders.ShowsJudge(judges[1], ring.m_Phase1CorrectNote, ring.m_Phase1WrongNote, ring.m_Phase1Timeout);
        ThreePhaseElders.ShowsJudge(judges[2], ring.m_Phase2CorrectNote, ring.m_Phase2WrongNote, ring.m_Phase2Timeout);
        ring.m_Phase0TimeoutNormalized.Reads(judges[0].m_timeoutElapsedTimeNormalized);
        ring.m_Phase1TimeoutNormalized.Reads(judges[1].m_timeoutElapsedTimeNormalized);
        ring.m_Phase2TimeoutNormalized.Reads(judges[2].m_timeoutElapsedTimeNormalized);
        foreach (var judge in judges)
            ringObject.AddVerdictSounds(judge);

        var layers = Elders.AddShell(root, figure, Phases);
        var transitions = root.AddChild("Transitions")
            .Add(
                new ElderVisuals2
                {
                    m_elderAnimator = figure.Animator,
                    m_animationStates = [.. figure.PhaseStates],
                    m_configs =
                    [
                        .. figure.PhaseTriggers.Select(trigger => new ElderVisuals2.AnimConfig
                        {
                            animatorTriggerName = trigger,
                            transitionDuration = Elders.TransitionSeconds,
                            animationDelay = Elders.TransitionDelay,
                        }),
                    ],
                }
            );
        transitions.m_elderInfiniteLoop.Is(false);

        var earObject = root.AddChild("Ear");
        var ear = earObject.AddEar(figure.Radius + 0.4f);
        var filter = earObject.Add<ElderNoteFilter>();
        filter.m_receivedNote.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(filter.m_noteReceived);
        foreach (var judge in judges)
            judge.m_noteToProcess.Reads(filter.m_outNote);
        filter.m_phase0NoteReceived.Fires(judges[0].m_processNote);
        filter.m_phase1NoteReceived.Fires(judges[1].m_processNote);
        filter.m_phase2NoteReceived.Fires(judges[2].m_processNote);

        var elder = root.AddChild("Elder").Add<Elder>();
        elder.m_phaseCount.Is(Phases);
        ring.m_PhaseNumber.Reads(elder.m_phaseNumber);
        layers.m_elderPhase.Reads(elder.m_phaseNumber);
        transitions.m_elderPhaseNumber.Reads(elder.m_phaseNumber);
        filter.m_elderPhaseNumber.Reads(elder.m_phaseNumber);
        filter.m_canListenNotes.Reads(elder.m_canListenNotes);

        var byPhase = root.AddChild("By phase").Add<ElderPhasesListener>();
        byPhase.m_ElderPhaseIndex.Reads(elder.m_phaseNumber);

        elder.m_onStart.Fires(ring.m_ElderStart, layers.m_init);
        foreach (var judge in judges)
            judge.m_onComplete.Fires(elder.m_goToNextPhase);
        elder.m_phaseCompleted.Fires(
            transitions.m_playCurrentPhaseAnimation,
            layers.m_updateLayers,
            byPhase.m_OnElderPhaseChange
        );
        transitions.m_anyAnimationComplete.Fires(ring.m_OnPhaseCompleted, elder.m_startNewPhase);

        // A reset leaves the Elder deaf until a phase opens, so it opens one itself: the last phase ignores it. The
        // judges forget any notes half sung before it.
        elder.m_onResetState.Fires(
            judges[0].m_reset,
            judges[1].m_reset,
            judges[2].m_reset,
            ring.m_ElderStart,
            transitions.m_forceAnimation,
            layers.m_updateLayers,
            elder.m_startNewPhase,
            byPhase.m_OnElderPhaseChange
        );

        if (figure.Root.Get<ElderSunGodLookAt>() is { } gaze)
        {
            gaze.m_CameraTransform.Is(camera);
            elder.m_phaseStart.Fires(gaze.elderPhaseStart);
        }

        Elders.AddVoiceAndMotes(root, figure, elder, Phases);
        var crust = figure.Root.Require<CrustStage>();
        return new FourPhaseElderParts(
            elder,
            settings,
            judges,
            ring,
            manager,
            figure,
            transitions,
            byPhase,
            crust,
            ear,
            save
        );
    }
}
