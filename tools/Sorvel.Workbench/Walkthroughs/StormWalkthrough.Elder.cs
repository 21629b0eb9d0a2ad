using Sorvel.Content;
using Sorvel.Core.Flow;
using Sorvel.Game;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    /// <summary>Seconds between two notes of a tune, as a player keeps time.</summary>
    private const float Apart = 0.7f;

    /// <summary>
    /// Verir reaches the Elder once every room before it is played. Its great eye turns to him as he comes before it. He
    /// tries creation twice, and the second cracks its icon and starts the tune over; then he sings the first tune, the
    /// Elder changes and bursts with light, and he sings the quicker second one. Content, the Elder wakes the power in
    /// him, which bursts out of him in four steps while he has no note buttons, and leaves him with all three; its
    /// portal opens.
    /// </summary>
    private static partial void Elder(Pilot pilot, StormLevel level)
    {
        if (!Reached(level, level.Elder))
            return;
        var (elder, verir) = (level.TheElder, level.Verir);
        var (wrong, phases, started, content) = (
            new Tally(elder.Judges[0].m_onWrongNote),
            new Tally(elder.PhaseCompleted),
            new Tally(elder.PhaseStarted),
            new Tally(elder.Completed)
        );
        pilot.SwimTo(level.BeforeTheElder);
        pilot.Until(() => elder.Phase == 0 && elder.IsListening, "the Elder listens for its first tune", within: 3);
        pilot.Until(() => Watches(elder, verir), "its great eye looks at him", within: 2);
        pilot.Wait(0.5f);
        pilot.Milestone("The storm's Elder");

        // The obvious try: the note that he knows best, twice.
        pilot.Play(Notes.Creation);
        pilot.Until(() => elder.Awaited == 1, "the Elder takes creation", within: 3);
        pilot.Wait(Apart);
        pilot.Play(Notes.Creation);
        pilot.Until(() => wrong.Count == 1, "a second creation is the wrong note", within: 3);
        pilot.Until(() => elder.Icons[1].m_State == 3, "the awaited icon cracks", within: 1);
        pilot.Milestone("A wrong note cracks the ring");
        pilot.Until(
            () => elder.Awaited == 0 && elder.Icons[0].m_State == 0,
            "the tune starts over from its first note",
            within: 3
        );

        pilot.Sing(StormLevel.FirstTune);
        pilot.Until(() => phases.Count == 1, "the first tune ends the first phase", within: 3);
        pilot.Until(() => elder.Phases.m_animating.value, "the Elder changes", within: 1);
        pilot.Until(() => elder.Burst.m_PhaseCompleteParticle!.IsPlaying, "light bursts from it", within: 1);
        pilot.Wait(0.6f);
        pilot.Milestone("The Elder changes");
        pilot.MayRespawn("between the Elder's phases");
        pilot.Until(() => started.Count == 1, "the Elder listens for its second tune", within: 5);
        pilot.Expect(elder.Icons.Count(icon => icon.SceneObject.Active) >= 5, "the ring shows five notes");
        pilot.Wait(0.5f);
        pilot.Milestone("The second tune");

        var second = StormLevel.SecondTune;
        pilot.Sing(second[..2]);
        pilot.MayRespawn("in the middle of the second tune");
        pilot.Sing(second[2..]);
        pilot.Until(() => content.Count == 1, "the second tune makes the Elder content", within: 3);
        pilot.Milestone("The Elder is content");

        Burst(pilot, level);
    }

    /// <summary>The power bursts out of him: four steps at a stage with no note buttons, and back to all three.</summary>
    private static void Burst(Pilot pilot, StormLevel level)
    {
        var (verir, manager, ended) = (level.Verir, level.Flow.Manager, new Tally(level.Burst.Ended));
        pilot.Until(() => level.Burst.IsPlaying, "the power wakes in him", within: Elders.TransitionSeconds + 2);
        pilot.Until(() => manager.currentStateId == GameStateId.Cinematic, "the level waits on the burst", within: 1);
        string[] steps = ["The power stirs in him", "It swells", "It strains", "It bursts out of him"];
        for (var step = 0; step < steps.Length; step++)
        {
            var at = StormLevel.BurstStepsAt[step];
            pilot.Until(() => level.Burst.Player.Time >= at + 0.2f, $"step {step + 1} of the burst begins", within: 3);
            pilot.Expect(verir.Stages.verirStageValue == 5, $"he has no note buttons in step {step + 1}");
            pilot.Wait(step == 3 ? 0.1f : 0.7f);
            pilot.Milestone(steps[step]);
        }
        pilot.Wait(1.1f);
        pilot.Milestone("His notes fly out of him");
        pilot.Until(() => verir.Stages.verirStageValue == 3, "the burst leaves him with his three notes", within: 3);
        pilot.Until(() => level.ExitPortal.IsOpen, "the Elder's portal opens", within: 4);
        pilot.Until(() => ended.Count == 1, "the burst ends", within: 4);
        pilot.Until(() => manager.currentStateId == GameStateId.InGame, "play goes on", within: 1);
        pilot.Wait(ControlsReturn);
    }

    /// <summary>Into the Elder's open portal, out in the exit room, and onto the level's end: the fourth level begins.</summary>
    private static partial void Exit(Pilot pilot, StormLevel level)
    {
        var verir = level.Verir.Transform;
        // Verir reaches this section in the Elder's room, once the rooms before it are played; until then he is not
        // there, and there is nothing to go through.
        if (!level.Elder.Holds(verir.Position.XY))
            return;
        pilot.Expect(level.Verir.Stages.verirStageValue == 3, "he keeps his three notes on the way out");
        pilot.Expect(level.Burst.HasPlayed, "the burst has played, for good");
        var end = level.End.Transform.Position.XY;
        pilot.LeaveByElderPortal(level.ExitPortal, level.Exit, verir, level.Flow, end);
        pilot.UntilNextLevel(ScenePaths.FourthLevel, "The Dark");
    }

    /// <summary>Whether the Elder's great eye has its iris toward him.</summary>
    private static bool Watches(ThreePhaseElderParts elder, Verir verir)
    {
        var look = elder.Figure.Root.GetInChildren<ElderLookAtMultipleEyes>()!;
        var gaze = elder.Figure.Root.GetInChildren<FollowPosition>()!.m_Follower;
        var eye = look.eyeTransform.Parent!.Position.XY;
        var (iris, toVerir) = (gaze.Position.XY - eye, verir.Transform.Position.XY - eye);
        return iris.Length() > 0.05f && Vector2.Dot(iris.Normalized, toVerir.Normalized) > 0.8f;
    }
}
