/*
 * Tests the two doors that carry notes: one that awaits a melody note by note, and one with a
 * single note. MelodyDoor and NoteDoor build them with DoorRig, wiring the melody or note and the
 * reset time; each test ties the inputs it needs to levers before it starts the scene. Answers
 * change icons and nodes within the call, while a wrong or late note also leaves a reset pending
 * for ResetDelay seconds. The checks compare the current note, the icon states and the shown nodes
 * together, since an answer can change all three.
 */
using Sorvel.Content;
using Sorvel.Visuals;

namespace Sorvel.Tests;

/// <summary>The doors that show notes: what a correct note, a wrong one and a late one look like, and the reset after.</summary>
public sealed class NoteDoorTests : FlowTest
{
    private const float ResetDelay = 1;

    public NoteDoorTests() => Root.Add(new MelodyPatternVisual_Library { m_Notes = [.. Notes.All] });

    /// <summary>
    /// Takes one to three notes: the melody is cut at three while icons and lines are made for the
    /// full number, so a larger one would leave icons without a note.
    /// </summary>
    private MelodyObjectVisual_MelodyDoor MelodyDoor(int notes, int nodes = 3, bool startActive = true)
    {
        var owner = Root.AddChild("Melody door");
        var shared = new Material();
        var door = new MelodyObjectVisual_MelodyDoor
        {
            m_MelodyStartActive = startActive,
            m_Notes = [.. Enumerable.Range(0, notes).Select(i => DoorRig.Icon(owner, $"Icon {i}"))],
            m_DoorConnections =
            [
                .. Enumerable.Range(0, notes).Select(i => DoorRig.Connection(owner, $"Line {i}", shared)),
            ],
        };
        door.m_MelodyForDoor.Is(Melodies.Of([.. Notes.All.Take(3).Take(notes)]));
        door.m_NormalizedNoteTime.Is(0);
        door.m_WrongNoteResetTime.Is(ResetDelay);
        return DoorRig.Dress(owner, door, nodes);
    }

    private MelodyObjectVisual_NoteDoor NoteDoor(int nodes = 3, bool startActive = true)
    {
        var owner = Root.AddChild("Note door");
        var door = new MelodyObjectVisual_NoteDoor
        {
            m_NoteStartActive = startActive,
            m_Note = DoorRig.Icon(owner, "Icon"),
            m_DoorConnection = DoorRig.Connection(owner, "Line", new Material()),
        };
        door.m_NoteForDoor.Is(Notes.Conservation);
        door.m_WrongNoteResetTime.Is(ResetDelay);
        return DoorRig.Dress(owner, door, nodes);
    }

    /// <summary>
    /// One digit for each note in melody order. In these tests 0 is the awaited note, 1 one that is
    /// not awaited, 2 one answered correctly, 3 one shaking after a wrong or late answer, and 4 one
    /// hidden by the opening. "201" thus means that the first is answered and the second awaited.
    /// </summary>
    private static string States(MelodyObjectVisual_MelodyDoor door) =>
        string.Concat(door.Notes.Select(icon => icon.m_State));

    /// <summary>
    /// In these rows the number built is at least the number of notes, and odd or even as that
    /// number is: 2 notes with 5 nodes asked for give 6, and 1 note with 4 gives 5. The notes take
    /// the top nodes without a gap.
    /// </summary>
    [Theory]
    // notes, nodes asked for, nodes built, the nodes that hold notes
    [InlineData(2, 5, 6, "01")]
    [InlineData(3, 3, 3, "012")]
    [InlineData(1, 4, 5, "0")]
    [InlineData(3, 1, 3, "012")]
    public void A_melody_door_puts_each_note_on_its_own_node_from_the_top(int notes, int asked, int built, string held)
    {
        var door = MelodyDoor(notes, asked);
        Start();
        Assert.Equal((built, held), (door.m_DoorNodes.Length, string.Concat(door.m_NoteNodeIndices)));
        // The gaps outnumber the nodes by one, so six nodes stand 4 / 7 apart and three stand 1
        // apart.
        Assert.Equal(DoorRig.Aperture / (built + 1), door.m_DoorNodeSeparation, 4);
        var first = door.m_DoorNodes[0];
        Near.Equal(first.m_StartingPosition + new Vector3(1.5f, 0, 0), first.m_MelodyPosition);
        // The line's centre lies halfway between the axis and the note, at 1.5 / 2 = 0.75.
        Near.Equal(
            new Vector3(0.75f, first.m_StartingPosition.Y, 0),
            door.m_DoorConnections[0].m_Transform.LocalPosition
        );
        Assert.Equal(first.GetNotePivot(), door.Notes[0].m_Pivot);
        Assert.Equal("0" + new string('1', notes - 1), States(door));
    }

