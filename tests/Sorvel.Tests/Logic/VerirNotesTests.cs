/*
 * Checks VerirNotes, where one position shared by the lanes picks the note to play. Both events
 * write into played, so normal and broken notes appear there in the order they were played.
 */
using Sorvel.Logic;

namespace Sorvel.Tests;

/// <summary>Three lanes of three notes, whose ids are ten times the lane plus the place.</summary>
public sealed class VerirNotesTests
{
    private readonly VerirNotes lanes = new(3, 3);
    private readonly List<int?> played = [];

    public VerirNotesTests()
    {
        lanes.OnNoteActivated += play => played.Add(play.note?.id);
        lanes.OnBrokenNoteActivated += play => played.Add(play.note?.id);
    }

    [Fact]
    public void Every_lane_moves_the_shared_position_on_except_a_broken_one()
    {
        Fill(2, 0, 1);
        lanes.SetBrokenNotes([new(-1), new(-2), new(-3)]);
        // The position runs 0, 1, 2 and wraps to 0, giving 0, 21, 12 and 10.
        Play(0, 2, 1, 1);

        lanes.SetBroken(2, true);
        // The position is 1 here. Lane 2 plays its own broken note, -3, twice without moving it,
        // so lane 0 plays 1.
        Play(2, 2, 0);
        lanes.SetBroken(2, false);
        lanes.Timeout();
        Play(2);

        Assert.Equal([0, 21, 12, 10, -3, -3, 1, 20], played);
    }

    [Fact]
    public void It_is_filled_before_it_is_played_and_only_at_its_start()
    {
        Fill(0, 1);
        // Lane 2 is still empty, so even the filled lane 0 cannot be played.
        Assert.Throws<InvalidOperationException>(() => Play(0));
        Assert.Throws<InvalidOperationException>(lanes.Timeout);
        Assert.Throws<IndexOutOfRangeException>(() => Fill(3));
        Assert.Throws<IndexOutOfRangeException>(() => lanes.SetBroken(-1, true));
        Assert.Contains("Size:3", Assert.Throws<ArgumentException>(() => lanes.SetLane(2, [new(0)])).Message);

        Fill(2);
        Play(0);
        Assert.Throws<InvalidOperationException>(() => Fill(0));
        lanes.Timeout();
        // Timeout has put the position back to the start, so filling is allowed again.
        Fill(0);
    }

    private void Fill(params int[] which)
    {
        foreach (var lane in which)
            lanes.SetLane(lane, [new(10 * lane), new(10 * lane + 1), new(10 * lane + 2)]);
    }

    private void Play(params int[] which) => Array.ForEach(which, lanes.ActivateNote);
}
