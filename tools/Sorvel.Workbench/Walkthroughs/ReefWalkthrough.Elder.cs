using Sorvel.Content;
using Sorvel.Core;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class ReefWalkthrough
{
    /// <summary>
    /// Before the Elder with the moon from the gates. His own creation first, where the ring asks for the moon, is
    /// cracked and the phrase starts over. The moon pressed, creation, the moon again: the first melody. The second
    /// spends the moon's last note, and it dies; the Elder spits out a fresh moon, which follows him, and with it the
    /// second melody is played from its start, and the Elder is content and opens its portal.
    /// </summary>
    private static partial void Elder(Pilot pilot, ReefLevel level)
    {
        if (!Reached(level, level.Elder))
            return;
        var elder = level.TheElder;
        var (wrong, phases, content) = (
            new Tally(elder.Judge.m_onWrongNote),
            new Tally(elder.PhaseCompleted),
            new Tally(elder.Completed)
        );
        pilot.SwimTo(level.BeforeTheElder, within: 0.6f);
        pilot.Until(() => elder.Phase == 0 && elder.IsListening, "the Elder listens for its first melody", within: 3);
        pilot.Until(() => Moon(level) is not null, "the moon from the gates follows him", within: 4);
        pilot.Wait(0.5f);
        pilot.Milestone("The Elder asks for the moon");
        pilot.MayRespawn("before the Elder");

        // The obvious try: his own note where the moon is asked.
        pilot.Play(Notes.Creation);
        pilot.Until(() => wrong.Count == 1, "his own note is the wrong one", within: 3);
        pilot.Wait(0.15f);
        pilot.Milestone("His own note cracks the ring");
        pilot.Until(() => elder.Awaited == 0, "the phrase starts over", within: 3);

        SingWithTheMoon(pilot, level, ReefLevel.FirstElderTune);
        pilot.Until(() => phases.Count == 1, "the first melody is played", within: 3);
        pilot.Until(() => elder.Phase == 1 && elder.IsListening, "the Elder listens again", within: 6);
        pilot.Milestone("The first melody");
        pilot.MayRespawn("after the first melody");

        // The moon is spent by the second melody's first moon, if it came from the gates with three notes; the Elder
        // spits it back.
        var spat = new Tally(level.SpatMoon.Point.onRorevSpawn);
        SingWithTheMoon(pilot, level, ReefLevel.SecondElderTune, stopWhen: () => spat.Count > 0);
        if (spat.Count > 0)
        {
            pilot.Until(() => Moon(level) is not null, "the moon spat out follows him", within: 8);
            pilot.Wait(0.4f);
            pilot.Milestone("The Elder spits back the lost");
            pilot.Until(() => elder.Awaited == 0, "the phrase starts over", within: ReefLevel.ElderSeconds + 2);
            SingWithTheMoon(pilot, level, ReefLevel.SecondElderTune);
        }
        pilot.Until(() => content.Count == 1, "the second melody makes the Elder content", within: 3);
        // One moon at a time: none is spat while one lives.
        pilot.Expect(spat.Count <= 1, $"the Elder spits one moon at a time (spat {spat.Count})");
        pilot.Milestone("The Elder is content");
        pilot.Until(() => level.ExitPortal.IsOpen, "its portal opens", within: 4);
    }

    /// <summary>Into the Elder's open portal, out in the exit room, and onto the level's end: the clockwork.</summary>
    private static partial void Exit(Pilot pilot, ReefLevel level)
    {
        var verir = level.Verir.Transform;
        if (!level.Elder.Holds(verir.Position.XY))
            return;
        var end = level.End.Transform.Position.XY;
        pilot.LeaveByElderPortal(level.ExitPortal, level.Exit, verir, level.Flow, end);
        pilot.UntilNextLevel(ScenePaths.SixthLevel, "Clockwork");
    }

    /// <summary>His own notes played, the moon's sung by pressing the moon that follows him.</summary>
    private static void SingWithTheMoon(Pilot pilot, ReefLevel level, Note[] tune, Func<bool>? stopWhen = null)
    {
        var elder = level.TheElder;
        foreach (var note in tune)
        {
            if (stopWhen?.Invoke() == true)
                return;
            var (awaited, phase) = (elder.Awaited, elder.Phase);
            if (note != Notes.Moon)
                pilot.Play(note);
            else
            {
                var moon = Moon(level);
                pilot.Expect(moon is not null, "a moon follows him");
                var sung = new Tally(moon!.Rorev.m_onNoteUseSuccess);
                pilot.PressSelectable(moon.Pad, moon.Press.Transform);
                pilot.Until(() => sung.Count == 1, "the moon sings when pressed", within: 2);
            }
            pilot.Until(
                () =>
                    elder.Awaited != awaited
                    || elder.Phase != phase
                    || !elder.IsListening
                    || stopWhen?.Invoke() == true,
                $"the Elder takes {note.Name}",
                within: 3
            );
            pilot.Wait(0.6f);
        }
    }

    /// <summary>The moon that follows Verir, from the gates or from the Elder's mouth.</summary>
    private static VaruvaCopy? Moon(ReefLevel level) =>
        new[] { level.GatesEgg, level.SpatMoon }
            .Select(spawn => spawn.Current)
            .FirstOrDefault(copy => copy is { State: State.Minion, IsFollowing: true });
}
