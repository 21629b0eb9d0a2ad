using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Workbench;

internal sealed partial class ClockworkWalkthrough
{
    /// <summary>
    /// Before the Elder it sings its first melody, and while it sings, a note is not heard at all. Creation thrice, as
    /// the first level's Elder asked, breaks on the first note: the ring marks it wrong and the phrase starts over. Its
    /// call answered, the hand turns a third of the way round, and it sings the next; the second and the third, answered
    /// as sung, leave it content, and its portal opens.
    /// </summary>
    private static partial void Elder(Pilot pilot, ClockworkLevel level)
    {
        if (!Reached(level, level.Elder))
            return;
        var (elder, calls) = (level.TheElder, level.ElderCalls);
        var (wrong, taken, phases, content) = (
            new Tally(elder.Judge.m_onWrongNote),
            new Tally(elder.Judge.m_onCorrectNote),
            new Tally(elder.PhaseCompleted),
            new Tally(elder.Completed)
        );
        pilot.SwimTo(level.BeforeTheElder, within: 0.6f);
        pilot.Until(() => elder.Phase == 0 && elder.IsListening, "the Elder listens for its first melody", within: 3);
        pilot.Until(() => calls.IsCalling, "the Elder sings its first melody as Verir comes in", within: 3);
        pilot.Milestone("The Elder sings its call");

        // Singing along with it: the ear is shut while it sings, and shivers grey at his note, never at its own.
        var shivers = new Tally(elder.Ear.m_onNoteBlocked);
        pilot.Wait(0.6f);
        pilot.Expect(shivers.Count == 0, "its own call does not make it shiver");
        pilot.Play(ClockworkLevel.FirstTune[0][0]);
        pilot.Wait(1);
        pilot.Expect(taken.Count == 0 && wrong.Count == 0, "a note sung along with its call is not heard");
        pilot.Expect(shivers.Count == 1, $"the deaf Elder shivers grey at his note (shivers {shivers.Count})");
        pilot.Until(() => !calls.IsCalling, "the call ends", within: 12);
        pilot.MayRespawn("before the Elder");

        // The first level's tune, creation thrice: the Elder asked for conservation first.
        pilot.Play(Notes.Creation);
        pilot.Until(() => wrong.Count == 1, "creation is the wrong note", within: 3);
        pilot.Wait(0.15f);
        pilot.Milestone("A wrong note cracks the ring");
        pilot.Until(() => elder.Awaited == 0, "the phrase starts over", within: 3);
        pilot.Expect(elder.Phase == 0, "the Elder still asks for its first melody");
        pilot.Wait(0.5f);

        string[] names = ["first", "second", "third"];
        Note[][][] tunes = [ClockworkLevel.FirstTune, ClockworkLevel.SecondTune, ClockworkLevel.ThirdTune];
        for (var phase = 0; phase < tunes.Length; phase++)
        {
            pilot.Until(() => !calls.IsCalling, "the Elder has sung", within: 30);
            foreach (var phrase in tunes[phase])
                pilot.Sing(phrase);
            pilot.Until(() => phases.Count == phase + 1, $"the {names[phase]} melody is answered", within: 3);
            pilot.Until(() => HandTurned(level, phase + 1), $"the hand turns to its {names[phase]} step", within: 4);
            if (phase == tunes.Length - 1)
                break;
            pilot.Milestone($"The {names[phase]} melody answered");
            pilot.MayRespawn($"after the {names[phase]} melody");
            var next = phase + 1;
            pilot.Until(() => elder.Phase == next && elder.IsListening, "the Elder listens again", within: 6);
            pilot.Until(() => calls.IsCalling, $"it sings its {names[next]} melody", within: 2);
        }
        pilot.Until(() => content.Count == 1, "the third melody makes the Elder content", within: 3);
        pilot.Milestone("The Elder is content");
        pilot.Until(() => level.ExitPortal.IsOpen, "its portal opens", within: 3);
    }

    /// <summary>Into the Elder's open portal, out in the exit room, and onto the level's end: the crown.</summary>
    private static partial void Exit(Pilot pilot, ClockworkLevel level)
    {
        var verir = level.Verir.Transform;
        if (!level.Elder.Holds(verir.Position.XY))
            return;
        var end = level.End.Transform.Position.XY;
        pilot.LeaveByElderPortal(level.ExitPortal, level.Exit, verir, level.Flow, end);
        pilot.UntilNextLevel(ScenePaths.SeventhLevel, "Crown");
    }

    /// <summary>Whether the hand points where so many steps have turned it, within a few degrees.</summary>
    private static bool HandTurned(ClockworkLevel level, int steps)
    {
        var up = Vector2.Transform(Vector2.UnitY, level.ElderHand.Rotation);
        var want = Vectors.Direction(90 + ClockworkLevel.HandStep * steps);
        return Vector2.Dot(up, want) > 0.995f;
    }
}
