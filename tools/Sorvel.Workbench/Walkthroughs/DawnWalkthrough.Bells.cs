using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DawnWalkthrough
{
    /// <summary>At the door, creation alone leaves the melody half played; from the nook the bell finishes it.</summary>
    private static partial void Bells(Pilot pilot, DawnLevel level)
    {
        var (door, bell) = (level.BellDoor, level.AnsweringBell);
        var (taken, rung) = (new Tally(door.Judge.m_onCorrectNote), new Tally(bell.Judge.m_onCorrectNote));
        pilot.SwimTo(level.DoorFront);
        // A respawn in mid-melody starts the door's melody over with the level, so it awaits its first note at once.
        pilot.Until(() => door.Judge.m_nextNoteIndex.value == 0, "the door awaits its first note", within: 0.2f);
        pilot.Milestone("The melody door");
        pilot.Play(0);
        pilot.Until(() => taken.Count == 1, "the door takes creation", within: 3);
        pilot.Milestone("Half a melody");
        pilot.MayRespawn("in the middle of the door's melody");
        pilot.Until(
            () => door.Judge.m_nextNoteIndex.value == 0,
            "the door waits in vain for conservation, and starts over",
            within: 5
        );
        pilot.Expect(rung.Count == 0 && !door.Door.DoorIsOpen, "the bell round the boulder never heard");

        pilot.MayRespawn("after the door gave up");
        pilot.SwimTo(level.Bells.At(72, 8.3f));
        pilot.SwimTo(level.Nook);
        pilot.Play(0);
        pilot.Until(() => rung.Count == 1, "the bell hears creation", within: 3);
        pilot.Milestone("The bell answers");
        pilot.Until(() => door.Door.DoorIsOpen, "the bell's conservation finishes the melody", within: 6);
        pilot.Milestone("The melody door opens");
        Enter(pilot, level, level.Elder);
    }
}
