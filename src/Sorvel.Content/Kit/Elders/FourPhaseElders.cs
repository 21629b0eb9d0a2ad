using Sorvel.Game;
using Sorvel.Game.Save;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>A four-phase Elder as a level and a walkthrough need it.</summary>
/// <param name="Judges">One for each of its three melodies; the one of the phase that it is in hears the notes.</param>
/// <param name="Phases">Plays the transition into each new phase on the body, which cracks a stage of the crust off.</param>
/// <param name="ByPhase">Fires the trigger of the phase that it has just come to, and again as it is restored.</param>
/// <param name="Crust">The stage of the crust shed so far, one at each melody played.</param>
/// <param name="Shards">Fly out of the body as each stage of the crust cracks off.</param>
/// <param name="Sun">The light within for each stage of the crust, of which the one of the stage come to shines.</param>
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
    ParticleSystem Shards,
    IReadOnlyList<SceneObject> Sun,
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
/// rouses the body and cracks a stage of its crust off: the shards fly out all round with sparks of its eye, and the
/// sun within shines brighter and wider through the gaps, so that after the third it blazes bare and is content. With
/// the sun god's gaze it looks out at the camera for a moment as each phase opens. Its phase is saved, and a saved or
/// respawned Elder comes back in its phase, listening, its sun at that phase's light.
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

        ElderPhasesListener? byPhase = null;
        (FlowEventTimedRelays Crack, ParticleSystem Shards)? shedding = null;
        var built = room.AddPhasedElder(
            local,
            look,
            verir,
            name,
            new PhasedElderKind<Elder4PhasesSettings, MelodyPatternVisual_Elder4Phase, ElderVisuals2>(
                Phases,
                holder =>
                {
                    var settings = holder.Add<Elder4PhasesSettings>();
                    OutputMelody[] published = [settings.phase0Melody, settings.phase1Melody, settings.phase2Melody];
                    for (var phase = 0; phase < published.Length; phase++)
                        published[phase].value = melodies[phase];
                    return (settings, published);
                },
                melodies.Max(melody => melody.patterns.Max(pattern => pattern.notes.Count)),
                manager =>
                {
                    var ring = manager.SceneObject.Add(new MelodyPatternVisual_Elder4Phase { m_MPV_Manager = manager });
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
                        new(
                            ring.m_Phase2Melody,
                            ring.m_Phase2CorrectNote,
                            ring.m_Phase2WrongNote,
                            ring.m_Phase2Timeout,
                            ring.m_Phase2TimeoutNormalized
                        ),
                    ];
                    return (ring, new(ring.m_PhaseNumber, ring.m_ElderStart, ring.m_OnPhaseCompleted, phases));
                },
                PhasedElders.AddTransitions,
                AddBurst: (root, figure) =>
                {
                    shedding = CrustShedding.AddShedding(root, figure, look);
                    return shedding.Value.Crack.triggerEvent;
                },
                AddPhaseFollower: (root, elder) =>
                {
                    byPhase = root.AddChild("By phase").Add<ElderPhasesListener>();
                    byPhase.m_ElderPhaseIndex.Reads(elder.m_phaseNumber);
                    return byPhase.m_OnElderPhaseChange;
                }
            )
        );
        var (elderCore, figure) = (built.Elder, built.Figure);
        if (figure.Root.Get<ElderSunGodLookAt>() is { } gaze)
        {
            gaze.m_CameraTransform.Is(camera);
            elderCore.m_phaseStart.Fires(gaze.elderPhaseStart);
        }

        var sun = CrustShedding.AddSun(built.Root, figure, look, Phases, elderCore, shedding!.Value.Crack.delayedEvent);
        var crust = figure.Root.Require<CrustStage>();
        return new FourPhaseElderParts(
            elderCore,
            built.Settings,
            built.Judges,
            built.Ring,
            built.RingManager,
            figure,
            built.Transitions,
            byPhase!,
            crust,
            shedding.Value.Shards,
            sun,
            built.Ear,
            built.Save
        );
    }
}
