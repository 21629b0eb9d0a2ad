using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Visuals;

namespace Sorvel.Workbench;

internal sealed partial class ClockworkWalkthrough
{
    /// <summary>
    /// The nearest flower sung its note first: it is deaf, shivers grey, and the way stays shut. The switch thrown
    /// wakes the two high ears; they are sung their notes before they sleep again, and they stay open,
    /// while the low one, sung its note in the same waking, only shivers. Once they sleep, the switch thrown again
    /// wakes the low ear; sung, it opens the way on, and the switch stays deaf until it sleeps.
    /// </summary>
    private static partial void Chord(Pilot pilot, ClockworkLevel level)
    {
        var (ears, way, awake) = (level.ChordEars, level.Elder.Entrance!, level.ChordAwake);
        pilot.Until(() => !awake.Active, "the ears sleep", within: ClockworkLevel.ChordAwakeSeconds + 1);
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Wait(1);
        pilot.Milestone("Three deaf flowers");

        if (!ears[0].IsOpen.value)
        {
            SingDeaf(pilot, Beside(ears[0]), Notes.Creation, "the flower sleeps, and shivers at its note", ears[0].Ear);
            pilot.Expect(!ears[0].IsOpen.value, "the flower stays shut");
            pilot.MayRespawn("by a deaf flower");
        }

        // Which ears a throw wakes after a respawn depends on how often the switch was thrown before.
        for (var waking = 0; !way.IsOpen; waking++)
        {
            pilot.Expect(waking < 4, "the lock is whole within four wakings");
            pilot.Until(() => !awake.Active, "the ears sleep again", within: ClockworkLevel.ChordAwakeSeconds + 1);
            ThrowChordSwitch(pilot, level);
            if (level.ChordLowAwake.Active)
            {
                pilot.Milestone("The low ear wakes");
                SingOpen(pilot, ears[2], Notes.Destruction);
                continue;
            }
            pilot.Milestone("The high ears wake");
            SingOpen(pilot, ears[0], Notes.Creation);
            SingOpen(pilot, ears[1], Notes.Conservation);
            pilot.Milestone("Two ears open");
            if (ears[2].IsOpen.value)
                continue;
            pilot.Expect(awake.Active, "the high ears' waking lasts till Verir is by the low ear");
            SingDeaf(pilot, Beside(ears[2]), Notes.Destruction, "the low ear sleeps through it", ears[2].Ear);
            pilot.Expect(!ears[2].IsOpen.value && !way.IsOpen, "two ears are not the whole lock");
            pilot.MayRespawn("with two ears open");
        }
        pilot.Until(() => way.IsOpen, "the third ear opens the way on", within: 3);

        if (awake.Active)
        {
            var lever = (MelodyObjectVisual_SwitchToggle_Note)level.ChordSwitch.Visual;
            var flipped = lever.m_toggleValue;
            SingDeaf(
                pilot,
                SwitchSide(level),
                Notes.Destruction,
                "the switch is deaf while ears wake",
                level.ChordSwitch.Ear
            );
            pilot.Expect(lever.m_toggleValue == flipped, "and does not flip");
        }
        pilot.Wait(0.5f);
        pilot.Milestone("The lock is whole");
        Enter(pilot, level, level.Elder);
    }

    /// <summary>The way on stays open.</summary>
    private static partial void ChordHolds(Pilot pilot, ClockworkLevel level, string after) =>
        pilot.Until(() => level.Elder.Entrance!.IsOpen, $"the chord's way on stays open {after}", within: 2);

    /// <summary>A little below and to the side of a flower, where a note reaches it.</summary>
    private static Vector2 Beside(NoteLock ear) => ear.Transform.Position.XY + new Vector2(-1.2f, -1.2f);

    private static Vector2 SwitchSide(ClockworkLevel level) =>
        level.ChordSwitch.Root.Transform.Position.XY + new Vector2(-1.5f, 0.5f);

    /// <summary>Sings by a deaf ear, which shivers and does not hear.</summary>
    internal static void SingDeaf(Pilot pilot, Vector2 from, Note note, string what, NoteListener ear)
    {
        var (heard, shivers) = (new Tally(ear.m_onNoteReceived), new Tally(ear.m_onNoteBlocked));
        pilot.SwimTo(from, within: 0.5f, seconds: 6);
        pilot.Play(note);
        pilot.Until(() => shivers.Count > 0, what, within: 2);
        pilot.Wait(0.1f);
        pilot.Milestone("A deaf ear shivers");
        pilot.Expect(heard.Count == 0, $"{what}: nothing heard");
    }

    private static void ThrowChordSwitch(Pilot pilot, ClockworkLevel level)
    {
        pilot.SwimTo(SwitchSide(level), within: 0.6f);
        pilot.Play(Notes.Destruction);
        pilot.Until(() => level.ChordAwake.Active, "the switch wakes the ears", within: 3);
    }

    /// <summary>To the flower, its note, and it opens, if it is not open already.</summary>
    private static void SingOpen(Pilot pilot, NoteLock ear, Note note)
    {
        if (ear.IsOpen.value)
            return;
        pilot.SwimTo(Beside(ear), within: 0.6f, seconds: 6);
        pilot.Play(note);
        pilot.Until(() => ear.IsOpen.value, $"the {note} ear hears its note and opens", within: 3);
        pilot.Wait(0.3f);
    }
}
