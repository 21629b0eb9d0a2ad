namespace Sorvel.Tests;

/// <summary>Keeps the mix for a test to look at.</summary>
internal sealed class Tape : IAudioOutput
{
    public List<Vector2> Samples { get; } = new(10 * AudioEngine.SampleRate);

    public bool IsLive { get; set; }

    /// <summary>The loudest left and right values of the last 20 ms.</summary>
    public Vector2 Level => Samples.TakeLast(960).Select(Vector2.Abs).Aggregate(Vector2.Max);

    public void Write(ReadOnlySpan<Vector2> samples) => Samples.AddRange(samples);

    /// <summary>
    /// A low tone bends by a fraction of a thousandth from one sample to the next, and a fade adds about as much. A
    /// step shows up with its full height.
    /// </summary>
    public void AssertNoClick()
    {
        List<Vector2> heard = [Vector2.Zero, Vector2.Zero, .. Samples];
        for (var i = 2; i < heard.Count; i++)
        {
            var bend = (heard[i] - 2 * heard[i - 1] + heard[i - 2]).Length();
            if (!(bend < 0.005f))
                Assert.Fail($"A click of {bend} at sample {i - 2}.");
        }
    }
}
