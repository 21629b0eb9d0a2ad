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
        ElderParticlesManager? burst = null;
        var built = room.AddPhasedElder(
            local,
            look,
            verir,
            name,
            new PhasedElderKind<Elder3PhasesSettings, MelodyPatternVisual_Elder3Phase, ElderVisuals>(
                Phases,
                holder =>
                {
                    var settings = holder.Add<Elder3PhasesSettings>();
                    (settings.phase0Melody.value, settings.phase1Melody.value) = (first, second);
                    return (settings, [settings.phase0Melody, settings.phase1Melody]);
                },
                Math.Max(first.patterns[0].notes.Count, second.patterns[0].notes.Count),
                manager =>
                {
                    var ring = manager.SceneObject.Add(new MelodyPatternVisual_Elder3Phase { m_MPV_Manager = manager });
                    PhaseRingPorts[] phases =
                    [
                        new(
                            ring.m_Phase0Melody,
                            ring.m_Phase0CorrectNote,
                            ring.m_Phase0WrongNote,
                            ring.m_Phase0Timeout,
                            ring.m_Phase0TimeoutNormalized
                        ),
                        new(
                            ring.m_Phase1Melody,
                            ring.m_Phase1CorrectNote,
                            ring.m_Phase1WrongNote,
                            ring.m_Phase1Timeout,
                            ring.m_Phase1TimeoutNormalized
                        ),
                    ];
                    return (ring, new(ring.m_PhaseNumber, ring.m_ElderStart, ring.m_OnPhaseCompleted, phases));
                },
                AddTransitions,
                AddBurst: (root, figure) =>
                {
                    burst = root.AddChild("Phase burst").Add(new ElderParticlesManager());
                    burst.m_PhaseCompleteParticle = AddBurst(burst.SceneObject, look, figure.Radius);
                    burst.Transform.Position = figure.RingPivot.Position with { Z = 0 };
                    return burst.m_OnPhaseComplete;
                }
            )
        );
        return new ThreePhaseElderParts(
            built.Elder,
            built.Settings,
            built.Judges,
            built.Ring,
            built.RingManager,
            built.Figure,
            built.Transitions,
            burst!,
            built.Ear,
            built.Save
        );
    }

    /// <summary>Its body plays its first transition between the two melodies and the other after the second.</summary>
    private static (ElderVisuals, PhasedTransitionPorts) AddTransitions(SceneObject root, ElderFigure figure)
    {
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
