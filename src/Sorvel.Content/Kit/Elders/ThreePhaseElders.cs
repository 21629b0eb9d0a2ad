using Sorvel.Game;
using Sorvel.Game.Save;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>A three-phase Elder as a level and a walkthrough need it.</summary>
/// <param name="Judges">One for each of its two melodies; the one of the phase that it is in hears the notes.</param>
/// <param name="Burst">Flies out of the body as each melody is played.</param>
public sealed record ThreePhaseElderParts(
    Elder Elder,
    Elder3PhasesSettings Settings,
    IReadOnlyList<MelodyTrigger> Judges,
    MelodyPatternVisual_Elder3Phase Ring,
    MelodyPatternVisual_Manager RingManager,
    ElderFigure Figure,
    ElderVisuals Phases,
    ElderParticlesManager Burst,
    NoteListener Ear,
    ElderSave Save
) : AnyElderParts(Elder, RingManager, Figure, Ear, Save)
{
    /// <summary>The judge of the phase that it is in; in its content phase, the last one's.</summary>
    public MelodyTrigger Judge => Judges[Math.Min(Phase, Judges.Count - 1)];
}

/// <summary>
/// An Elder of three phases: <c>room.AddThreePhaseElder(at, look, first, second, verir)</c>. It asks for two melodies,
/// each published as it is authored and judged by a trigger of its own; its ear passes a note to the judge of the phase
/// that it is in. The ring about it lays itself out afresh for each melody. Between the two its body plays its first
/// transition and bursts with light, and after the second it plays the other and is content. Its phase is saved, and a
/// saved or respawned Elder comes back in its phase, listening.
/// </summary>
public static class ThreePhaseElders
{
    private const int Phases = 3;

    /// <summary>Under Verir and over the body.</summary>
    private const int BurstOrder = 26;

