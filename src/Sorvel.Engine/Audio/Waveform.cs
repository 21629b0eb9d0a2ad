namespace Sorvel.Engine;

/// <summary>The finished samples of a clip.</summary>
internal sealed class Waveform
{
    /// <summary>How many samples on each side of the loop's seam show what is normal for this sound.</summary>
    private const int SeamNeighbourhood = 256;

    private const float InaudibleBend = 1e-4f;

    private readonly float[] samples;
    private readonly int channels;

    public Waveform(float[] samples, int channels)
    {
        // One such sample would stay in the limiter and silence the game for good.
        if (!Array.TrueForAll(samples, float.IsFinite))
            throw new ArgumentException("A sample is not a finite number.", nameof(samples));

        this.samples = samples;
        this.channels = channels;
        Count = samples.Length / channels;
        LoopsSeamlessly = Count > 0 && IsSeamSmooth();
    }

    public int Count { get; }

    /// <summary>The end runs into the beginning as if it were the middle, so a loop needs no fade there.</summary>
    public bool LoopsSeamlessly { get; }

    /// <summary>Left and right.</summary>
    public Vector2 this[int index] => new(samples[index * channels], samples[index * channels + channels - 1]);

    private bool IsSeamSmooth()
    {
        var usual = InaudibleBend;
        for (var distance = 1; distance < Math.Min(SeamNeighbourhood, Count - 1); distance++)
            usual = MathF.Max(usual, MathF.Max(BendAt(distance), BendAt(Count - 1 - distance)));
        return MathF.Max(BendAt(0), BendAt(Count - 1)) <= 2 * usual;
    }

    private float BendAt(int index) =>
        (this[(index + Count - 1) % Count] - 2 * this[index] + this[(index + 1) % Count]).Length();
}
