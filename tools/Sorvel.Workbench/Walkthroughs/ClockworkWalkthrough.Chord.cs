using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Workbench;

internal sealed partial class ClockworkWalkthrough
{
    /// <summary>
    /// The nearest flower sung its note first: it is deaf, and the way stays shut. The switch thrown, the ears wake;
    /// the first two are sung their notes before they sleep again, and they stay open. The switch thrown again, the
    /// third is sung, and the way on opens.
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
            pilot.SingUnheard(Beside(ears[0]), Notes.Creation, "the flower sleeps and is deaf", ears[0].Ear);
            pilot.Expect(!ears[0].IsOpen.value, "the flower stays shut");
            pilot.MayRespawn("by a deaf flower");
        }

        ThrowChordSwitch(pilot, level);
        pilot.Milestone("The ears wake");
        SingOpen(pilot, ears[0], Notes.Creation);
        SingOpen(pilot, ears[1], Notes.Conservation);
        pilot.Milestone("Two ears open");
        pilot.Expect(!way.IsOpen, "two ears are not the whole lock");
        pilot.MayRespawn("with two ears open");

        pilot.Until(() => !awake.Active, "the ears sleep again", within: ClockworkLevel.ChordAwakeSeconds + 1);
        ThrowChordSwitch(pilot, level);
        SingOpen(pilot, ears[2], Notes.Destruction);
        pilot.Until(() => way.IsOpen, "the third ear opens the way on", within: 3);
        pilot.Wait(0.5f);
        pilot.Milestone("The lock is whole");
        Enter(pilot, level, level.Elder);
    }

    /// <summary>The way on stays open.</summary>
    private static partial void ChordHolds(Pilot pilot, ClockworkLevel level, string after) =>
        pilot.Until(() => level.Elder.Entrance!.IsOpen, $"the chord's way on stays open {after}", within: 2);

    /// <summary>A little below and to the side of a flower, where a note reaches it.</summary>
    private static Vector2 Beside(NoteLock ear) => ear.Transform.Position.XY + new Vector2(-1.2f, -1.2f);

    private static void ThrowChordSwitch(Pilot pilot, ClockworkLevel level)
    {
        pilot.SwimTo(level.ChordSwitch.Root.Transform.Position.XY + new Vector2(-1.5f, 0.5f), within: 0.6f);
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
