/*
 * Checks the arithmetic and the behaviour of one note ring: spacing, timers, orbit, rotation and
 * the resets after wrong notes. Build and BuildTold make a one-pattern melody, have the ring built
 * for it, keep its verdict events as actions and call Start. A test must call one of them before
 * it touches ring or Manager; the last test needs neither and calls Start itself. Progress is read
 * as the awaited index and a string of icon states.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Visuals;

namespace Sorvel.Tests;

/// <summary>A ring as the Kit builds it, told its verdicts straight, without a wave or a trigger's judgement.</summary>
public sealed class NoteRingTests : FlowTest
{
    private NoteRing ring = null!;
    private Action correct = null!;
    private Action wrong = null!;
    private Action timeout = null!;

    private MelodyPatternVisual_Manager Manager => ring.Manager;

    [Fact]
    public void TheGapsAreTheSharesOfTheLaterNotesTimes()
    {
        Build(Notes.Creation, 0, 1, 2, 1);
        Manager.SetValues(2, 8, 30, 60, 10, 40, radius: 2, resetTime: 0);
        Manager.SetPattern(Manager.m_CurrentPattern!);

        // The first note's time does not count: 1 + 2 + 1 = 4. Between the lengths 2 and 8 that
        // lies at (4 − 2) / (8 − 2) = 1/3, which gives 30 + 30 / 3 = 40 degrees per second and a
        // rotation speed of 10 + 30 / 3 = 20.
        Assert.Equal((4f, 40f, 120f), (Manager.m_TimeLenght, Manager.m_CurrentAnglePerSecond, Manager.m_Arc));
        Assert.Equal(1 / 3f, Manager.m_CurrentInterpolation, 4);
        Assert.Equal(20, Manager.m_Rotator.m_CurrentRotationSpeed, 3);
        // The share of time still to come after each note: 4/4, 3/4, 1/4, 0. Multiplied by the arc
        // of 120 over 360 it becomes the relative share, as in 0.75 × 120 / 360 = 0.25.
        Assert.Equal([1, 0.75f, 0.25f, 0], Manager.m_SpacingPercentage);
        Assert.Equal([0.3333f, 0.25f, 0.0833f, 0], Manager.m_SpacingPercentageRelative.Select(Round));
        // The offset falls from 0.625 in step with the relative share, so the last note, at share
        // 0, keeps 0.625.
        Assert.Equal([0.4258f, 0.4756f, 0.5752f, 0.625f], Manager.m_CalculatedOffsets.Select(Round));
        float[] degrees = [120, 90, 30, 0];
        for (var i = 0; i < degrees.Length; i++)
            Near.Equal(Vectors.Direction(degrees[i]).WithZ(0) * 2, Manager.m_NotePivots[i].LocalPosition);

        // A melody at least as long as the widest ring takes the widest ring's settings.
        Manager.SetValues(2, 8, 30, 60, 10, 40, radius: 2, resetTime: 0);
        // The length 4 + 4 + 2 = 10 exceeds 8, so the interpolation stops at 1 instead of reaching
        // 8 / 6.
        Manager.SetPattern(Pattern(Notes.Creation, 0, 4, 4, 2));
        Assert.Equal((1f, 60f), (Manager.m_CurrentInterpolation, Manager.m_CurrentAnglePerSecond));
    }

    [Fact]
    public void UntimedNotesAreSpacedEvenlyAndTheirTimerStaysFull()
    {
        Build(Notes.Creation, 0, 0, 0, 0);
        Assert.Equal(3, Manager.m_TimeLenght);
        // Times of zero are replaced by 1, which gives three equal gaps and a length of 3.
        Assert.Equal([1, 1, 1, 1], Manager.m_noteTimes);
        Assert.Equal([1, 0.6667f, 0.3333f, 0], Manager.m_SpacingPercentage.Select(Round));
        Assert.Equal("0111", States());
        Assert.True(Manager.m_MeshRenderer.Enabled);

        correct();
        Seconds(1);
        Assert.Equal("2011", States());
        Assert.True(Manager.m_CheckTiming);
        Assert.Equal(1, ring.Icons[1].m_NoteColor.value.A);

        // The fuse starts from the note just played.
        Assert.Equal(Manager.m_SpacingPercentageRelative[0], Manager.m_OrbitColor.value.A, 4);
    }

    [Fact]
    public void TheFuseAndTheOrbitBurnDownWithTheTimeAndAWrongNotePutsThemOut()
    {
        BuildTold(0.5f, Notes.Creation, 3, 3, 3);
        correct();
        Seconds(0.2f);
        var orbit = Manager.m_OrbitColor.value.A;
        var left = ring.Icons[1].m_NoteColor.value.A;
        var relative = Manager.m_SpacingPercentageRelative;
        Assert.Equal(0.5f, left);
        // With half the awaited note's time gone, the fuse stands midway between notes 0 and 1.
        // The shares are 1, 0.5 and 0 here, so the pivot turns to 0.75 of the arc.
        Assert.Equal((relative[0] + relative[1]) / 2, orbit, 4);
        var shares = Manager.m_SpacingPercentage;
        Assert.Equal(Manager.m_Arc * (shares[0] + shares[1]) / 2, Manager.m_MelodyFusePivot.LocalEulerAngles.Z, 2);
        Assert.True(ring.Icons[1].m_NoteTimerRenderer.Enabled);

        wrong();
        Frames(3);
        Assert.False(Manager.m_CheckTiming);
        Assert.Equal((3, 0f), (ring.Icons[1].m_State, ring.Icons[1].m_NoteColor.value.A));
        Assert.False(ring.Icons[1].m_NoteTimerRenderer.Enabled);
    }

    [Fact]
    public void ACorrectNoteBeforeTheResetResetsAtOnceAndTheLateResetDoesNothing()
    {
        Build(Notes.Creation, 2, 2, 2);
        correct();
        wrong();
        Assert.Equal("231", States());

        Seconds(0.3f);
        correct();
        // The pending reset comes first and then the note counts, so it is the first one played,
        // not the second: index 1 rather than 2.
        Assert.Equal((1, "201"), (ring.Awaited, States()));
        Assert.False(ring.Driver.m_TryToReset);

        // The delayed reset comes due in this wait, finds the flag cleared and leaves the ring
        // alone.
        Seconds(MelodyVisualsCooldown + 0.5f);
        Assert.Equal((1, "201"), (ring.Awaited, States()));
    }

    [Fact]
    public void EveryPendingResetActsAndLeavesTheFlagForTheNextCorrectNote()
    {
        Build(Notes.Creation, 2, 2, 2);
        correct();
        wrong();
        Seconds(0.5f);
        // This note uses up the flag and counts as the first, the next as the second. The wrong
        // note after them sets the flag again while the first delayed reset is still pending.
        correct();
        correct();
        wrong();
        Assert.Equal((2, "223"), (ring.Awaited, States()));

        // The first reset is long due, and the flag is set again: it takes the ring back, and so does the second.
        Seconds(MelodyVisualsCooldown + 0.2f);
        Assert.Equal((0, "011"), (ring.Awaited, States()));
        // The delayed resets leave the flag set; the next correct note clears it.
        Assert.True(ring.Driver.m_TryToReset);

        correct();
        Assert.Equal((1, "201"), (ring.Awaited, States()));
        Assert.False(ring.Driver.m_TryToReset);
    }

    [Fact]
    public void TheLastNoteCleansTheOrbitAndLaterNotesAreIgnored()
    {
        Build(Notes.Creation, 2, 2);
        correct();
        correct();
        Assert.Equal("22", States());
        Assert.False(Manager.m_MeshRenderer.Enabled);
        Assert.False(Manager.m_Rotator.m_IsRotating);
        Assert.Equal(0, Manager.m_OrbitColor.value.A);

        correct();
        wrong();
        Frames(2);
        Assert.Equal((2, "22"), (ring.Awaited, States()));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void ASingleNoteStandsOnTheAxisInItsSpecialLookWithoutAnOrbit()
    {
        Build(Notes.Creation, 2, 2);
        Manager.SetSingleNote(Notes.Leaf);
        // State 6 is the special look, and 0.625 is the offset that a melody's last note gets as
        // well.
        Assert.Equal((6, 0.625f), (ring.Icons[0].m_State, Manager.m_CalculatedOffsets[0]));
        Near.Equal(new Vector3(Manager.m_Radius, 0, 0), Manager.m_NotePivots[0].LocalPosition);
        Assert.False(Manager.m_MeshRenderer.Enabled);

        Manager.CorrectSpecialNote();
        Assert.Equal(4, ring.Icons[0].m_State);
    }

    [Fact]
    public void TheRingTurnsAtItsMelodysPaceUntilItIsPlayed()
    {
        Build(Notes.Creation, 2, 2);
        var rotor = Manager.m_Rotator.m_Rotator;
        var speed = Manager.m_Rotator.m_CurrentRotationSpeed;
        Assert.True(speed > 0);
        Seconds(1);
        // After one second the angle equals the speed; the 5% above it leaves room for slightly
        // more than a second of turning.
        Assert.InRange(rotor.LocalEulerAngles.Z, speed, speed * 1.05f);

        correct();
        correct();
        var still = rotor.LocalRotation;
        Seconds(0.5f);
        Assert.Equal(still, rotor.LocalRotation);
    }

    [Fact]
    public void ALookingRingTurnsTheAwaitedNoteByItsOffset()
    {
        var turner = Node(
            new MelodyPatternVisual_RotatorLookAt
            {
                m_Rotator = Root.AddChild("Ring").Transform,
                m_RotationTarget = Root.AddChild("Aim").Transform,
                m_SecondaryOffset = new Quaternion(0.1f, 0.2f, 0, 1),
            }
        );
        turner.m_PlayerPosition.Is(Root.AddChild("Verir", new Vector3(4, 0, 0)).Transform);
        turner.SetOffset(0.225f);
        // SetOffset keeps X and Y and replaces Z and W. For 0.225 these become 1 and 0, the sine
        // and cosine of 90 degrees, as for a half turn about Z.
        Assert.Equal(
            (0.1f, 0.2f, 0.225f),
            (turner.m_SecondaryOffset.X, turner.m_SecondaryOffset.Y, turner.m_LinearOffset)
        );
        Assert.Equal(1, turner.m_SecondaryOffset.Z, 5);
        Assert.Equal(0, turner.m_SecondaryOffset.W, 5);

        Start();
        var resting = turner.m_Rotator.Rotation;
        Frames();
        Assert.Equal(resting, turner.m_Rotator.Rotation);
        turner.BeginRotation();
        Frames();
        Assert.NotEqual(resting, turner.m_Rotator.Rotation);
        Assert.Equal(
            turner.m_RotationTarget.Rotation * turner.m_PrimaryOffset * turner.m_SecondaryOffset,
            turner.m_TargetRotation
        );
    }

    private static float MelodyVisualsCooldown => 1.1f;

    private static float Round(float value) => MathF.Round(value, 4);

    private static Pattern Pattern(Note note, params float[] times) =>
        new() { m_notes = { items = [.. times.Select(time => new PatternNote(note, time))] } };

    private string States() => string.Concat(ring.Icons.Take(Manager.m_NoteCount).Select(icon => icon.m_State));

    private void Build(Note note, params float[] times) => BuildTold(0, note, times);

    /// <param name="elapsed">What the ring is told of the awaited note's elapsed time, all along.</param>
    private void BuildTold(float elapsed, Note note, params float[] times)
    {
        var melody = new Melody
        {
            m_patterns = { items = [Pattern(note, times)] },
            m_onWrongNote = MelodyWrongNoteEvent.ResetCurrentPattern,
            m_onTimeout = MelodyTimeoutEvent.ResetCurrentPattern,
        };
        Scenes.Active.AddMelodyVisuals(new EffectPools(Scenes.Active));
        var judge = Node(new MelodyTrigger());
        judge.m_melody.Is(melody);
        judge.m_noteToProcess.Is(null);
        ring = Root.AddNoteRing(judge, melody);
        // Set before Start and not changed later, so the fuse does not burn on by itself: 0 keeps
        // the timer full, 0.5 keeps it half burnt.
        ring.Driver.m_TimeoutNormalized.Is(elapsed);
        (correct, wrong, timeout) = (
            Lever(ring.Driver.m_OnCorrectNote),
            Lever(ring.Driver.m_OnWrongNote),
            Lever(ring.Driver.m_OnTimeout)
        );
        Start();
    }
}
