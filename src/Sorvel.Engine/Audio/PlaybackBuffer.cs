namespace Sorvel.Engine;

/// <summary>
/// Stands between the game, which writes a frame's samples whenever it gets to it, and a sound card, which reads on a
/// thread and by a clock of its own. The card is the one that gives way: it is asked to play a little faster or slower
/// to keep the wait short, and when the game stalls the sound fades out on its last samples and comes back in after.
/// </summary>
public sealed class PlaybackBuffer
{
    /// <summary>Five cents: below what is heard as out of tune, and many times what two clocks differ by.</summary>
    private const float LargestNudge = 0.003f;

    private const int Millisecond = AudioEngine.SampleRate / 1000;
    private const int FrameSamples = (int)(Clock.FrameStep * AudioEngine.SampleRate);
    private const int Fade = 5 * Millisecond;

    /// <summary>
    /// What should still be waiting at the worst moment of a <see cref="Watch"/>. Steering by the worst moment gives
    /// an uneven machine the longer queue that it needs, and a steady one a short delay.
    /// </summary>
    private const int Reserve = 20 * Millisecond;

    private const int Watch = 2000 * Millisecond;

    /// <summary>The time over which a nudge would make up the difference from the reserve.</summary>
    private const float Settling = 5000 * Millisecond;

    /// <summary>A backlog beyond this, as frames catching up on a stall leave, is skipped: nudging would take too long.</summary>
    private const int LargestBacklog = 60 * Millisecond;

    /// <summary>
    /// A plain monitor: the game and the card contend for it now and then, and the first contention on a
    /// <see cref="Lock"/> allocates its wait event on whichever thread waits, the card's included.
    /// </summary>
    private readonly object gate = new();
    private readonly Vector2[] ring = new Vector2[AudioEngine.SampleRate];
    private long written;
    private long read;
    private bool isFlowing;
    private int fadeLevel;
    private int toSkip;
    private int watched;
    private int leastWaiting = int.MaxValue;

    /// <summary>How fast the card should play what it reads; 1 is its own pace.</summary>
    public float Speed { get; private set; } = 1;

    /// <summary>False before the sound has begun, and once it has run out and faded.</summary>
    public bool IsFlowing
    {
        get
        {
            lock (gate)
                return isFlowing;
        }
    }

    private int Waiting => (int)(written - read);

    public void Write(ReadOnlySpan<Vector2> samples)
    {
        lock (gate)
        {
            // The card has stopped reading. If it ever goes on, it should not play the past.
            if (Waiting + samples.Length > ring.Length)
                StartOver();

            foreach (var sample in samples)
                ring[written++ % ring.Length] = sample;
        }
    }

    /// <summary>Fills all of <paramref name="samples"/>, with silence where the game has not kept up.</summary>
    public void Read(Span<Vector2> samples)
    {
        lock (gate)
        {
            isFlowing |= Waiting > samples.Length + FrameSamples;
            foreach (ref var sample in samples)
                sample = isFlowing ? Next() : Vector2.Zero;
            if (isFlowing)
                Steer(samples.Length);
        }
    }

    private Vector2 Next()
    {
        if (toSkip > 0 && fadeLevel == 0)
        {
            read += Math.Min(toSkip, Waiting - 1);
            toSkip = 0;
        }

        var sample = ring[read++ % ring.Length];
        fadeLevel = Math.Min(toSkip > 0 ? fadeLevel - 1 : fadeLevel + 1, Math.Min(Fade, Waiting));
        if (Waiting == 0)
            StartOver();
        return sample * Maths.SmoothStep(0, 1, (float)fadeLevel / Fade);
    }

    private void Steer(int justRead)
    {
        leastWaiting = Math.Min(leastWaiting, Waiting);
        watched += justRead;
        if (watched < Watch)
            return;

        var surplus = leastWaiting - Reserve;
        if (surplus > LargestBacklog)
            toSkip = surplus;
        else
            Speed = 1 + Math.Clamp(surplus / Settling, -LargestNudge, LargestNudge);
        (watched, leastWaiting) = (0, int.MaxValue);
    }

    private void StartOver()
    {
        (read, isFlowing, fadeLevel, toSkip) = (written, false, 0, 0);
        (watched, leastWaiting) = (0, int.MaxValue);
    }
}
