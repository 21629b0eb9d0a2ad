/*
 * Drives the frame pacer with made-up wake-up times, without a window or a real clock. Each turn
 * hands it the time passed and the display's refresh period, and adds the game frames it asks for
 * to a running count. That count and the pacer's blend together give the moment shown, which is
 * held against wall time.
 */
using Sorvel.Desktop;

namespace Sorvel.Tests;

public sealed class FramePacerTests
{
    private readonly FramePacer pacer = new();
    private int frames;

    /// <summary>The moment of the game that the latest picture shows.</summary>
    private double Shown => (frames + (double)pacer.Blend) * Clock.FrameStep;

    [Theory]
    [InlineData(60, 60)]
    [InlineData(144, 144)]
    [InlineData(60, 59.94)]
    public void PicturesAdvanceEvenlyAndKeepWallTimeThoughTheLoopWakesUnevenly(double reportedRate, double realRate)
    {
        // The fixed seed gives the same lateness on each run.
        var lateness = new Random(1);
        var wokeAt = 0.0;
        for (var refresh = 1; refresh <= 600 * realRate; refresh++)
        {
            var (before, wakesAt) = (Shown, refresh / realRate + lateness.NextDouble() * 0.0015);
            frames += pacer.Advance(wakesAt - wokeAt, 1 / reportedRate);
            wokeAt = wakesAt;

            Assert.InRange((Shown - before) * realRate, 0.99, 1.01);
            Assert.InRange(pacer.Blend, 0, 1);
        }

        // A display reported as 60 Hz that runs at 59.94 would drift 0.6 seconds in these ten
        // minutes if the reported rate were simply believed.
        Assert.Equal(wokeAt, Shown, 0.005);
    }

    [Theory]
    [InlineData(nameof(SwapMode.Unsynchronised), 0.002, 60)]
    [InlineData(nameof(SwapMode.Unsynchronised), 0.05, 20)]
    [InlineData(nameof(SwapMode.Synchronised), 0.002, 120)]
    [InlineData(nameof(SwapMode.Hidden), 0, 30)]
    public void WhenNothingWaitsForTheDisplayTheLoopLimitsItself(string swapMode, double work, int turnsASecond)
    {
        // With 2 ms of work at 60 Hz the rest fills the turn up to a sixtieth; 50 ms of work is
        // over the period already, so nothing is added and 20 turns a second remain.
        var turn = work + FramePacer.Rest(work, 1 / 60.0, Enum.Parse<SwapMode>(swapMode));
        for (var i = 0; i < 10 * turnsASecond; i++)
            frames += pacer.Advance(turn, 1 / 60.0);

        Assert.Equal(turnsASecond, 1 / turn, 0.01);
        Assert.InRange(frames, 299, 300);
    }

    [Fact]
    public void AStallIsDroppedRatherThanRacedThrough()
    {
        // Five seconds would be some 150 frames at 30 a second. The result is left out of the
        // count, which covers only the second after the stall.
        Assert.InRange(pacer.Advance(5, 1 / 60.0), 1, 3);

        for (var i = 0; i < 60; i++)
            frames += pacer.Advance(1 / 60.0, 1 / 60.0);
        Assert.InRange(frames, 29, 31);
    }
}
