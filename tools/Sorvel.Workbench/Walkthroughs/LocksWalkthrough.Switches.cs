/*
 * Plays the four note switches of the locks trial and checks that their results last. Switches
 * brings Verir into the hall and then the den, and hands over to Gate, Lamp, Window and Chime in
 * turn; the gate comes before the den because throwing it opens the way there. SwitchesHold plays
 * nothing and only looks, so what it expects rests on the state in which those four leave the
 * level. Icons and Solved boil a row of notes or lights down to one value that the checks can
 * compare.
 */
using Sorvel.Content;
using Sorvel.Visuals;

namespace Sorvel.Workbench;

internal sealed partial class LocksWalkthrough
{
    /// <summary>
    /// Through the main room into the switch hall: the gate's melody with a wrong note and a late one, then the lamp's
    /// note three times; on into the den: the window's note after a wrong one, and the chime's melody, twice.
    /// </summary>
    private static partial void Switches(Pilot pilot, LocksTrial trial)
    {
        var (hall, den) = (trial.SwitchHall, trial.SwitchDen);
        // The sections played before this one may leave Verir in a side room, and the swim below
        // sets out from the main room.
        FromWhereverHeIs(pilot, trial);
        // Here within is how near he must come and seconds how long he may take; in Until, within
        // is the time allowed.
        pilot.SwimTo(trial.Room.At(new Vector2(-4, 0)), within: 1.2f, seconds: 14);
        pilot.SwimTo(hall.Entrance!.FarSide, within: 1);

        Gate(pilot, trial);
        Lamp(pilot, trial);

        pilot.SwimTo(trial.DenWay.NearSide, within: 1);
        pilot.SwimTo(trial.DenWay.FarSide + new Vector2(-1, 0), within: 1);
        // Tests the layout and not Verir: the far end of the way has to lie inside the den.
        pilot.Expect(den.Holds(trial.DenWay.FarSide), "the way leads into the den");
        Window(pilot, trial);
        Chime(pilot, trial);
    }

    /// <summary>
    /// Checks the lasting result of Switches without playing a note. A change to how often Lamp or
    /// Chime plays its switch changes what has to be expected here.
    /// </summary>
    private static partial void SwitchesHold(Pilot pilot, LocksTrial trial, string after)
    {
        var gate = (MelodyObjectVisual_SwitchOnce_Melody)trial.GateSwitch.Visual;
        pilot.Expect(gate.m_completed && Icons(gate) == "222", $"{after}, the gate's melody stays played");
        pilot.Expect(trial.GateSwitch.Prop.GetState, $"{after}, the gate's prop stays thrown");
        // Polled, as a way may still be opening when its switch already reads as thrown.
        pilot.Until(() => trial.DenWay.IsOpen, $"{after}, the way into the den is open", within: 2);

        var window = (MelodyObjectVisual_SwitchOnce_Note)trial.WindowSwitch.Visual;
        pilot.Expect(
            window.m_activated && trial.WindowSwitch.Prop.GetState,
            $"{after}, the window switch stays thrown"
        );
        pilot.Until(() => trial.DenWindow.IsOpen, $"{after}, the den's window is open", within: 2);

        var lamp = (MelodyObjectVisual_SwitchToggle_Note)trial.LampSwitch.Visual;
        pilot.Until(
            () => lamp.m_toggleValue && trial.HallSurface.Visual.m_IsActive,
            $"{after}, the lamp is flipped on and its surface lit",
            within: 2
        );
        // Chime plays its switch twice, on and then off, while Lamp flips three times and ends
        // lit.
        pilot.Expect(!trial.DenSurface.Visual.m_IsActive, $"{after}, the chime's surface is off again");
        pilot.Until(
            () => Solved(trial.GateLink) && Solved(trial.WindowLink),
            $"{after}, the links of both once switches are solved",
            within: 3
        );
    }

