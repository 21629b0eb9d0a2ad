namespace Sorvel.Content;

/// <summary>
/// A sound as it will be made: its length, and how to fill its stereo samples. It becomes a clip that is made on a
/// worker the first time it is needed, so nothing is synthesised on the main thread or before its time.
/// </summary>
internal sealed class Recipe(string name, double seconds, Action<Span<float>> fill)
{
    public string Name { get; } = name;
    public double Seconds { get; } = seconds;

    /// <param name="kept">Its samples stay once made, however long it is.</param>
    public AudioClip ToClip(bool kept = false) => new(Seconds, 2, fill) { Name = Name, IsKept = kept };

    /// <summary>Interleaved stereo, made here and now: for tests and tools.</summary>
    public float[] Render()
    {
        var samples = new float[(int)Math.Round(Seconds * AudioEngine.SampleRate) * 2];
        fill(samples);
        return samples;
    }
}
