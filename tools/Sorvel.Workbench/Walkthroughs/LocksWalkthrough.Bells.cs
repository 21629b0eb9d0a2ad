/*
 * Plays the two bells of the trial, then offers a check of their resting looks. Bells wakes the
 * old bell, has each bell refuse one note and ring to another, and follows the new bell's own note
 * on to the flower. BellsHold looks at both again without playing anything, and both methods share
 * ExpectReady. Each tally is made before the notes that it must count and is never reset, so later
 * checks compare running totals.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Visuals;

namespace Sorvel.Workbench;

internal sealed partial class LocksWalkthrough
{
    /// <summary>
    /// The lane that Play takes, counted from zero: Lane finds the same kind of number as a note's
    /// place in RingTune, so a change in that order would change what is sung here.
    /// </summary>
    private const int Conservation = 1;
    private const int Destruction = 2;

    /// <summary>
    /// Through the room into the hollow; the old bell wakes as Verir nears, refuses conservation and rings to
    /// destruction; across the hollow the new bell refuses destruction and rings to conservation, and the creation that
    /// it gives out opens the flower below it. Each bell is back at its ready look before the next note.
    /// </summary>
    private static partial void Bells(Pilot pilot, LocksTrial trial)
    {
        var (old, bell, flower) = (trial.OldBell, trial.NewBell, trial.BellFlower);
        pilot.SwimTo(trial.Room.Centre, within: 1.5f, seconds: 15);
        // The two points lie on one line through the doorway, two units to either side of it, so
        // that Verir crosses it straight.
        pilot.SwimTo(trial.BellDoor - 2 * trial.BellRoom.Entrance!.Outward, within: 1);
        pilot.SwimTo(trial.BellDoor + 2 * trial.BellRoom.Entrance.Outward, within: 1);
        // Checked from just inside the entrance, since swimming nearer is what wakes the bell.
        pilot.Expect(
            !old.Waker.isActive && old.Animator.GetState() == "Asleep",
            "the old bell sleeps until Verir nears"
        );
        pilot.Milestone("The old bell sleeps");

        var (oldRefused, oldRung, oldEmitted) = (new Tally(old.Refused), new Tally(old.Rung), new Tally(old.Emitted));
        pilot.SwimTo(old.Transform.Position.XY + new Vector2(-1.6f, -1.5f));
        pilot.Until(() => old.Waker.isActive, "the old bell wakes as Verir nears", within: 1);
        // Waker turns active before the animator has reached Awake, so the state is read only
        // after a pause.
        pilot.Wait(0.8f);
        pilot.Expect(old.Animator.GetState() == "Awake", "the old bell rights itself");
        ExpectReady(pilot, "the old bell", old.Icon, old.Visual.m_TryToReset, LocksTrial.OldBellNote);
        pilot.Milestone("The old bell wakes and waits for destruction");

        pilot.Play(Conservation);
        pilot.Until(() => oldRefused.Count == 1, "the old bell hears a note not its own", within: 3);
        // The icon's states as these steps meet them: 6 is ready, 7 the flash after the right
        // note, 8 the crack after a wrong one.
        pilot.Expect(old.Icon.m_State == 8 && oldRung.Count == 0, "the old bell's icon cracks");
        pilot.Wait(0.35f);
        pilot.Milestone("The old bell refuses conservation");
        // State 6 alone is not enough: while a reset is still due the bell is not at rest, and the
        // next note would be judged too early.
        pilot.Until(() => old.Icon.m_State == 6 && !old.Visual.m_TryToReset, "the old bell is ready again", within: 2);

        pilot.Play(Destruction);
        pilot.Until(() => oldRung.Count == 1, "the old bell hears destruction", within: 3);
        pilot.Expect(old.Icon.m_State == 7, "the old bell's icon flashes");
        // Ringing and giving out the note are separate events, the second coming with the swing,
        // so it gets its own wait.
        pilot.Until(() => oldEmitted.Count == 1, "the old bell gives out its note as it swings", within: 1);
        pilot.Expect(old.Toll.m_isPlaying.value, "the old bell tolls");
        pilot.Wait(0.1f);
        pilot.Milestone("The old bell rings");
        pilot.Until(() => old.Icon.m_State == 6 && !old.Visual.m_TryToReset, "the old bell is ready again", within: 2);

        var (refused, rung, emitted) = (new Tally(bell.Refused), new Tally(bell.Rung), new Tally(bell.Emitted));
        pilot.SwimTo(bell.Transform.Position.XY + new Vector2(2.4f, -2.2f), seconds: 12);
        // The flower must be seen shut first, or its opening later would prove nothing about the
        // bell's note.
        pilot.Expect(
            bell.Ringing.m_NoteForEmit.value == LocksTrial.NewBellEmits && !flower.IsOpen.value,
            "the new bell holds creation to give out, and the flower waits for it"
        );
        ExpectReady(pilot, "the new bell", bell.Icon, bell.Ringing.m_TryToReset, LocksTrial.NewBellNote);
        pilot.Milestone("The new bell waits for conservation");

        pilot.Play(Destruction);
        pilot.Until(() => refused.Count == 1, "the new bell hears a note not its own", within: 3);
        // Idle clappers tell the two answers apart: they stay idle through a refusal, and all
        // leave idle when the bell rings.
        pilot.Expect(
            bell.Icon.m_State == 8 && bell.Clappers.All(clapper => clapper.rorevInIdle),
            "the new bell's icon cracks and its clappers drift on"
        );
        pilot.Wait(0.35f);
        pilot.Milestone("The new bell refuses destruction");
        pilot.Until(
            () => bell.Icon.m_State == 6 && !bell.Ringing.m_TryToReset,
            "the new bell is ready again",
            within: 2
        );

        pilot.Play(Conservation);
        pilot.Until(() => rung.Count == 1, "the new bell hears conservation", within: 3);
        pilot.Expect(
            bell.Icon.m_State == 7 && bell.Clappers.All(clapper => !clapper.rorevInIdle),
            "the new bell's icon flashes and every clapper swings back"
        );
        pilot.Wait(0.4f);
        pilot.Expect(bell.Ringing.auraPS!.Transform.LocalScale.X > 1.2f, "the aura swells");
        pilot.Milestone("The new bell rings");
        pilot.Until(() => emitted.Count == 1, "the new bell gives out creation as its clappers land", within: 1);
        pilot.Expect(bell.Chime.m_isPlaying.value, "the new bell chimes");
        // Verir has sung only conservation here, so the opening has to come from the creation that
        // the bell emitted.
        pilot.Until(() => flower.IsOpen.value, "the flower hears the bell's creation and opens", within: 3);
        pilot.Wait(0.6f);
        pilot.Milestone("The bell's note opens the flower");
        pilot.Until(
            () => bell.Icon.m_State == 6 && !bell.Ringing.m_TryToReset,
            "the new bell is ready again",
            within: 2
        );
        // A clapper is home only when it idles again and its activation has ended, hence both
        // conditions.
        pilot.Until(
            () => bell.Clappers.All(clapper => clapper.rorevInIdle && clapper.cActivation is null),
            "the clappers come home and drift again",
            within: 1.5f
        );
        // Destruction was sung a second time, at the new bell, yet the old bell's count is still
        // 1: it did not hear across the hollow.
        pilot.Expect(refused.Count == 1 && oldRung.Count == 1, "each bell heard only what was sung at it");
    }

    /// <summary>Bells are not saved: whatever has happened, each waits for its note, and shows the note it gives out.</summary>
    private static partial void BellsHold(Pilot pilot, LocksTrial trial, string after)
    {
        var (old, bell) = (trial.OldBell, trial.NewBell);
        ExpectReady(pilot, $"the old bell, {after},", old.Icon, old.Visual.m_TryToReset, LocksTrial.OldBellNote);
        ExpectReady(pilot, $"the new bell, {after},", bell.Icon, bell.Ringing.m_TryToReset, LocksTrial.NewBellNote);
        // The old bell gives out the very note it asks for, while the new one asks for NewBellNote
        // and gives out NewBellEmits, so the two comparisons differ in kind.
        pilot.Expect(
            old.Visual.m_BellNoteRenderers[0].Sprite == LocksTrial.OldBellNote.melodyPattern_symbolOn
                && bell.Ringing.m_BellNoteRenderers[0].Sprite == LocksTrial.NewBellEmits.melodyPattern_symbolOn,
            $"each bell shows the sign of the note it gives out {after}"
        );
    }

    /// <summary>
    /// The caller passes the pending reset as a value, because the old bell keeps it in its Visual
    /// and the new one in its Ringing.
    /// </summary>
    private static void ExpectReady(Pilot pilot, string what, MelodyPatternVisual_Note icon, bool due, Note note)
    {
        // A single look, not a wait: the caller must already have let the bell settle.
        pilot.Expect(
            icon.m_State == 6 && !due && icon.m_BG_SPECIAL!.Color.A > 0.9f,
            $"{what} shows its crowned icon, ready"
        );
        pilot.Expect(icon.m_Symbol_SPECIAL!.Sprite == note.melodyPattern_symbolOn, $"{what} asks for {note}");
    }
}