    /// <summary>
    /// An even number is raised to the next odd one and 0 becomes 1, so there is one middle node,
    /// at the number built divided by two and rounded down: 5 / 2 gives index 2.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 2)]
    [InlineData(3, 3, 1)]
    [InlineData(1, 1, 0)]
    [InlineData(0, 1, 0)]
    public void A_note_door_puts_its_note_on_the_middle_of_an_odd_column(int asked, int built, int middle)
    {
        var door = NoteDoor(asked);
        Start();
        Assert.Equal((built, middle), (door.m_DoorNodes.Length, door.m_NoteNodeIndex));
        Assert.Equal(door.m_DoorNodes[middle].GetNotePivot(), door.m_Note.m_Pivot);
    }

    [Fact]
    public void Correct_notes_pop_their_nodes_in_turn_and_the_timer_shows_the_time_left_of_the_note_awaited()
    {
        var door = MelodyDoor(3);
        var (correct, wrong) = (Lever(door.m_OnDoorMelodyCorrect), Lever(door.m_OnDoorMelodyWrong));
        Start();
        Assert.Equal("011", States(door));
        correct();
        Assert.Equal((1, "201", "011"), (door.CurrentNoteIdx, States(door), DoorRig.Shown(door)));
        Assert.True(door.m_CheckTime && door.m_DoorConnections[0].m_AnimatingConnection);
        // A quarter of the time is used, so the awaited icon keeps an alpha of 1 - 0.25 = 0.75.
        // The colour follows the timer as frames run, hence the frame before the check.
        door.m_NormalizedNoteTime.Is(0.25f);
        Frames();
        Assert.Equal(0.75f, door.Notes[1].m_NoteColor.value.A, 3);
        correct();
        correct();
        Assert.Equal((3, "222", "000"), (door.CurrentNoteIdx, States(door), DoorRig.Shown(door)));

        // After the last note, nothing more changes.
        correct();
        wrong();
        // A wrong note after the last one must not start a reset, which would undo the finished
        // melody.
        Assert.Equal((3, "222", false), (door.CurrentNoteIdx, States(door), door.m_TryToReset));
    }

    [Fact]
    public void A_correct_note_within_the_reset_delay_resets_at_once_and_counts_as_the_first_note()
    {
        var door = MelodyDoor(3, startActive: false);
        var (correct, wrong) = (Lever(door.m_OnDoorMelodyCorrect), Lever(door.m_OnDoorMelodyWrong));
        Start();
        correct();
        wrong();
        // The wrong note leaves the count at 1 and shakes the second icon; the way back to the
        // first note waits for the reset.
        Assert.Equal((1, "231", true), (door.CurrentNoteIdx, States(door), door.m_TryToReset));
        Seconds(ResetDelay / 2);

        // The melody starts over with its first note active, whatever the door's start says, and takes the note.
        correct();
        Assert.Equal((1, "201", false), (door.CurrentNoteIdx, States(door), door.m_TryToReset));
        // The pending reset would have come half a second into this wait and set the count to 0,
        // so an unchanged state shows that the early note used it up.
        Seconds(ResetDelay);
        Assert.Equal((1, "201"), (door.CurrentNoteIdx, States(door)));
    }

    [Fact]
    public void A_late_note_shakes_like_a_wrong_one_and_the_pending_reset_takes_the_door_back_to_its_start()
    {
        var door = MelodyDoor(3, startActive: false);
        var (correct, late) = (Lever(door.m_OnDoorMelodyCorrect), Lever(door.m_OnDoorMelodyReset));
        Start();
        correct();
        late();
        // The timer stops at once with the late note, though the count stays at 1 until the reset.
        Assert.Equal((1, "231", false), (door.CurrentNoteIdx, States(door), door.m_CheckTime));
        Seconds(ResetDelay + 0.1f);
        // Back to the first note, not awaited, since the door starts with its notes inactive.
        Assert.Equal((0, "111", false), (door.CurrentNoteIdx, States(door), door.m_TryToReset));
        Assert.All(door.m_DoorNodes, node => Assert.False(node.m_ToMelodyPosition));
    }

