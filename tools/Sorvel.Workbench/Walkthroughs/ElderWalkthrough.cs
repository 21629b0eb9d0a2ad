using Sorvel.Content;
using Sorvel.Save;

namespace Sorvel.Workbench;

/// <summary>
/// Sings to the Elder: a wrong note and a late one first, then its first melody, the transition, and on into its second
/// phase; saves at the checkpoint, dies in space, and quits and starts again, to find the Elder still in its second
/// phase and listening; then the second melody, which makes it content.
/// </summary>
internal sealed class ElderWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => ElderTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = Begin(pilot);
        var elder = trial.Elder;
        pilot.Expect(elder.Phase == 0 && elder.IsListening, "the Elder listens for its first melody");
        pilot.Until(() => LitBeads(trial) == "100", "the first bead lights as the Elder starts", within: 1);
        pilot.Until(() => States(elder) == "011", "the ring shows the first melody, its first note awaited", within: 2);
        pilot.SwimTo(Singing(trial));
        pilot.Wait(0.5f);
        pilot.Milestone("The Elder");

        Faults(pilot, trial);
        FirstMelody(pilot, trial);

        Rest(pilot, trial);
        pilot.DieInSpace(trial.Verir, trial.Flow, trial.Opening);
        Holds(pilot, trial, "after a death");
        pilot.Milestone("Back after a death");

        pilot.Restart(ElderTrial.Definition);
        trial = Begin(pilot);
        pilot.Wait(1);
        Holds(pilot, trial, "after a restore");
        var way = trial.Rest.Entrance!;
        pilot.SwimTo(way.FarSide);
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(Singing(trial));
        pilot.Milestone("Started again, as saved");

        SecondMelody(pilot, trial);
    }

    private static ElderTrial Begin(Pilot pilot)
    {
        var trial = pilot.Layout<ElderTrial>();
        pilot.UntilUnderWay(trial.Flow);
        return trial;
    }

    /// <summary>Below and to the left of the Elder, outside its ear, where the whole ring is in view.</summary>
    private static Vector2 Singing(ElderTrial trial) => trial.Elder.Transform.Position.XY + new Vector2(-3.4f, -3.4f);

    /// <summary>A wrong note after a right one cracks the ring, and a late one lets it go; either starts it over.</summary>
    private static void Faults(Pilot pilot, ElderTrial trial)
    {
        var elder = trial.Elder;
        var (wrong, late) = (new Tally(elder.Judge.m_onWrongNote), new Tally(elder.Judge.m_onPatternTimeout));

        pilot.Play(ElderTrial.FirstTune[0]);
        pilot.Until(() => elder.Awaited == 1, "the Elder takes the first note", within: 3);
        pilot.Wait(0.7f);
        pilot.Play(2);
        pilot.Until(() => wrong.Count == 1, "the Elder hears a wrong note", within: 3);
        pilot.Expect(elder.Icons[1].m_State == 3, "the awaited icon cracks and shakes");
        pilot.Wait(0.25f);
        pilot.Milestone("A wrong note");
        pilot.Until(() => States(elder) == "011", "the ring starts its melody over", within: 2);

        pilot.Play(ElderTrial.FirstTune[0]);
        pilot.Until(() => elder.Awaited == 1, "the first note is taken again", within: 3);
        pilot.Wait(1.5f);
        pilot.Expect(elder.RingManager.m_CheckTiming, "the fuse burns toward the second note");
        pilot.Milestone("The fuse burns");
        pilot.Until(() => late.Count == 1, "the Elder stops waiting", within: ElderTrial.Patience);
        pilot.Expect(!elder.RingManager.m_CheckTiming, "the fuse goes out");
        pilot.Until(() => States(elder) == "011", "a time-out starts the melody over", within: 2);
        pilot.Expect(elder.Phase == 0 && elder.IsListening, "the Elder still asks for its first melody");
    }

    /// <summary>The first melody, the transition while the Elder does not listen, and the second melody shown.</summary>
    private static void FirstMelody(Pilot pilot, ElderTrial trial)
    {
        var elder = trial.Elder;
        var (phases, started) = (new Tally(elder.PhaseCompleted), new Tally(elder.PhaseStarted));
        pilot.Sing(ElderTrial.FirstTune);
        pilot.Until(() => phases.Count == 1, "the first melody ends the first phase", within: 3);
        pilot.Expect(
            elder.Phase == 1 && !elder.IsListening && !elder.IsCompleted,
            "the Elder turns to its second phase"
        );
        pilot.Expect(LitBeads(trial) == "110", "the played melody lights the second bead");
        pilot.Until(() => elder.Phases.m_animating.value, "the transition plays", within: 1);
        pilot.Wait(0.6f);
        pilot.Milestone("Between phases");
        pilot.MayRespawn("between the Elder's phases");

        pilot.Until(
            () => started.Count == 1,
            "the transition ends",
            within: Elders.TransitionDelay + Elders.TransitionSeconds + 2
        );
        pilot.Expect(!elder.Phases.m_animating.value && elder.IsListening, "the Elder listens again");
        pilot.Expect(
            elder.Melody?.patterns[0].notes.Count == ElderTrial.SecondTune.Length,
            "it asks for its second melody"
        );
        pilot.Until(() => States(elder) == "0111", "the ring shows the second melody", within: 2);
        pilot.Wait(0.5f);
        pilot.Milestone("The second melody");
    }

    /// <summary>The second melody, which leaves the Elder content, deaf and ringless.</summary>
    private static void SecondMelody(Pilot pilot, ElderTrial trial)
    {
        var elder = trial.Elder;
        var completed = new Tally(elder.Completed);
        pilot.Sing(ElderTrial.SecondTune[..2]);
        pilot.MayRespawn("in the middle of the Elder's second melody");
        pilot.Sing(ElderTrial.SecondTune[2..]);
        pilot.Until(() => completed.Count == 1, "the second melody makes the Elder content", within: 3);
        pilot.Expect(
            elder.IsCompleted && elder.Phase == 2 && !elder.IsListening,
            "the Elder is content and listens no more"
        );
        pilot.Expect(LitBeads(trial) == "111", "the last melody lights the last bead");
        pilot.Until(
            () => elder.Icons.All(icon => icon.m_State == 4),
            "the ring is put away",
            within: Elders.TransitionDelay + Elders.TransitionSeconds + 2
        );
        pilot.Expect(!elder.IsListening, "a content Elder does not open its ears again");
        pilot.Wait(0.5f);
        pilot.Milestone("The Elder is content");
    }

    /// <summary>Back into the rest room, whose checkpoint saves the Elder's phase.</summary>
    private static void Rest(Pilot pilot, ElderTrial trial)
    {
        var way = trial.Rest.Entrance!;
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        pilot.SwimTo(trial.Checkpoint.Transform.Position.XY);
        pilot.Until(
            () => SaveSystem.Instance.IsStageOngoing(ElderTrial.LevelNumber - 1),
            "the checkpoint saves the level",
            within: 2
        );
        pilot.Milestone("At the checkpoint");
    }

    /// <summary>The Elder is back in its second phase, listening for the second melody, its ring showing it.</summary>
    private static void Holds(Pilot pilot, ElderTrial trial, string after)
    {
        var elder = trial.Elder;
        pilot.Expect(elder.Phase == 1 && !elder.IsCompleted, $"the Elder is in its second phase {after}");
        pilot.Expect(elder.IsListening, $"the Elder listens {after}");
        pilot.Expect(
            elder.Melody?.patterns[0].notes.Count == ElderTrial.SecondTune.Length,
            $"the Elder asks for its second melody {after}"
        );
        pilot.Until(() => States(elder) == "0111", $"the ring shows the second melody {after}", within: 2);
        pilot.Expect(LitBeads(trial) == "110", $"two beads are lit and the last is out {after}");
    }

    /// <summary>The beads under the Elder from left to right, 1 for lit.</summary>
    private static string LitBeads(ElderTrial trial) => string.Concat(trial.Beads.Select(bead => bead.Enabled ? 1 : 0));

    /// <summary>The icons of the melody awaited, by state: 0 awaited, 1 waiting, 2 played, 3 refused, 4 hidden.</summary>
    private static string States(ElderParts elder) =>
        string.Concat(elder.Icons.Take(elder.Melody?.patterns[0].notes.Count ?? 0).Select(icon => icon.m_State));
}
