/*
 * Plays the lit melody door and the lit gate behind it, checking their light effects along with
 * their locks. DoorEffects drives the door through progress, a wrong note, a time-out and the full
 * melody, then does a shorter round at the gate. DoorEffectsHold checks afterwards that both stay
 * open with their effects gone. Awaited and Stepped read how far the melody has come and which
 * icon stands out, and SettleLit uses Stepped to wait for a reset to finish before the next note
 * is sung.
 */
using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class LocksWalkthrough
{
    /// <summary>Lanes of the lit door's melody, and of a note that it does not want first.</summary>
    private static readonly int[] LitTune = [1, 0, 2];

    /// <summary>
    /// Played when two notes are already taken and lane 2 is awaited, so 0 is wrong there, though
    /// it is right as the second note.
    /// </summary>
    private const int LitWrong = 0;
    private const int GateLane = 2;
    private const int GateWrong = 0;

    /// <summary>
    /// Home to the main room first, from wherever Verir is; then at the lit door two notes, a wrong one, a note left
    /// too late, and the melody; then at the gate inside a wrong note and its note, and through.
    /// </summary>
    private static partial void DoorEffects(Pilot pilot, LocksTrial trial)
    {
        var (door, light) = (trial.LitDoor, trial.LitDoorLight);
        // Made before anything is sung at the door; the totals are checked again once the melody
        // has opened it.
        var (wrong, late) = (new Tally(door.Judge.m_onWrongNote), new Tally(door.Judge.m_onPatternTimeout));
        BackToTheMainRoom(pilot, trial);
        pilot.SwimTo(trial.Room.Centre + new Vector2(-1.5f, -1));
        // Well back from the door, so that he does not stand on the notes.
        pilot.SwimTo(door.Placement.Centre - 5 * door.Placement.Through);
        pilot.Wait(1);
        // Through points from the near side to the far side, so Verir waits five units short of
        // the door, and the lines must already reach out from there.
        pilot.Expect(light.LinesOut && Awaited(door) == 0, "the lit door reaches out to its first note");
        pilot.Expect(Stepped(door) == 0, "only the first note stands out from the door");

        pilot.Play(LitTune[0]);
        pilot.Until(() => Awaited(door) == 1, "the lit door takes its first note", within: 3);
        // Time for the lines to travel and the second icon to step out; it also spends part of the
        // door's patience, so a much longer wait would end in a time-out.
        pilot.Wait(1.2f);
        pilot.Expect(Stepped(door) == 1 && light.Markers == 1, "the lines reach on to the second note");
        var thread = trial.LitDoorThread;
        // The thread must have one point for each icon, and point k must equal icon k's local
        // position exactly, so this also fails if the icons move without the thread.
        pilot.Expect(
            thread.m_BackLineRenderer.Points.Length == thread.m_notes.Length
                && thread
                    .m_notes.Select((icon, k) => icon.Transform.LocalPosition == thread.m_BackLineRenderer.Points[k])
                    .All(on => on),
            "a thread runs through the lit door's notes"
        );
        // The alpha is the time left: strictly between 0 and 1 means that the timer has started
        // and not yet run out.
        pilot.Expect(
            door.Door.Notes[1].m_NoteColor.value.A is > 0 and < 1,
            "the second note's time runs down on its icon"
        );
        pilot.Milestone("A lit door waits for its second note");

        pilot.Play(LitTune[1]);
        pilot.Until(() => Awaited(door) == 2, "the lit door takes its second note", within: 3);
        pilot.Wait(0.8f);
        pilot.Expect(light.Markers == 2, "a bead of gold stays at each played note");
        pilot.Milestone("Two notes marked");

        pilot.Play(LitWrong);
        pilot.Until(() => wrong.Count == 1, "the lit door hears a wrong note", within: 3);
        // The count of markers drops to 0 at once, while the beads' fall takes longer and is
        // counted after the pause.
        pilot.Expect(Awaited(door) == 0 && light.Markers == 0, "a wrong note takes the door back to its start");
        pilot.Wait(0.6f);
        // One collapse for each bead that stood there: two notes were taken, so two.
        pilot.Expect(light.Collapses == 2, "the beads fall in on themselves");
        pilot.Milestone("The beads collapse");
        SettleLit(pilot, door);

        pilot.Play(LitTune[0]);
        pilot.Until(() => Awaited(door) == 1, "the lit door takes its first note again", within: 3);
        // Nothing more is sung, so the door must give up by itself; the extra second allows for
        // its reaction.
        pilot.Until(() => late.Count == 1, "the lit door stops waiting", within: LocksTrial.LitDoorPatience + 1);
        pilot.Expect(Awaited(door) == 0, "a note too late takes the door back to its start");
        SettleLit(pilot, door);
        pilot.Milestone("After a time-out");

        // Lanes 1, 0 and 2 in turn, with a pause after each so that the door takes one note before
        // the next is sung.
        foreach (var lane in LitTune)
        {
            pilot.Play(lane);
            pilot.Wait(0.8f);
        }
        pilot.Until(() => door.Door.DoorIsOpen, "the melody opens the lit door", within: 3);
        // Both totals still stand at the one wrong note and the one time-out provoked above, so
        // this run added none.
        pilot.Expect(wrong.Count == 1 && late.Count == 1, "the melody is played without a fault");
        pilot.Wait(0.5f);
        pilot.Expect(light.HoleYellow > 0 && !light.LinesOut, "the black hole turns gold and the lines are gone");
        pilot.Milestone("The lit door opens");
        // The hole fades towards zero, so a small threshold stands for gone.
        pilot.Until(() => light.HoleShown < 0.05f, "the black hole fades out", within: 3);
        pilot.SwimTo(door.Placement.FarSide);
        pilot.Milestone("The lit door is open");

        var (gate, gateLight) = (trial.LitGate, trial.LitGateLight);
        var refused = new Tally(gate.Judge.m_onWrongNote);
        pilot.SwimTo(gate.Placement.Centre - 4.5f * gate.Placement.Through);
        pilot.Wait(0.5f);
        pilot.Expect(gateLight.LinesOut && !gate.Door.DoorIsOpen, "the gate reaches out to its note");
        pilot.Milestone("A lit gate");
        pilot.Play(GateWrong);
        pilot.Until(() => refused.Count == 1, "the gate hears a wrong note", within: 3);
        pilot.Wait(0.2f);
        // State 3 is the shake after a wrong note and 0 the note awaited; the right note is sung
        // only after the return to 0.
        pilot.Expect(gate.Door.m_Note.m_State == 3, "the gate's note shakes");
        pilot.Milestone("The gate refuses a note");
        pilot.Until(() => gate.Door.m_Note.m_State == 0, "the gate's note comes back", within: 2);
        pilot.Play(GateLane);
        pilot.Until(() => gate.Door.DoorIsOpen, "its note opens the gate", within: 3);
        pilot.Wait(0.6f);
        pilot.Milestone("The gate opens");
        pilot.SwimTo(gate.Placement.NearSide);
        pilot.SwimTo(gate.Placement.FarSide);
    }

    private static partial void DoorEffectsHold(Pilot pilot, LocksTrial trial, string after)
    {
        // Doors, lines and beads are looked at once, but the holes get up to three seconds, as
        // they may still be fading when this is called.
        var (door, light, gate, gateLight) = (trial.LitDoor, trial.LitDoorLight, trial.LitGate, trial.LitGateLight);
        pilot.Expect(door.Door.DoorIsOpen, $"the lit door is open {after}");
        pilot.Expect(gate.Door.DoorIsOpen, $"the lit gate is open {after}");
        pilot.Expect(!light.LinesOut && light.Markers == 0, $"the lit door shows no lines and no beads {after}");
        pilot.Expect(!gateLight.LinesOut, $"the lit gate shows no lines {after}");
        pilot.Until(
            () => light.HoleShown < 0.05f && gateLight.HoleShown < 0.05f,
            $"the black holes have faded {after}",
            within: 3
        );
    }

    /// <summary>Until the notes have come back and the first stands out again.</summary>
    private static void SettleLit(Pilot pilot, MelodyDoor door) =>
        pilot.Until(
            () =>
                Stepped(door) == 0 && door.Door.Notes[0].Transform.LocalPosition.X < -0.95f * Content.Doors.Separation,
            "the notes come back and the first steps out again",
            within: 5
        );

    /// <summary>
    /// An index into Notes, back at 0 after a wrong or late note. Stepped begins its search here,
    /// so icons already played are not counted; with every note played it finds none and gives -1.
    /// </summary>
    private static int Awaited(MelodyDoor door) => door.Door.CurrentNoteIdx;

    /// <summary>The note still to be played that stands out from the door's axis, or -1.</summary>
    private static int Stepped(MelodyDoor door) =>
        Array.FindIndex(
            door.Door.Notes,
            Awaited(door),
            icon => icon.Transform.LocalPosition.X < -0.5f * Content.Doors.Separation
        );
}
