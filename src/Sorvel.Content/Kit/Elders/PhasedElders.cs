using Sorvel.Game;
using Sorvel.Game.Save;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>What the ring of a phased Elder shows for one of its melodies.</summary>
internal sealed record PhaseRingPorts(
    InputMelody Melody,
    InputEvent Correct,
    InputEvent Wrong,
    InputEvent Late,
    InputFloat TimeoutNormalized
);

/// <summary>The ports by which a phased Elder drives its ring.</summary>
/// <param name="Phases">One for each melody, in order.</param>
internal sealed record PhasedRingPorts(
    InputInt PhaseNumber,
    InputEvent ElderStart,
    InputEvent PhaseCompleted,
    IReadOnlyList<PhaseRingPorts> Phases
);

/// <summary>The ports by which a phased Elder plays the body's transitions.</summary>
internal sealed record PhasedTransitionPorts(
    InputInt PhaseNumber,
    InputEvent Play,
    InputEvent Force,
    OutputEvent AnyComplete
);

/// <summary>How one kind of phased Elder differs from the others; the rest of it they share.</summary>
/// <param name="AddSettings">Adds the settings under the root and publishes the melodies on them, one a phase.</param>
/// <param name="Icons">How many icons the ring needs for the longest phrase that it shows.</param>
/// <param name="AddRing">Adds the ring's driver on the ring object that the manager stands on.</param>
/// <param name="AddTransitions">Adds what plays the body's transitions under the root.</param>
/// <param name="AddBurst">Adds what bursts from the body as each melody is played, before the ear.</param>
/// <param name="AddPhaseFollower">
/// Adds, after the Elder, what follows its phase as each melody is played and as the Elder is put back in its phase.
/// </param>
internal sealed record PhasedElderKind<TSettings, TRing, TTransitions>(
    int Phases,
    Func<SceneObject, (TSettings Settings, OutputMelody[] Published)> AddSettings,
    int Icons,
    Func<MelodyPatternVisual_Manager, (TRing Ring, PhasedRingPorts Ports)> AddRing,
    Func<SceneObject, ElderFigure, (TTransitions Transitions, PhasedTransitionPorts Ports)> AddTransitions,
    Func<SceneObject, ElderFigure, InputEvent>? AddBurst = null,
    Func<SceneObject, Elder, InputEvent>? AddPhaseFollower = null
)
    where TRing : MelodyPatternVisual_Base;

/// <summary>A phased Elder as it has been built, for its kind to hand on.</summary>
internal sealed record PhasedElder<TSettings, TRing, TTransitions>(
    SceneObject Root,
    Elder Elder,
    TSettings Settings,
    MelodyTrigger[] Judges,
    TRing Ring,
    MelodyPatternVisual_Manager RingManager,
    ElderFigure Figure,
    TTransitions Transitions,
    NoteListener Ear,
    ElderSave Save
);