    [Fact]
    public void Opening_a_melody_door_hides_its_notes_at_once_and_closing_it_awaits_the_first_note_again()
    {
        var door = MelodyDoor(2, nodes: 4);
        var close = Lever(door.m_CloseMelodyDoor);
        Start();
        door.OpenMainDoor();
        // The two nodes that hold notes pop within the call, ahead of the cascade that takes the
        // others down over the next 0.4 s.
        Assert.Equal(("44", "0011"), (States(door), DoorRig.Shown(door)));
        Seconds(0.4f);
        Assert.Equal("0000", DoorRig.Shown(door));
        Seconds(0.4f);

        close();
        Seconds(0.8f);
        Assert.Equal(("1111", "01", false), (DoorRig.Shown(door), States(door), door.DoorIsOpen));
    }

    [Fact]
    public void A_correct_note_on_a_note_door_stays_marked_through_a_pending_reset_and_an_open_door_is_left_alone()
    {
        var door = NoteDoor();
        var (correct, wrong) = (Lever(door.m_OnDoorNoteCorrect), Lever(door.m_OnDoorNoteWrong));
        Start();
        Assert.Equal(0, door.m_Note.m_State);
        wrong();
        Assert.Equal((3, true), (door.m_Note.m_State, door.m_TryToReset));
        // Unlike on a melody door, a correct note here does not cancel the pending reset. It pops
        // the middle of the three nodes and marks the note until that reset comes.
        correct();
        Assert.Equal((2, "101"), (door.m_Note.m_State, DoorRig.Shown(door)));
        Seconds(ResetDelay + 0.1f);
        // The reset comes, yet the popped node stays down.
        Assert.Equal((0, "101", false), (door.m_Note.m_State, DoorRig.Shown(door), door.m_TryToReset));

        // Leaves a reset pending as the door opens; when its time has passed, the note must still
        // be hidden.
        wrong();
        door.OpenMainDoor();
        Seconds(ResetDelay + 0.1f);
        Assert.Equal(4, door.m_Note.m_State);
        // On an open door neither answer may show the note again or leave a reset pending.
        wrong();
        correct();
        Assert.Equal((4, false), (door.m_Note.m_State, door.m_TryToReset));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_first_closing_of_a_note_door_puts_its_note_back_as_it_started(bool startActive, byte state)
    {
        var door = NoteDoor(startActive: startActive);
        Start();
        // Takes the icon out of its starting state, so that finding it in state 1 after the
        // closing has to be the work of the door.
        door.m_Note.Animate(5);
        door.OpenMainDoor();
        door.CloseMainDoor();
        // A note that started active on a closed door counts as activated already, and its closing leaves it be.
        Assert.Equal(startActive ? 4 : state, door.m_Note.m_State);
        Assert.True(door.m_noteActivaded);
        // Whatever the closing left, a reset returns the icon to the start setting: 0 if the note
        // starts active, otherwise 1.
        door.ResetDoor();
        Assert.Equal(startActive ? 0 : 1, door.m_Note.m_State);
    }

    [Fact]
    public void Keeping_a_melody_door_open_makes_it_deaf_to_its_melody_until_a_reset()
    {
        var door = MelodyDoor(3);
        var (correct, keep, debugReset) = (
            Lever(door.m_OnDoorMelodyCorrect),
            Lever(door.m_KeepOpen),
            Lever(door.m_DebugResetDoor)
        );
        var (open, close) = (Lever(door.m_DoorOpen), Lever(door.m_CloseMelodyDoor));
        Start();
        open();
        // Longer than the opening delay of 0.5 s, so the door is open before it is told to stay
        // so.
        Seconds(0.6f);
        keep();
        correct();
        close();
        Assert.True(door.DoorIsOpen);
        Assert.Equal((0, "444"), (door.CurrentNoteIdx, States(door)));
        // The reset input still works on a door that is kept open. It closes the door, shows the
        // notes again and lets the next correct note count.
        debugReset();
        Assert.Equal((false, "011"), (door.DoorIsOpen, States(door)));
        correct();
        Assert.Equal(1, door.CurrentNoteIdx);
    }
}
