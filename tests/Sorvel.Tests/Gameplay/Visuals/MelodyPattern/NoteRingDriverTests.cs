/*
 * Tests the drivers that swap a ring's melody while it is in play. Ring builds the ring, stores
 * its manager in the field and attaches the driver under test; MultiMelody, Varuva and the Wire
 * overloads then connect the driver's inputs and return levers, which are actions that raise its
 * input events. A test sets the remaining inputs, calls Start, pulls levers and reads the icons
 * back through States or Shown. Both read the manager field, so Ring must have run before them.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Visuals;
using RorevState = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>
/// The rings whose melody changes in play: several melodies in turn, a Varuva's through its life, and an Elder's by
/// its phase. Each is told its verdicts straight, on a ring that the Kit builds, with the Kit's own driver switched off.
/// </summary>
public sealed class NoteRingDriverTests : FlowTest
{
    private const float Delay = 1;

    private MelodyPatternVisual_Manager manager = null!;

    [Fact]
    public void Melodies_are_shown_in_turn_a_delay_apart_each_with_its_own_timer_and_after_the_last_nothing_is_taken()
    {
        var (driver, events) = MultiMelody(Melody(true, 2, 2, 2), Melody(true, 2, 2));
        driver.m_TimeoutNormalized1.Is(0.5f);
        driver.m_TimeoutNormalized2.Is(0.25f);
        Start();
        Assert.Equal("011", States());

        events["correct"]();
        Frames(3);
        // Icon 1 is awaited now, and its alpha is the share of time left, 1 − 0.5. The second
        // melody reads its own timer further down: 1 − 0.25 = 0.75.
        Assert.Equal(0.5f, manager.m_Notes[1].m_NoteColor.value.A);
        events["correct"]();
        events["correct"]();
        events["complete"]();
        Assert.Equal("4444", States(4));

        // While it waits, the ring takes no verdict.
        events["correct"]();
        events["wrong"]();
        Seconds(Delay / 2);
        Assert.Equal(("4444", ""), (States(4), Heard()));
        // Together with the first half this makes 1.1 s, just past the delay. The next melody is
        // up, and the completion of the one before is announced now rather than when the complete
        // event came.
        Seconds(Delay / 2 + 0.1f);
        Assert.Equal((2, "01", "m_OnPattenWasCompleted"), (manager.m_NoteCount, States(2), Heard()));

        events["correct"]();
        Frames(3);
        Assert.Equal(0.75f, manager.m_Notes[1].m_NoteColor.value.A);
        events["correct"]();
        events["complete"]();
        Seconds(Delay + 0.1f);
        // Heard empties its list as it reads, so both names stem from the second melody.
        Assert.Equal("m_OnPattenWasCompleted m_OnAllPatternsComplete", Heard());

        events["wrong"]();
        events["correct"]();
        events["complete"]();
        Seconds(Delay + 0.1f);
        Assert.Equal(("", "44"), (Heard(), States(2)));
        Assert.Empty(TakeErrors());

        // Shown again, it starts over from the first melody and takes its notes.
        Root.Active = false;
        Root.Active = true;
        events["correct"]();
        Assert.Equal((3, "201"), (manager.m_NoteCount, States(3)));
    }

    [Fact]
    public void A_correct_note_while_the_ring_waits_counts_when_a_wrong_note_came_before_it()
    {
        var (driver, events) = MultiMelody(Melody(true, 2, 2, 2), Melody(true, 2, 2));
        Start();
        events["correct"]();
        events["wrong"]();
        events["complete"]();
        Assert.True(driver.m_blockNotes);

        // The wrong note left a reset pending, and that lets this note through: the ring goes back
        // to its first note, takes this one as played and lifts the block.
        events["correct"]();
        Assert.Equal((false, false, 1), (driver.m_blockNotes, driver.m_TryToReset, (int)manager.m_CurrentIndex));
        Assert.Equal("201", States(3));

        // The change to the second melody still takes place, although the block was lifted early.
        Seconds(Delay + 0.1f);
        Assert.Equal((2, "01"), (manager.m_NoteCount, States(2)));
    }

    /// <summary>Each case starts from an egg's ring with its first note played: three notes, the second awaited.</summary>
    [Theory]
    [InlineData("start", RorevState.Egg, true, "3 011 orbit")]
    [InlineData("start", RorevState.Larva, true, "2 01 orbit")]
    [InlineData("start", RorevState.Minion, true, "1 6 -")]
    [InlineData("start", RorevState.Minion, false, "3 444 -")]
    [InlineData("start", RorevState.Dead, true, "3 444 -")]
    [InlineData("start", RorevState.Grounded, true, "3 444 -")]
    [InlineData("change", RorevState.Egg, true, "3 201 -")]
    [InlineData("change", RorevState.Larva, true, "2 01 orbit")]
    [InlineData("change", RorevState.Minion, true, "1 6 -")]
    [InlineData("change", RorevState.Minion, false, "3 201 -")]
    [InlineData("change", RorevState.Dead, true, "3 444 -")]
    [InlineData("change", RorevState.Tadpole, true, "3 201 -")]
    public void A_Varuvas_ring_follows_its_life(string when, RorevState state, bool hasTriggerNote, string shown)
    {
        // Different lengths tell the melodies apart in the expected text: three notes for
        // hatching, two for evolving.
        var (driver, events) = Varuva(Melody(true, 2, 2, 2), Melody(false, 2, 2));
        driver.m_RorevState.Is(RorevState.Egg);
        driver.m_RorevNoteTrigger.Is(hasTriggerNote ? Notes.Leaf : null);
        Start();
        events["start"]();
        events["hatch correct"]();

        driver.m_RorevState.Is(state);
        // The same state can end differently by event. At Egg, start shows the melody afresh as
        // 011, while change keeps the played 201; at Minion without a trigger note, start cleans
        // the icons to 444 and change leaves them.
        events[when]();
        Assert.Equal(shown, Shown());
    }

    [Fact]
    public void A_Varuva_resets_by_the_melody_of_its_stage_and_times_the_note_of_that_melody()
    {
        // The lengths are equal here but the reset rules differ: the hatching melody asks for its
        // pattern to start over, the evolving one does not.
        var (driver, events) = Varuva(Melody(true, 2, 2, 2), Melody(false, 2, 2, 2));
        driver.m_RorevState.Is(RorevState.Egg);
        driver.m_RorevNoteTrigger.Is(Notes.Leaf);
        driver.m_HatchTimeoutNormalized.Is(0.25f);
        driver.m_EvolveTimeoutNormalized.Is(0.5f);
        Start();
        events["start"]();

        // The hatching melody starts over after a wrong note.
        events["hatch correct"]();
        Frames(3);
        Assert.Equal(0.75f, manager.m_Notes[1].m_NoteColor.value.A);
        events["hatch wrong"]();
        Seconds(MelodyVisualsCooldown);
        Assert.Equal("011", States());

        // The evolving one only wakes its awaited note again.
        driver.m_RorevState.Is(RorevState.Larva);
        events["change"]();
        events["evolve correct"]();
        Frames(3);
        Assert.Equal(0.5f, manager.m_Notes[1].m_NoteColor.value.A);
        events["evolve timeout"]();
        // The awaited icon turns to the wrong state 3 and later back to 0, while the played note
        // keeps its 2: the place in the melody is not lost.
        Assert.Equal("231", States());
        Seconds(MelodyVisualsCooldown);
        Assert.Equal("201", States());

        driver.m_RorevState.Is(RorevState.Minion);
        events["change"]();
        events["expected"]();
        // A minion's ring holds the single trigger note, and the expected note cleans it, from
        // state 6 to 4.
        Assert.Equal("1 4 -", Shown());
    }

    /// <summary>
    /// An Elder's ring, started again in a phase as a restored Elder is: a phase with a melody shows it, and one past its
    /// melodies takes away both the orbit and the icons.
    /// </summary>
    [Theory]
    [InlineData("phase input", 1, "3 011 orbit")]
    [InlineData("phase input", 2, "3 444 -")]
    [InlineData("three phases", 1, "2 01 orbit")]
    [InlineData("three phases", 2, "3 444 -")]
    [InlineData("four phases", 2, "2 01 orbit")]
    [InlineData("four phases", 3, "3 444 -")]
    public void An_Elders_ring_started_in_a_phase_shows_that_phase_or_nothing(string form, int phase, string shown)
    {
        var (first, second) = (Melody(true, 2, 2, 2), Melody(true, 2, 2));
        MelodyPatternVisual_Base driver = form switch
        {
            "phase input" => Ring(new MelodyPatternVisual_Elder()),
            "three phases" => Ring(new MelodyPatternVisual_Elder3Phase()),
            _ => Ring(new MelodyPatternVisual_Elder4Phase()),
        };
        // The driver's type chooses the Wire overload. The phase input comes back too, so the test
        // can move the phase after Start.
        var (start, phaseNumber) = driver switch
        {
            MelodyPatternVisual_Elder elder => Wire(elder, first),
            MelodyPatternVisual_Elder3Phase elder => Wire(elder, first, second),
            MelodyPatternVisual_Elder4Phase elder => Wire(elder, first, second),
            _ => throw new ArgumentOutOfRangeException(nameof(form)),
        };
        phaseNumber.Is(0);
        Start();
        start();
        Assert.Equal("3 011 orbit", Shown());

        // The ring last showed the first melody, so a phase with nothing to show keeps the count
        // of three and cleans those icons: 3 444.
        phaseNumber.Is(phase);
        start();
        Assert.Equal(shown, Shown());
    }

    private (Action, InputInt) Wire(MelodyPatternVisual_Elder driver, Melody melody)
    {
        driver.m_Melody.Is(melody);
        // Three phases with one melody: phase 1 still shows it, and phase 2, the last, shows
        // nothing.
        driver.m_TotalPhases.Is(3);
        driver.m_TimeoutNormalized.Is(0);
        return (Lever(driver.m_ElderStart), driver.m_PhaseNumber);
    }

    private (Action, InputInt) Wire(MelodyPatternVisual_Elder3Phase driver, Melody first, Melody second)
    {
        driver.m_Phase0Melody.Is(first);
        driver.m_Phase1Melody.Is(second);
        driver.m_Phase0TimeoutNormalized.Is(0);
        driver.m_Phase1TimeoutNormalized.Is(0);
        return (Lever(driver.m_ElderStart), driver.m_PhaseNumber);
    }

    private (Action, InputInt) Wire(MelodyPatternVisual_Elder4Phase driver, Melody first, Melody second)
    {
        driver.m_Phase0Melody.Is(first);
        driver.m_Phase1Melody.Is(second);
        // Phases 1 and 2 share the two-note melody, so phase 2 still reads 2 01, and phase 3 is
        // the first without a melody.
        driver.m_Phase2Melody.Is(second);
        foreach (
            var input in new[]
            {
                driver.m_Phase0TimeoutNormalized,
                driver.m_Phase1TimeoutNormalized,
                driver.m_Phase2TimeoutNormalized,
            }
        )
            input.Is(0);
        return (Lever(driver.m_ElderStart), driver.m_PhaseNumber);
    }

    /// <summary>The scene's reset time after a wrong note, and a little more.</summary>
    private static float MelodyVisualsCooldown => 1.2f;

    /// <summary>
    /// Makes one pattern of Leaf notes. The flag sets both rules: true restarts the pattern after a
    /// wrong note or a timeout; false asks for nothing after a wrong note and for ResetFullMelody
    /// after a timeout. The nested braces without new fill objects that Melody has created itself,
    /// so m_patterns and m_notes must not start as null.
    /// </summary>
    private static Melody Melody(bool resetsPattern, params float[] times) =>
        new()
        {
            m_patterns =
            {
                items = [new() { m_notes = { items = [.. times.Select(time => new PatternNote(Notes.Leaf, time))] } }],
            },
            m_onWrongNote = resetsPattern ? MelodyWrongNoteEvent.ResetCurrentPattern : MelodyWrongNoteEvent.None,
            m_onTimeout = resetsPattern ? MelodyTimeoutEvent.ResetCurrentPattern : MelodyTimeoutEvent.ResetFullMelody,
        };

    /// <summary>
    /// One digit per icon, in ring order: 0 awaited, 1 waiting, 2 played, 3 wrong, 4 cleaned, 6 the
    /// special single note. So 201 means the first is played and the second awaited. Pass a count
    /// to look past the current melody, as States(4) does after cleaning.
    /// </summary>
    private string States(int? count = null) =>
        string.Concat(manager.m_Notes.Take(count ?? manager.m_NoteCount).Select(icon => icon.m_State));

    private string Shown() => $"{manager.m_NoteCount} {States()} {(manager.m_MeshRenderer.Enabled ? "orbit" : "-")}";

    /// <summary>A Kit ring with four icons, its own driver off, and the given driver on it in its place.</summary>
    private T Ring<T>(T driver)
        where T : MelodyPatternVisual_Base
    {
        Scenes.Active.AddMelodyVisuals(new EffectPools(Scenes.Active));
        var judge = Node(new MelodyTrigger());
        // Four notes size the ring, so the melodies shown on it may have up to four.
        var widest = Melody(true, 1, 1, 1, 1);
        judge.m_melody.Is(widest);
        judge.m_noteToProcess.Is(null);
        var ring = Root.AddNoteRing(judge, widest);
        // Otherwise two drivers would command the same manager.
        ring.Driver.Enabled = false;
        manager = ring.Manager;
        driver.m_MPV_Manager = manager;
        var shape = MelodyVisuals.Rorev;
        driver.m_Timings.Reads(shape.TimingsName);
        driver.m_AnglePerSecond.Reads(shape.AnglePerSecondName);
        driver.m_RotationSpeed.Reads(shape.RotationSpeedName);
        driver.m_Radius.Reads(shape.RadiusName);
        // Read by name from the scene's tuning rather than set here; MelodyVisualsCooldown has to
        // stay above that value.
        driver.m_WrongResetTime.Reads(MelodyVisuals.WrongNoteCooldown);
        return manager.SceneObject.Add(driver);
    }

    private (MelodyPatternVisual_Generic_MultiMelody, Dictionary<string, Action>) MultiMelody(params Melody[] melodies)
    {
        var driver = Ring(
            new MelodyPatternVisual_Generic_MultiMelody { m_Melody = melodies, m_DelayBetweenShowings = Delay }
        );
        // Zero means that no time has elapsed. A test may set its own values after this, before
        // Start.
        foreach (
            var input in new[] { driver.m_TimeoutNormalized1, driver.m_TimeoutNormalized2, driver.m_TimeoutNormalized3 }
        )
            input.Is(0);
        Listen(driver.m_OnPattenWasCompleted, driver.m_OnAllPatternsComplete);
        return (
            driver,
            new()
            {
                ["correct"] = Lever(driver.m_OnCorrectNote),
                ["wrong"] = Lever(driver.m_OnWrongNote),
                ["complete"] = Lever(driver.m_OnPatternComplete),
            }
        );
    }

    private (MelodyPatternVisual_Varuva, Dictionary<string, Action>) Varuva(Melody hatch, Melody evolve)
    {
        var driver = Ring(new MelodyPatternVisual_Varuva());
        driver.m_HatchMelody.Is(hatch);
        driver.m_EvolveMelody.Is(evolve);
        driver.m_HatchTimeoutNormalized.Is(0);
        driver.m_EvolveTimeoutNormalized.Is(0);
        // The keys are the words the tests use; the theory looks its event up by its when
        // argument. The life state and the trigger note are not set here, so the test supplies
        // both before Start.
        return (
            driver,
            new()
            {
                ["start"] = Lever(driver.m_RorevStart),
                ["change"] = Lever(driver.m_OnStateChange),
                ["hatch correct"] = Lever(driver.m_OnHatchCorrectNote),
                ["hatch wrong"] = Lever(driver.m_OnHatchWrongNote),
                ["evolve correct"] = Lever(driver.m_OnEvolveCorrectNote),
                ["evolve timeout"] = Lever(driver.m_OnEvolveTimeout),
                ["expected"] = Lever(driver.m_OnExpectedNote),
            }
        );
    }
}
