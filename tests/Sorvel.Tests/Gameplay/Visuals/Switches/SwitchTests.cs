/*
 * Covers melody and note switches, each in a once and a toggle form. A test builds a switch with
 * its prop, pivots and icons, raises its incoming events through levers, and compares the icons'
 * states, the prop and the outgoing event. Heard empties its record when read, so each check
 * covers only what happened since the one before. Save and Restore carry a switch's state as a
 * short list of numbers, and the forms differ in what they save and in whether restoring throws
 * them again.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Visuals;

namespace Sorvel.Tests;

/// <summary>The four switches on a bare prop, driven by levers in place of their triggers.</summary>
public sealed class SwitchTests : FlowTest
{
    /// <summary>
    /// Every switch built here gets this wait. Tests that want it over add 0.1 seconds, so that
    /// they don't check on the very frame where the reset falls due.
    /// </summary>
    private const float ResetTime = 0.5f;

    public SwitchTests() => Root.Add(new MelodyPatternVisual_Library { m_Notes = [.. Notes.All] });

    private TriggerPropInteract Prop(SceneObject owner, bool toggle) =>
        owner.AddChild("Prop").Add(new TriggerPropInteract { isToggle = toggle });

    /// <summary>
    /// Builds a melody switch with one icon per note, in the order of the melody, so that icon 0
    /// stands for the first note. Only the toggle type gets a toggling prop. The settings made
    /// through Is must be in place before the caller's Start.
    /// </summary>
    private T MelodySwitch<T>(params Note[] notes)
        where T : MelodyObjectVisual_MelodySwitch, new()
    {
        var owner = Root.AddChild(typeof(T).Name, new Vector3(3, 1, 0));
        var visual = new T
        {
            m_id = typeof(T).Name,
            m_Trigger = Prop(owner, toggle: typeof(T) == typeof(MelodyObjectVisual_SwitchToggle_Melody)),
            m_NotePivots = [.. Enumerable.Range(0, 5).Select(i => owner.AddChild($"Pivot {i}").Transform)],
        };
        visual.m_Notes =
        [
            .. notes.Select((_, i) => NoteIconTests.WiredIcon(owner.AddChild($"Icon {i}"), owner.Transform)),
        ];
        owner.Add(visual);
        visual.m_MelodyForSwitch.Is(Melodies.Of(notes));
        visual.m_WrongNoteResetTime.Is(ResetTime);
        visual.m_NormalizedNoteTime.Is(0.25f);
        return visual;
    }

    /// <summary>
    /// The counterpart for a single note. It stands at x = -3 against the melody switch's 3, so
    /// that one test can hold both.
    /// </summary>
    private T NoteSwitch<T>(Note note)
        where T : MelodyObjectVisual_NoteSwitch, new()
    {
        var owner = Root.AddChild(typeof(T).Name, new Vector3(-3, 1, 0));
        var visual = owner.Add(
            new T
            {
                m_id = typeof(T).Name,
                m_Trigger = Prop(owner, toggle: typeof(T) == typeof(MelodyObjectVisual_SwitchToggle_Note)),
                m_NotePivot = owner.AddChild("Pivot").Transform,
                m_Note = NoteIconTests.WiredIcon(owner.AddChild("Icon"), owner.Transform),
            }
        );
        visual.m_NoteForSwitch.Is(note);
        visual.m_WrongNoteResetTime.Is(ResetTime);
        return visual;
    }

    /// <summary>
    /// Gives one digit per icon. "201" means that the first note has been played, the second is
    /// next and the third still waits; a 3 marks a note shown as wrong.
    /// </summary>
    private static string States(MelodyObjectVisual_MelodySwitch visual) =>
        string.Concat(visual.m_Notes.Select(icon => icon.m_State));

    [Fact]
    public void AMelodySwitchShowsItsNotesWaitsAfterAWrongOneAndIsThrownOnceComplete()
    {
        var visual = MelodySwitch<MelodyObjectVisual_SwitchOnce_Melody>(
            Notes.Creation,
            Notes.Conservation,
            Notes.Destruction
        );
        var (correct, wrong, complete) = (
            Lever(visual.m_OnCorrectNote),
            Lever(visual.m_OnWrongNote),
            Lever(visual.m_OnCompleteMelody)
        );
        Listen(visual.m_OnTriggered);
        Start();
        Assert.Equal("011", States(visual));
        // Creation takes pivot 4, Conservation pivot 0 and Destruction pivot 3. The places depend
        // on the melody as a whole, for Destruction alone takes pivot 0 in the toggle test.
        Assert.Equal(
            [visual.m_NotePivots[4], visual.m_NotePivots[0], visual.m_NotePivots[3]],
            visual.m_ActualNotePivots
        );

        correct();
        Assert.Equal("201", States(visual));
        Frames(6);
        Assert.Equal(0.75f, visual.m_Notes[1].m_NoteColor.value.A, 0.01f);

        // A correct note while the wrong one still shows starts the melody over first.
        wrong();
        // The wrong note only marks the reset as pending. The icon of the current note, index 1,
        // shows it until the wait is over or another note comes.
        Assert.True(visual.m_TryToReset && !visual.m_CheckTime);
        Assert.Equal(3, visual.m_Notes[1].m_State);
        correct();
        // Index 1 rather than 2: the melody went back to its beginning, and this note then counted
        // as its first.
        Assert.Equal((1, false), (visual.m_CurrentNoteIndex, visual.m_TryToReset));
        // Runs past the time of the pending reset. Its flag was cleared when the melody began
        // again, so the first note stays played; a reset that still acted would give "011".
        Seconds(ResetTime + 0.1f);
        Assert.Equal("201", States(visual));

        correct();
        correct();
        // Completion is an event of its own. The two notes before it bring the icons to "222", and
        // this one throws the switch.
        complete();
        Assert.Equal(("222", "m_OnTriggered"), (States(visual), Heard()));
        Assert.True(visual.m_completed && visual.TriggerObject.GetState);

        // Once played it hears nothing more, and a wrong note does not undo it.
        wrong();
        complete();
        Seconds(ResetTime + 0.1f);
        Assert.Equal(("222", ""), (States(visual), Heard()));
    }

    [Fact]
    public void AOnceMelodySwitchIsRestoredPlayedWithoutThrowingAndResetClearsIt()
    {
        var played = MelodySwitch<MelodyObjectVisual_SwitchOnce_Melody>(Notes.Creation, Notes.Conservation);
        Listen(played.m_OnTriggered);
        Start();
        Assert.Equal([0], Save(played));

        // Restoring as played sets the icons, the flag and the prop but raises no event, so
        // whatever the switch drives is not set off a second time.
        Restore(played, [1]);
        Assert.Equal(("22", ""), (States(played), Heard()));
        Assert.True(played.m_completed && played.TriggerObject.GetState);
        Assert.Equal([1], Save(played));

        // A level that starts over has its switch unsolved, its prop at rest, and saves it so.
        played.ResetToInitialState();
        Assert.Equal(("01", false, false), (States(played), played.m_completed, played.TriggerObject.GetState));
        Assert.Equal([0], Save(played));

        // Restoring 0 over a played switch has to undo it, not just leave it as it is.
        Restore(played, [1]);
        Restore(played, [0]);
        Assert.Equal(("01", false), (States(played), played.TriggerObject.GetState));
    }

    [Fact]
    public void AToggleMelodySwitchIsThrownAtEachPlayingAndStartsOver()
    {
        var visual = MelodySwitch<MelodyObjectVisual_SwitchToggle_Melody>(Notes.Destruction);
        var (correct, complete, late) = (
            Lever(visual.m_OnCorrectNote),
            Lever(visual.m_OnCompleteMelody),
            Lever(visual.m_OnResetMelody)
        );
        Listen(visual.m_OnTriggered);
        Start();
        Assert.Equal(visual.m_NotePivots[0], visual.m_ActualNotePivots.Single());
        // The second round shows that completion does not lock this form: after the wait its icon
        // is back at 0 and the same events throw it again.
        for (var round = 0; round < 2; round++)
        {
            correct();
            complete();
            Assert.Equal(("2", "m_OnTriggered"), (States(visual), Heard()));
            Seconds(ResetTime + 0.1f);
            Assert.Equal("0", States(visual));
        }
        // A toggle melody switch saves nothing at all, whereas the toggle note switch saves its
        // value.
        Assert.Empty(Save(visual));

        // A late note shows as a wrong one.
        late();
        Assert.Equal("3", States(visual));
    }

    [Fact]
    public void AWrongNoteWhileAResetIsPendingShowsTheNoteAgainThenWrongAndWaitsAfresh()
    {
        var visual = NoteSwitch<MelodyObjectVisual_SwitchOnce_Note>(Notes.Conservation);
        var wrong = Lever(visual.m_OnWrongNote);
        Start();
        Assert.Equal(0, visual.m_Note.m_State);
        wrong();
        // With a wait of 0.5 seconds, the first reset is due at 0.5 and the second, started at
        // 0.3, at 0.8. The next check falls at 0.55, between the two, and the last at 1.05, after
        // both.
        Seconds(ResetTime * 0.6f);
        wrong();
        Assert.Equal((3, true), (visual.m_Note.m_State, visual.m_TryToReset));
        // The first reset finds the flag of the second wrong note, and acts; the second finds it cleared.
        Seconds(ResetTime * 0.5f);
        Assert.Equal((0, false), (visual.m_Note.m_State, visual.m_TryToReset));
        Seconds(ResetTime);
        Assert.Equal(0, visual.m_Note.m_State);
    }

    /// <summary>
    /// Unlike the once melody switch, this one raises its event again when it is restored as
    /// thrown. Listeners must therefore cope with being called on a restore.
    /// </summary>
    [Fact]
    public void AOnceNoteSwitchIsSavedWhenThrownAndResetToItsNote()
    {
        var visual = NoteSwitch<MelodyObjectVisual_SwitchOnce_Note>(Notes.Creation);
        var correct = Lever(visual.m_OnCorrectNote);
        Listen(visual.m_OnTriggered);
        Start();
        correct();
        Assert.Equal((2, "m_OnTriggered"), (visual.m_Note.m_State, Heard()));
        Assert.Equal([1], Save(visual));

        visual.ResetToInitialState();
        Assert.Equal((0, false, false), (visual.m_Note.m_State, visual.m_activated, visual.TriggerObject.GetState));
        Assert.Equal([0], Save(visual));

        // Restored as thrown, it throws again what it throws.
        Restore(visual, [1]);
        Assert.Equal((2, "m_OnTriggered"), (visual.m_Note.m_State, Heard()));
        Assert.True(visual.TriggerObject.GetState);
        Restore(visual, [0]);
        Assert.Equal((0, false), (visual.m_Note.m_State, visual.TriggerObject.GetState));
    }

    [Fact]
    public void AToggleNoteSwitchFlipsAtEachNoteAndIsRestoredByFlippingOnce()
    {
        var visual = NoteSwitch<MelodyObjectVisual_SwitchToggle_Note>(Notes.Destruction);
        var correct = Lever(visual.m_OnCorrectNote);
        Listen(visual.m_OnTriggered);
        Start();
        correct();
        Assert.Equal((true, 2, "m_OnTriggered"), (visual.m_toggleValue, visual.m_Note.m_State, Heard()));
        Seconds(ResetTime + 0.1f);
        Assert.Equal(0, visual.m_Note.m_State);
        Assert.Equal([1], Save(visual));

        // The reset turns the value back without raising the event, since the next Heard finds
        // just the one from the restore.
        visual.ResetToInitialState();
        Assert.Equal([0], Save(visual));

        Restore(visual, [1]);
        Assert.Equal((true, "m_OnTriggered", true), (visual.m_toggleValue, Heard(), visual.m_TryToReset));
        // The value is already on, so restoring 1 again flips nothing. Flipping without comparing
        // first would turn the switch off here.
        Restore(visual, [1]);
        Assert.Equal("", Heard());
    }

    [Fact]
    public void AToggleSwitchsOncePropRestsAgainWhenTheSwitchStartsOverOrIsRestoredOff()
    {
        var note = NoteSwitch<MelodyObjectVisual_SwitchToggle_Note>(Notes.Creation);
        var melody = MelodySwitch<MelodyObjectVisual_SwitchToggle_Melody>(Notes.Destruction);
        // Puts a once prop under each toggle switch. Such a prop does not go back when it is used
        // again, as the last test shows, so the switch itself must bring it to rest on a reset or
        // a restore to off.
        note.m_Trigger.isToggle = melody.m_Trigger.isToggle = false;
        var (played, completed) = (Lever(note.m_OnCorrectNote), Lever(melody.m_OnCompleteMelody));
        Start();
        played();
        completed();
        Assert.True(note.TriggerObject.GetState && melody.TriggerObject.GetState);

        note.ResetToInitialState();
        melody.ResetToInitialState();
        Assert.False(note.TriggerObject.GetState || melody.TriggerObject.GetState);

        Restore(note, [1]);
        Assert.True(note.TriggerObject.GetState);
        Restore(note, [0]);
        Assert.False(note.m_toggleValue || note.TriggerObject.GetState);
    }

    /// <summary>
    /// GetState answers differently in the two modes: the once prop still reads true after a second
    /// call, while the toggle prop reads false after its first. ReturnToIdle is what releases the
    /// once prop.
    /// </summary>
    [Fact]
    public void APropInOnceModeIsThrownOnceAndInToggleModeAtEveryCall()
    {
        var once = Prop(Root, toggle: false);
        var toggle = Prop(Root.AddChild("Other"), toggle: true);
        Start();
        once.Interact();
        once.Interact();
        toggle.Interact();
        Assert.True(once.GetState);
        Assert.False(toggle.GetState);
        once.ReturnToIdle();
        Assert.False(once.GetState);
    }
}
