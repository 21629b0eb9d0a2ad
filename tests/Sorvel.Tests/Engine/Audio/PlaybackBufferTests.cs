/*
 * Checks how PlaybackBuffer carries sound from a game that writes frames of 1600 samples to a card
 * that reads blocks of 512. The allocation test uses two real threads and a buffer of its own; the
 * others go through Run, which steps the card's time block by block and writes the frames that
 * have come due. Buffer, clocks and sample count live on from one Run to the next within a test,
 * so a first Run can let the queue settle before a later one is judged.
 */
namespace Sorvel.Tests;

/// <summary>A game and a sound card, each on a simulated clock of its own.</summary>
public sealed class PlaybackBufferTests
{
    [Fact]
    public void Neither_the_game_nor_the_card_allocates_while_they_contend_for_the_buffer()
    {
        var buffer = new PlaybackBuffer();
        var cardBytes = 0L;
        var card = new Thread(() =>
        {
            var block = new Vector2[480];
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200_000; i++)
                buffer.Read(block);
            cardBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        var frame = new Vector2[1600];
        card.Start();
        var gameBefore = GC.GetAllocatedBytesForCurrentThread();
        // The game writes for as long as the card reads, and cardBytes is set by the time the loop
        // ends.
        while (card.IsAlive)
            buffer.Write(frame);

        Assert.Equal((0L, 0L), (cardBytes, GC.GetAllocatedBytesForCurrentThread() - gameBefore));
    }

    private const double Rate = AudioEngine.SampleRate;

    private readonly PlaybackBuffer buffer = new();
    private readonly Random random = new(1);
    private readonly Vector2[] frame = new Vector2[1600];
    private Vector2[] block = new Vector2[512];
    private double now;
    private double nextFrame;
    private double lateness;
    /// <summary>
    /// Numbers the samples across calls of Run, so a signal goes on after a stall where it left
    /// off.
    /// </summary>
    private long written;

    [Theory]
    [InlineData(0.999, 0.017)]
    [InlineData(1.001, 0.017)]
    [InlineData(1.0, 0.03)]
    public void A_card_that_runs_off_pace_neither_runs_dry_nor_falls_behind(double pace, double jitter)
    {
        // Each sample tells the second at which it was due, so what is heard shows its own delay.
        static float Stamp(long sample) => (float)(sample / Rate);
        Run(10, Stamp, _ => { }, pace, jitter);

        // Uncorrected, 0.1 % over 180 s would add up to 0.18 s of delay or shortage. A zero from a
        // dry buffer reads as a delay of the whole time so far and fails too.
        Run(180, Stamp, heard => Assert.InRange(now - heard[0].X, 0.02, 0.045 + jitter), pace, jitter);
    }

    [Theory]
    [InlineData(0.05, 0.05)]
    [InlineData(0.3, 0.3)]
    [InlineData(2, 0.1)]
    public void A_stall_does_not_click_and_leaves_no_lasting_delay(double stall, double caughtUp)
    {
        var tape = new Tape();
        void Record(Vector2[] heard) => tape.Write(heard);
        static float Tone(long sample) => Tones.At(sample, hertz: 97);

        Run(20, Tone, Record);
        Run(stall, signal: null, Record);
        // Skips the part of the stall that the game does not make up. After 2 s with 0.1 s caught
        // up, three frames are overdue and are written at once.
        nextFrame += stall - caughtUp;
        Run(20, Tone, Record);
        tape.AssertNoClick();
        Near.Equal(new Vector2(Tones.Amplitude), tape.Level, 0.01f);

        // The queue has to run empty within 0.09 s, which shows that no more than that was
        // waiting.
        Run(0.09, signal: null, Record);
        Assert.False(buffer.IsFlowing);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(16)]
    public void A_card_that_reads_in_long_bursts_settles_on_a_longer_queue(int blocks)
    {
        // Bursts of 6, 9 and 16 blocks take 64, 96 and 171 ms of sound at once, against 33 ms in a
        // frame.
        block = new Vector2[blocks * 512];
        Run(10, _ => 1, _ => { }, jitter: 0.017);

        Run(30, _ => 1, heard => Assert.DoesNotContain(Vector2.Zero, heard), jitter: 0.017);
    }

    [Fact]
    public void A_card_that_stopped_reading_comes_back_to_the_present()
    {
        // About 33 s of -1 pile up unread; any of it heard in the last Run would give a delay over
        // 1 s.
        frame.AsSpan().Fill(-Vector2.One);
        for (var i = 0; i < 1000; i++)
            buffer.Write(frame);

        Run(3, sample => (float)(sample / Rate), _ => { });
        Run(1, sample => (float)(sample / Rate), heard => Assert.InRange(now - heard[0].X, 0, 0.07));
    }

    /// <param name="signal">What the game writes; with none, the game is stalled.</param>
    private void Run(
        double seconds,
        Func<long, float>? signal,
        Action<Vector2[]> hear,
        double pace = 1,
        double jitter = 0
    )
    {
        for (var end = now + seconds; now < end; now += block.Length / (Rate * pace * buffer.Speed))
        {
            while (signal is not null && nextFrame + lateness <= now)
            {
                for (var i = 0; i < frame.Length; i++)
                    frame[i] = new Vector2(signal(written++));
                buffer.Write(frame);
                nextFrame += frame.Length / Rate;
                // Lateness shifts one write but not the schedule, so the jitter does not add up.
                lateness = jitter * random.NextDouble();
            }
            for (var i = 0; i < block.Length; i += 512)
                buffer.Read(block.AsSpan(i, 512));
            hear(block);
        }
    }
}