    /// <param name="local">Where it stands, from the room's centre.</param>
    /// <param name="name">Its save id within the room.</param>
    public static ThreePhaseElderParts AddThreePhaseElder(
        this Room room,
        Vector2 local,
        ElderLook look,
        Melody first,
        Melody second,
        Verir verir,
        string name = "elder"
    )
    {
        var root = room.Root.AddChild(look.Name, local.WithZ(0));
        var save = root.Add(new ElderSave { m_id = room.SaveId(name) });

        // Receivers hear an event in the order in which they were switched on, which is the order of the objects here:
        // the judges are reset before the ring shows the melody again and before the Elder opens its ears.
        var settings = root.AddChild("Settings").Add<Elder3PhasesSettings>();
        (settings.phase0Melody.value, settings.phase1Melody.value) = (first, second);
        OutputMelody[] melodies = [settings.phase0Melody, settings.phase1Melody];
        MelodyTrigger[] judges =
        [
            .. melodies.Select(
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
        var icons = Math.Max(first.patterns[0].notes.Count, second.patterns[0].notes.Count);
        var manager = NoteRings.AddRingBody(root, icons, shape);
        var ringObject = manager.SceneObject;
        ringObject.Transform.Position = figure.RingPivot.Position with { Z = 0 };
        var ring = ringObject.Add(new MelodyPatternVisual_Elder3Phase { m_MPV_Manager = manager });
        ring.TakesShape(shape);
        ring.m_Phase0Melody.Reads(settings.phase0Melody);
        ring.m_Phase1Melody.Reads(settings.phase1Melody);
        ShowsJudge(judges[0], ring.m_Phase0CorrectNote, ring.m_Phase0WrongNote, ring.m_Phase0Timeout);
        ShowsJudge(judges[1], ring.m_Phase1CorrectNote, ring.m_Phase1WrongNote, ring.m_Phase1Timeout);
        ring.m_Phase0TimeoutNormalized.Reads(judges[0].m_timeoutElapsedTimeNormalized);
        ring.m_Phase1TimeoutNormalized.Reads(judges[1].m_timeoutElapsedTimeNormalized);
        foreach (var judge in judges)
            ringObject.AddVerdictSounds(judge);

        var layers = Elders.AddShell(root, figure, Phases);
        var transitions = root.AddChild("Transitions")
            .Add(
                new ElderVisuals
                {
                    m_elderAnimator = figure.Animator,
                    m_animationStates = [.. figure.PhaseStates],
                    m_animatorTriggerName1 = figure.PhaseTriggers[0],
                    m_animatorTriggerName2 = figure.PhaseTriggers[1],
                    m_transitionDuration1 = Elders.TransitionSeconds,
                    m_transitionDuration2 = Elders.TransitionSeconds,
                    m_animationDelay1 = Elders.TransitionDelay,
                    m_animationDelay2 = Elders.TransitionDelay,
                }
            );
        var burst = root.AddChild("Phase burst").Add(new ElderParticlesManager());
        burst.m_PhaseCompleteParticle = AddBurst(burst.SceneObject, look, figure.Radius);
        burst.Transform.Position = figure.RingPivot.Position with { Z = 0 };

        var earObject = root.AddChild("Ear");
        var ear = earObject.AddEar(figure.Radius + 0.4f);
        var filter = earObject.Add<ElderNoteFilter>();
        filter.m_receivedNote.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(filter.m_noteReceived);
        foreach (var judge in judges)
            judge.m_noteToProcess.Reads(filter.m_outNote);
        filter.m_phase0NoteReceived.Fires(judges[0].m_processNote);
        filter.m_phase1NoteReceived.Fires(judges[1].m_processNote);

        var elder = root.AddChild("Elder").Add<Elder>();
        elder.m_phaseCount.Is(Phases);
        ring.m_PhaseNumber.Reads(elder.m_phaseNumber);
        layers.m_elderPhase.Reads(elder.m_phaseNumber);
        transitions.m_elderPhaseNumber.Reads(elder.m_phaseNumber);
        filter.m_elderPhaseNumber.Reads(elder.m_phaseNumber);
        filter.m_canListenNotes.Reads(elder.m_canListenNotes);

        elder.m_onStart.Fires(ring.m_ElderStart, layers.m_init);
        foreach (var judge in judges)
            judge.m_onComplete.Fires(elder.m_goToNextPhase);
        elder.m_phaseCompleted.Fires(
            transitions.m_playCurrentPhaseAnimation,
            layers.m_updateLayers,
            burst.m_OnPhaseComplete
        );
        transitions.m_anyAnimationComplete.Fires(ring.m_OnPhaseCompleted, elder.m_startNewPhase);

        // A reset leaves the Elder deaf until a phase opens, so it opens one itself: the last phase ignores it. The
        // judges forget any notes half sung before it.
        elder.m_onResetState.Fires(
            judges[0].m_reset,
            judges[1].m_reset,
            ring.m_ElderStart,
            transitions.m_forceAnimation,
            layers.m_updateLayers,
            elder.m_startNewPhase
        );

        Elders.AddVoiceAndMotes(root, figure, elder, Phases);
        return new ThreePhaseElderParts(elder, settings, judges, ring, manager, figure, transitions, burst, ear, save);
    }

    /// <summary>The ring shows what the judge thinks of each note: right, wrong, or late.</summary>
    internal static void ShowsJudge(MelodyTrigger judge, InputEvent correct, InputEvent wrong, InputEvent late)
    {
        judge.m_onCorrectNote.Fires(correct);
        judge.m_onWrongNote.Fires(wrong);
        judge.m_onTimeout.Fires(late);
        judge.m_onPatternTimeout.Fires(late);
    }

    /// <summary>Sparks of the Elder's eye that fly out from its body all round, as a melody of it is played.</summary>
    internal static ParticleSystem AddBurst(SceneObject owner, ElderLook look, float radius)
    {
        var streaks = ParticleArt.Shining(ParticleArt.Streak, BurstOrder);
        (streaks.Mode, streaks.LengthScale, streaks.VelocityScale) = (ParticleRenderMode.Stretched, 2.5f, 0.07f);
        return owner.AddParticles(
            "Sparks",
            streaks,
            new ParticleSystem
            {
                PlayOnActivation = false,
                Bursts = [36, new(18, Time: 0.2f)],
                Shape = EmitterShape.Ring(radius * 0.6f, ArcMode.BurstSpread),
                StartLifetime = (0.9f, 1.6f),
                StartSpeed = (2.5f, 5),
                StartSize = (0.14f, 0.26f),
                StartColor = look.Eye.Toward(Color.White, 0.35f),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.7f),
            }
        );
    }
}
