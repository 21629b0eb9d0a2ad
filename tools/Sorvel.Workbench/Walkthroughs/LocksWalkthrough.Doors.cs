/*
 * Plays the three doors of the northern loop in the order in which Verir meets them, and checks
 * later that they stay open. Each door's method starts where the one before left him: MelodyDoor
 * ends in the antechamber, NoteDoor in the inner chamber, and BackDoor returns him to the main
 * room. The first two provoke refusals before the right notes, and wait for the door to come to
 * rest between attempts. Tallies on each door's judge show that only the intended faults were
 * heard. DoorsHold needs all three to have been opened.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Visuals;

namespace Sorvel.Workbench;

internal sealed partial class LocksWalkthrough
{
    /// <summary>
    /// North through the melody door (a wrong note, a note too late, then the melody), on through the note door (a
    /// wrong note, then its note), onto the plate in the inner chamber, and back into the main room through the door
    /// that the plate opens. It ends just inside the main room, north-east of its middle.
    /// </summary>
    private static partial void Doors(Pilot pilot, LocksTrial trial)
    {
        // The order is fixed by the rooms: each door is reached only through the one before it,
        // and the plate lies behind both.
        MelodyDoor(pilot, trial);
        NoteDoor(pilot, trial);
        BackDoor(pilot, trial);
    }

    private static partial void DoorsHold(Pilot pilot, LocksTrial trial, string after)
    {
        // All three are looked at through their common base, which holds the open flag, the
        // barrier and the aperture's colour; what differs between them is checked after the loop.
        var doors = new (string Name, MelodyObjectVisual_DoorBase Door)[]
        {
            ("the note door", trial.NoteDoor.Door),
            ("the melody door", trial.MelodyDoor.Door),
            ("the back door", trial.BackDoor.Door),
        };
        foreach (var (name, door) in doors)
        {
            pilot.Expect(door.DoorIsOpen, $"{name} is open {after}");
            pilot.Expect(!door.m_DoorCollider!.Enabled, $"{name} lets Verir through {after}");
            // Green near full means that the light is out; a door still animating is let pass,
            // since its light may be on the way there.
            pilot.Expect(door.m_ApertureColor.value.G > 0.9f || door.m_AnimatingDoor, $"{name}'s light is out {after}");
        }
        // State 4 is an icon that shows nothing, as an open door leaves it.
        pilot.Expect(trial.NoteDoor.Door.m_Note.m_State == 4, $"the note door shows no note {after}");
        pilot.Expect(
            trial.MelodyDoor.Door.Notes.All(icon => icon.m_State == 4),
            $"the melody door shows no notes {after}"
        );
        pilot.Expect(trial.BackPlate.Light.IsPressed, $"the plate stays lit {after}");
    }

    private static void NoteDoor(Pilot pilot, LocksTrial trial)
    {
        var (gate, judge) = (trial.NoteDoor.Door, trial.NoteDoor.Judge);
        // Listening starts before the first note is sung here, so the wrong total can be held to
        // exactly 1 at the end.
        var (wrong, right) = (new Tally(judge.m_onWrongNote), new Tally(judge.m_onCorrectNote));
        var icon = gate.m_Note;
        pilot.Expect(
            !gate.DoorIsOpen && gate.m_DoorCollider!.Enabled,
            $"the note door bars the way north (set up {gate.allVariablesResolved}, open {gate.DoorIsOpen}, barrier {gate.m_DoorCollider?.Enabled}, nodes {gate.m_DoorNodes.Length})"
        );
        pilot.SwimTo(trial.NoteDoor.Placement.NearSide);
        pilot.Expect(icon.m_State == 0, "the note door awaits its note");
        pilot.Milestone("The note door waits");

        // Swum into, the closed door holds Verir on his side.
        var placement = trial.NoteDoor.Placement;
        // From 1.4 units short of the door he is steered straight at it for a second and a half,
        // long enough to come up against the barrier.
        pilot.SwimTo(placement.Centre - 1.4f * placement.Through);
        pilot.Steer(placement.Through);
        pilot.Wait(1.5f);
        // Steering holds until it is changed, so it is set back to zero before his place is
        // measured.
        pilot.Steer(Vector2.Zero);
        // The signed distance past the door along its way through: with the centre at (0, 0) and
        // Through (0, 1), Verir at (0.3, -0.8) gives -0.8 and passes, while a Y of 0.2 would mean
        // that he got through.
        var along = Vector2.Dot(trial.Verir.Transform.Position.XY - placement.Centre, placement.Through);
        pilot.Expect(along < 0, $"the closed door stops Verir ({along:0.00} past it)");
        pilot.SwimTo(trial.NoteDoor.Placement.NearSide);

        pilot.Play(2);
        pilot.Until(() => wrong.Count == 1, "the note door hears a wrong note", within: 3);
        // Read as soon as the wrong note is heard, because the shake and the pending reset both
        // end shortly after.
        pilot.Expect(icon.m_State == 3 && gate.m_TryToReset, "its note shakes, and a reset is pending");
        pilot.Wait(0.25f);
        pilot.Milestone("The note door refuses");
        // The right note must wait until the reset has run, or it would be sung at a door that is
        // still recovering.
        pilot.Until(() => icon.m_State == 0 && !gate.m_TryToReset, "the note door awaits its note again", within: 2);

        pilot.Play(1);
        pilot.Until(() => right.Count == 1, "the note door hears its note", within: 3);
        pilot.Until(() => gate.DoorIsOpen, "the note door opens", within: 2);
        // The barrier goes as soon as the door opens, before its light does, and the door ignores
        // further events, so later notes cannot shut it.
        pilot.Expect(!gate.m_DoorCollider!.Enabled && gate.m_IgnoreEvents, "the way is open, and stays so");
        pilot.Wait(0.3f);
        pilot.Milestone("The note door opens");
        pilot.Until(() => !gate.m_AnimatingDoor && !gate.m_AnimatingNodes, "the note door's light goes out", within: 3);
        pilot.Wait(0.5f);
        pilot.Milestone("The note door is open");
        pilot.Expect(wrong.Count == 1, "the note is played without a fault");

        pilot.SwimTo(trial.NoteDoor.Placement.FarSide);
        pilot.Expect(
            trial.FarRoom.Holds(trial.Verir.Transform.Position.XY),
            "Verir swims through into the inner chamber"
        );
    }

    private static void MelodyDoor(Pilot pilot, LocksTrial trial)
    {
        var (door, judge) = (trial.MelodyDoor.Door, trial.MelodyDoor.Judge);
        // The icons are matched with the tune by position, so their counts must agree before
        // anything else is judged.
        pilot.Expect(door.Notes.Length == LocksTrial.DoorTune.Length, "the melody door has an icon for each note");
        pilot.SwimTo(trial.MelodyDoor.Placement.NearSide);
        // The main room's notes may reach it on the way: a wrong one or a late one puts it back within a moment.
        pilot.Until(
            () => States(door) == "011",
            "the melody door awaits its first note and shows the others waiting",
            within: LocksTrial.DoorPatience + 2
        );
        // The icons can already read 011 while a reset is pending or a timer is running, so both
        // flags are waited for as well.
        pilot.Until(() => !door.m_TryToReset && !door.m_CheckTime, "the melody door is at rest", within: 3);
        // A reset called for by a stray note still runs when its time comes, so let any such call pass first.
        pilot.Wait(1.2f);
        // Made only now, after any stray notes and their resets have passed, so that each count
        // starts from a door at rest.
        var (wrong, timedOut, completed) = (
            new Tally(judge.m_onWrongNote),
            new Tally(judge.m_onTimeout),
            new Tally(judge.m_onComplete)
        );
        var patternTimedOut = new Tally(judge.m_onPatternTimeout);
        pilot.Milestone("The melody door waits");

        // The door wants lane 0 first, so lane 1 is a wrong note.
        pilot.Play(1);
        pilot.Until(() => wrong.Count == 1, "the melody door hears a wrong note", within: 3);
        pilot.Expect(
            door.Notes[0].m_State == 3,
            $"the awaited icon shakes ({States(door)}, at {door.CurrentNoteIdx}, pending {door.m_TryToReset})"
        );
        pilot.Wait(0.25f);
        pilot.Milestone("The melody door refuses");
        pilot.Until(() => States(door) == "011", "the melody door comes back to its first note", within: 2);

        pilot.Play(0);
        pilot.Until(() => door.CurrentNoteIdx == 1, "the first note is taken", within: 3);
        // Long enough for the timer to show a loss, but it must end before the door's patience
        // does.
        pilot.Wait(1.5f);
        var left = door.Notes[1].m_NoteColor.value.A;
        pilot.Expect(door.m_CheckTime && left is > 0 and < 1, $"the second icon's timer runs down ({left:0.00} left)");
        pilot.Milestone("The melody door's timer runs");
        // Either kind of time-out may be the one that is raised, so the two are added; the sum
        // must be exactly 1, such as 0 and 1, and both together would fail.
        pilot.Until(
            () => timedOut.Count + patternTimedOut.Count == 1,
            "the melody door stops waiting",
            within: LocksTrial.DoorPatience
        );
        // Only the icon that was awaited shakes, here the second, before the whole door returns to
        // its first note.
        pilot.Expect(door.Notes[1].m_State == 3 && !door.m_CheckTime, "the late note shakes, its timer goes out");
        pilot.Until(() => States(door) == "011", "a time-out takes the door back to its first note", within: 2);
        pilot.Wait(0.4f);

        // The tune is stored as notes but Play takes lanes, so each is turned into its place in
        // RingTune first.
        foreach (var note in LocksTrial.DoorTune)
        {
            pilot.Play(Lane(note));
            pilot.Wait(0.7f);
        }
        pilot.Until(() => completed.Count == 1, "the melody opens the door", within: 3);
        pilot.Until(() => door.DoorIsOpen, "the melody door opens", within: 2);
        pilot.Wait(0.3f);
        pilot.Milestone("The melody door opens");
        pilot.Expect(!door.m_DoorCollider!.Enabled, "the way on is open");
        pilot.Until(
            () => !door.m_AnimatingDoor && !door.m_AnimatingNodes,
            "the melody door's light goes out",
            within: 3
        );
        pilot.Wait(0.5f);
        pilot.Milestone("The melody door is open");
        // Still the one wrong note provoked at the start: neither the time-out nor the melody
        // added another.
        pilot.Expect(wrong.Count == 1, "the melody is played with no other wrong note");

        pilot.SwimTo(trial.MelodyDoor.Placement.FarSide);
        pilot.Expect(
            trial.NorthRoom.Holds(trial.Verir.Transform.Position.XY),
            "Verir swims through into the antechamber"
        );
    }

    private static void BackDoor(Pilot pilot, LocksTrial trial)
    {
        var (door, placement) = (trial.BackDoor.Door, trial.BackDoor.Placement);
        // It must be shut before he touches the plate, or the plate could not be shown to open it.
        pilot.Expect(!door.DoorIsOpen && door.m_DoorCollider!.Enabled, "the back door bars the way home");
        pilot.SwimTo(trial.BackPlate.Centre, within: 0.4f);
        pilot.Until(() => door.DoorIsOpen, "the plate opens the back door", within: 2);
        pilot.Wait(0.4f);
        pilot.Milestone("The back door opens");
        pilot.Until(() => !door.m_AnimatingNodes, "every node of the back door has popped", within: 3);
        // Far side first, then near: he comes from the inner chamber, so this door is crossed
        // against its Through direction.
        pilot.SwimTo(placement.FarSide);
        pilot.SwimTo(placement.NearSide);
        pilot.Expect(trial.Room.Holds(trial.Verir.Transform.Position.XY), "Verir is back in the main room");
    }

    /// <summary>
    /// The second note of RingTune gives 1; a note that is not in it gives -1, which is no lane, so
    /// DoorTune may hold only notes of RingTune.
    /// </summary>
    private static int Lane(Note note) => Array.IndexOf(LocksTrial.RingTune, note);

    /// <summary>
    /// One digit for each icon, in the order of the tune: 011 is the first note awaited and two
    /// waiting, 311 would be the first one shaking, and 444 a door that shows none.
    /// </summary>
    private static string States(MelodyObjectVisual_MelodyDoor door) =>
        string.Concat(door.Notes.Select(icon => icon.m_State));
}