/// <summary>
/// What the Elders of many phases share: a melody for each phase but the last, each published on the settings and
/// judged by a trigger of its own; an ear that passes a note to the judge of the phase that it is in; a ring that lays
/// itself out afresh for each melody; and a body that plays a transition as each melody is played. Its phase is saved,
/// and a saved or respawned Elder comes back in its phase, listening.
/// </summary>
internal static class PhasedElders
{
    public static PhasedElder<TSettings, TRing, TTransitions> AddPhasedElder<TSettings, TRing, TTransitions>(
        this Room room,
        Vector2 local,
        ElderLook look,
        Verir verir,
        string name,
        PhasedElderKind<TSettings, TRing, TTransitions> kind
    )
        where TRing : MelodyPatternVisual_Base
    {
        var root = room.Root.AddChild(look.Name, local.WithZ(0));
        var save = root.Add(new ElderSave { m_id = room.SaveId(name) });

        // Receivers hear an event in the order in which they were switched on, which is the order of the objects here:
        // the judges are reset before the ring shows the melody again and before the Elder opens its ears.
        var (settings, published) = kind.AddSettings(root.AddChild("Settings"));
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

        var figure = root.AddElderFigure(look, kind.Phases, verir.Transform);
        var shape = MelodyVisuals.Elder;
        var manager = NoteRings.AddRingBody(root, kind.Icons, shape);
        var ringObject = manager.SceneObject;
        ringObject.Transform.Position = figure.RingPivot.Position with { Z = 0 };
        var (ring, ports) = kind.AddRing(manager);
        ring.TakesShape(shape);
        for (var phase = 0; phase < judges.Length; phase++)
            ports.Phases[phase].Melody.Reads(published[phase]);
        for (var phase = 0; phase < judges.Length; phase++)
        {
            var shows = ports.Phases[phase];
            ThreePhaseElders.ShowsJudge(judges[phase], shows.Correct, shows.Wrong, shows.Late);
        }
        for (var phase = 0; phase < judges.Length; phase++)
            ports.Phases[phase].TimeoutNormalized.Reads(judges[phase].m_timeoutElapsedTimeNormalized);
        foreach (var judge in judges)
            ringObject.AddVerdictSounds(judge);

        var layers = Elders.AddShell(root, figure, kind.Phases);
        var (transitions, transition) = kind.AddTransitions(root, figure);
        var burst = kind.AddBurst?.Invoke(root, figure);

        var earObject = root.AddChild("Ear");
        var ear = earObject.AddEar(figure.Radius + 0.4f);
        var filter = earObject.Add<ElderNoteFilter>();
        filter.m_receivedNote.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(filter.m_noteReceived);
        foreach (var judge in judges)
            judge.m_noteToProcess.Reads(filter.m_outNote);
        OutputEvent[] byPhase = [filter.m_phase0NoteReceived, filter.m_phase1NoteReceived, filter.m_phase2NoteReceived];
        for (var phase = 0; phase < judges.Length; phase++)
            byPhase[phase].Fires(judges[phase].m_processNote);

        var elder = root.AddChild("Elder").Add<Elder>();
        elder.m_phaseCount.Is(kind.Phases);
        ports.PhaseNumber.Reads(elder.m_phaseNumber);
        layers.m_elderPhase.Reads(elder.m_phaseNumber);
        transition.PhaseNumber.Reads(elder.m_phaseNumber);
        filter.m_elderPhaseNumber.Reads(elder.m_phaseNumber);
        filter.m_canListenNotes.Reads(elder.m_canListenNotes);
        var follower = kind.AddPhaseFollower?.Invoke(root, elder);

        elder.m_onStart.Fires(ports.ElderStart, layers.m_init);
        foreach (var judge in judges)
            judge.m_onComplete.Fires(elder.m_goToNextPhase);
        elder.m_phaseCompleted.Fires([
            transition.Play,
            layers.m_updateLayers,
            .. new[] { burst, follower }.OfType<InputEvent>(),
        ]);
        transition.AnyComplete.Fires(ports.PhaseCompleted, elder.m_startNewPhase);

        // A reset leaves the Elder deaf until a phase opens, so it opens one itself: the last phase ignores it. The
        // judges forget any notes half sung before it.
        elder.m_onResetState.Fires([
            .. judges.Select(judge => judge.m_reset),
            ports.ElderStart,
            transition.Force,
            layers.m_updateLayers,
            elder.m_startNewPhase,
            .. new[] { follower }.OfType<InputEvent>(),
        ]);

        Elders.AddVoiceAndMotes(root, figure, elder, kind.Phases);
        return new(root, elder, settings, judges, ring, manager, figure, transitions, ear, save);
    }

    /// <summary>
    /// What plays the body's transition into each phase after the first, a while after the melody before it is played.
    /// </summary>
    internal static ElderVisuals2 AddPhaseTransitions(SceneObject root, ElderFigure figure)
    {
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
        return transitions;
    }

    public static (ElderVisuals2, PhasedTransitionPorts) AddTransitions(SceneObject root, ElderFigure figure)
    {
        var transitions = AddPhaseTransitions(root, figure);
        return (
            transitions,
            new(
                transitions.m_elderPhaseNumber,
                transitions.m_playCurrentPhaseAnimation,
                transitions.m_forceAnimation,
                transitions.m_anyAnimationComplete
            )
        );
    }
}
