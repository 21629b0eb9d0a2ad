using System.Diagnostics;

namespace Sorvel.Workbench;

/// <summary>
/// Stands in for the sound card: a thread of its own that takes the mix in blocks of 10 ms at the card's pace, as the
/// card's callback does, and counts what it allocates there.
/// </summary>
internal sealed class BenchSoundCard : IAudioOutput, IDisposable
{
    private const int Block = 480;
    private static readonly TimeSpan BlockTime = TimeSpan.FromMilliseconds(10);

    private readonly PlaybackBuffer buffer = new();
    private readonly Thread thread;
    private volatile bool isOpen = true;

    /// <param name="isLive">
    /// False for a card that the mix waits for, so that no clip is still being made on the workers while frames are timed.
    /// </param>
    public BenchSoundCard(bool isLive = true)
    {
        IsLive = isLive;
        thread = new Thread(Feed) { Name = "Sound card", IsBackground = true };
        thread.Start();
    }

    public bool IsLive { get; }

    /// <summary>Bytes allocated on the card's thread while it read; known once the card is closed.</summary>
    public long AllocatedBytes { get; private set; }

    public void Write(ReadOnlySpan<Vector2> samples) => buffer.Write(samples);

    public void Dispose()
    {
        isOpen = false;
        thread.Join();
    }

    private void Feed()
    {
        var block = new Vector2[Block];
        var next = Stopwatch.GetTimestamp();
        var before = GC.GetAllocatedBytesForCurrentThread();
        while (isOpen)
        {
            buffer.Read(block);
            next += (long)(BlockTime.TotalSeconds * Stopwatch.Frequency);
            var wait = next - Stopwatch.GetTimestamp();
            if (wait > 0)
                Thread.Sleep((int)(1000 * wait / Stopwatch.Frequency));
        }
        AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