    /// <summary>
    /// Plays a wrong note, lets the second note run out of time, then plays the melody 1, 0, 2. The
    /// lanes and icon strings are written out for three notes, so they have to change along with
    /// GateTune.
    /// </summary>
    private static void Gate(Pilot pilot, LocksTrial trial)
    {
        var sw = trial.GateSwitch;
        var visual = sw.Visual;
        // Made before the first note, so that a count of one means the first event that this
        // method brings about.
        var (wrong, late, done) = (
            new Tally(sw.Judge.m_onWrongNote),
            new Tally(sw.Judge.m_onPatternTimeout),
            new Tally(visual.m_OnTriggered)
        );
        pilot.Expect(visual.m_Notes.Length == LocksTrial.GateTune.Length, "the gate shows each note of its melody");
        pilot.SwimTo(sw.Root.Transform.Position.XY + new Vector2(-2.4f, 0.2f), within: 0.5f);
        pilot.Wait(0.5f);
        pilot.Expect(Icons(visual) == "011" && !sw.Prop.GetState, "the gate awaits its first note");
        pilot.Milestone("The gate switch waits");

        // The melody opens with lane 1, so lane 2 is refused.
        pilot.Play(2);
        pilot.Until(() => wrong.Count == 1, "the gate hears a wrong note", within: 3);
        pilot.Expect(visual.m_Notes[0].m_State == 3, "the awaited icon shakes");
        pilot.Wait(0.25f);
        pilot.Milestone("The gate refuses a note");
        // Both the icons and the pending reset are awaited, so that the next note meets a switch
        // that is done with the refusal.
        pilot.Until(() => Icons(visual) == "011" && !visual.m_TryToReset, "the gate waits again", within: 3);

        pilot.Play(1);
        pilot.Until(() => visual.m_CurrentNoteIndex == 1, "the gate takes its first note", within: 3);
        // Lands in the middle of the second note's time, where the timer's alpha lies strictly
        // between 0 and 1; this needs a Patience longer than 1.5 seconds.
        pilot.Wait(1.5f);
        pilot.Expect(visual.m_CheckTime, "the gate times its second note");
        pilot.Expect(
            visual.m_Notes[1].m_NoteColor.value.A is > 0 and < 1,
            "the second icon's timer shows the time left"
        );
        pilot.Milestone("The gate's timer burns");
        // A second and a half of the time is already gone, so the full Patience is a limit with
        // room to spare.
        pilot.Until(() => late.Count == 1, "the gate stops waiting", within: Content.Switches.Patience);
        pilot.Expect(visual.m_Notes[1].m_State == 3 && !visual.m_CheckTime, "the late note shakes");
        pilot.Until(() => Icons(visual) == "011", "a time-out takes the gate back to its first note", within: 3);

        // The gap of 0.7 seconds has to stay shorter than Patience, or the melody would time out
        // between two notes.
        foreach (var lane in new[] { 1, 0, 2 })
        {
            pilot.Play(lane);
            pilot.Wait(0.7f);
        }
        pilot.Until(() => done.Count == 1, "the melody throws the gate switch", within: 3);
        pilot.Expect(Icons(visual) == "222" && sw.Prop.GetState, "every note is played, the prop thrown");
        pilot.Until(() => trial.DenWay.IsOpen, "the way into the den opens", within: 2);
        pilot.Wait(1);
        pilot.Milestone("The gate switch is thrown");
    }

    /// <summary>
    /// Plays lane 0 to be refused, then lane 1 three times. The flips go on, off, on, so the lamp
    /// is left lit, as SwitchesHold expects.
    /// </summary>
    private static void Lamp(Pilot pilot, LocksTrial trial)
    {
        var sw = trial.LampSwitch;
        var visual = (MelodyObjectVisual_SwitchToggle_Note)sw.Visual;
        var surface = trial.HallSurface.Visual;
        pilot.SwimTo(sw.Root.Transform.Position.XY + new Vector2(2.4f, 0.2f), within: 0.5f);
        pilot.Expect(visual.m_Note.m_State == 0 && !surface.m_IsActive, "the lamp awaits its note, its surface dark");
        pilot.Milestone("The lamp switch waits");

        pilot.Play(0);
        pilot.Until(() => visual.m_Note.m_State == 3, "the lamp refuses a wrong note", within: 3);
        pilot.Wait(0.25f);
        pilot.Milestone("The lamp refuses a note");
        pilot.Until(() => visual.m_Note.m_State == 0, "the lamp waits again", within: 3);

        foreach (var on in new[] { true, false, true })
        {
            pilot.Play(1);
            pilot.Until(() => visual.m_toggleValue == on, "the lamp flips", within: 3);
            pilot.Until(() => surface.m_IsActive == on, on ? "the surface lights" : "the surface dims", within: 1);
            pilot.Wait(0.6f);
            if (on)
                pilot.Milestone("The lamp's surface lights");
            else
                pilot.Milestone("The lamp's surface dims");
            // The loop plays again at once, so it first waits until the icon is back at 0 and the
            // reset is over.
            pilot.Until(() => visual.m_Note.m_State == 0 && !visual.m_TryToReset, "the lamp is ready again", within: 3);
        }
    }

    /// <summary>
    /// Plays lane 0 to be refused, then lane 2, which throws the switch. It is not played again,
    /// since SwitchesHold looks for it still activated.
    /// </summary>
    private static void Window(Pilot pilot, LocksTrial trial)
    {
        var sw = trial.WindowSwitch;
        var visual = (MelodyObjectVisual_SwitchOnce_Note)sw.Visual;
        pilot.SwimTo(sw.Root.Transform.Position.XY + new Vector2(-2.4f, 0.2f), within: 0.5f);
        pilot.Expect(visual.m_Note.m_State == 0 && !visual.m_activated, "the window switch awaits its note");
        pilot.Milestone("The window switch waits");

        pilot.Play(0);
        pilot.Until(() => visual.m_Note.m_State == 3, "the window switch refuses a wrong note", within: 3);
        pilot.Wait(0.25f);
        pilot.Milestone("The window switch refuses a note");
        pilot.Until(() => visual.m_Note.m_State == 0, "the window switch waits again", within: 3);

        pilot.Play(2);
        pilot.Until(() => visual.m_activated && sw.Prop.GetState, "the window switch is thrown", within: 3);
        pilot.Until(() => trial.DenWindow.IsOpen, "the window opens", within: 2);
        pilot.Wait(1);
        pilot.Milestone("The window switch is thrown");
    }

    /// <summary>
    /// Tries a melody that can be played again: lanes 0 and 2 light the surface, and the same two
    /// dim it. After each playing the icons go back to 01, where those of the gate stay at 222.
    /// </summary>
    private static void Chime(Pilot pilot, LocksTrial trial)
    {
        var sw = trial.ChimeSwitch;
        var visual = sw.Visual;
        var surface = trial.DenSurface.Visual;
        var (wrong, late, thrown) = (
            new Tally(sw.Judge.m_onWrongNote),
            new Tally(sw.Judge.m_onPatternTimeout),
            new Tally(visual.m_OnTriggered)
        );
        pilot.SwimTo(sw.Root.Transform.Position.XY + new Vector2(2.4f, 0.2f), within: 0.5f);
        pilot.Wait(0.3f);
        pilot.Expect(Icons(visual) == "01", "the chime awaits its first note");
        pilot.Milestone("The chime switch waits");

        pilot.Play(1);
        pilot.Until(() => wrong.Count == 1, "the chime refuses a wrong note", within: 3);
        pilot.Until(() => Icons(visual) == "01" && !visual.m_TryToReset, "the chime waits again", within: 3);

        pilot.Play(0);
        pilot.Until(() => visual.m_CurrentNoteIndex == 1, "the chime takes its first note", within: 3);
        // Unlike in Gate, no time was spent since the first note was taken, so the limit is a
        // second longer than Patience.
        pilot.Until(() => late.Count == 1, "the chime stops waiting", within: Content.Switches.Patience + 1);
        pilot.Until(() => Icons(visual) == "01", "a time-out takes the chime back", within: 3);

        foreach (var on in new[] { true, false })
        {
            pilot.Play(0);
            pilot.Wait(0.7f);
            pilot.Play(2);
            pilot.Until(
                () => surface.m_IsActive == on,
                on ? "the chime lights its surface" : "the chime dims it",
                within: 3
            );
            pilot.Wait(0.5f);
            if (on)
                pilot.Milestone("The chime switch is played");
            pilot.Until(() => Icons(visual) == "01" && !visual.m_TryToReset, "the chime starts over", within: 3);
        }
        // The one wrong note and the one late note are those played on purpose above; higher
        // counts would mean that a true playing was refused or ran out of time.
        pilot.Expect(
            thrown.Count == 2 && wrong.Count == 1 && late.Count == 1,
            $"the chime is played twice, cleanly ({thrown.Count} throws, {wrong.Count} wrong, {late.Count} late)"
        );
    }

    /// <summary>
    /// Out of whichever room beside the main one Verir is in, along the line between the two rooms' centres, where
    /// the way between them lies.
    /// </summary>
    private static void FromWhereverHeIs(Pilot pilot, LocksTrial trial)
    {
        var room = trial.Room;
        var away = trial.Verir.Transform.Position.XY - room.Centre;
        if (away.Length() < room.Radius - 1)
            return;
        // A compass bearing, clockwise from the Y axis and brought into 0 to 360. Straight down,
        // Atan2 gives -90 degrees, and 90 + 90 + 360 leaves 180.
        var bearing = (90 - float.RadiansToDegrees(MathF.Atan2(away.Y, away.X)) + 360) % 360;
        float[] ways = [0, 140, 210, 270];
        // Takes the way with the smallest turn from the bearing, across 360 too. From 180, the
        // ways at 140 and 210 are 40 and 30 degrees off, so 210 wins; from 350, the way at 0 is
        // only 10 off.
        var way = ways.MinBy(each => MathF.Abs(((bearing - each + 540) % 360) - 180));
        // Lines him up outside the edge first, so that the second swim crosses it straight along
        // the way.
        pilot.SwimTo(room.At(way, room.Radius + 2.5f), within: 1, seconds: 14);
        pilot.SwimTo(room.At(way, room.Radius - 2.5f), within: 1);
    }

    /// <summary>
    /// One digit for each note, in order: 0 is awaited, 1 waits behind it, 2 is played, 3 is
    /// refused or late. Three notes read 011 at the start and 222 at the end.
    /// </summary>
    private static string Icons(MelodyObjectVisual_MelodySwitch visual) =>
        string.Concat(visual.m_Notes.Select(icon => icon.m_State));

    /// <summary>
    /// A link without lights counts as unsolved, since All alone is true of an empty array.
    /// LinkersHold uses this too.
    /// </summary>
    private static bool Solved(MoveObjectThroughPath link) =>
        link.m_AllLinkObjects.Length > 0 && link.m_AllLinkObjects.All(light => light.m_IsSolved);
}
