namespace Sorvel.Content;

/// <summary>
/// A sound as it will be made: its length, and how to fill its stereo samples. It becomes a clip that is made on a
/// worker the first time it is needed, so nothing is synthesised on the main thread or before its time.
/// </summary>
internal sealed class Recipe
{
    private readonly Action<Span<float>>? fill;
    private readonly Func<StereoPass>? pass;

    public Recipe(string name, double seconds, Action<Span<float>> fill) =>
        (Name, Seconds, this.fill) = (name, seconds, fill);

    /// <summary>A sound made as a pass over a mono sound of its own, which a clip packs as the pass runs.</summary>
    public Recipe(string name, double seconds, Func<StereoPass> pass) =>
        (Name, Seconds, this.pass) = (name, seconds, pass);

    public string Name { get; }
    public double Seconds { get; }

    /// <param name="kept">Its samples stay once made, however long it is.</param>
    public AudioClip ToClip(bool kept = false) =>
        pass is null
            ? new AudioClip(Seconds, 2, fill!) { Name = Name, IsKept = kept }
            : new AudioClip(Seconds, pass) { Name = Name, IsKept = kept };

    /// <summary>Interleaved stereo, made here and now: for tests and tools.</summary>
    public float[] Render()
    {
        var count = (int)Math.Round(Seconds * AudioEngine.SampleRate);
        var samples = new float[count * 2];
        if (pass is null)
        {
            fill!(samples);
            return samples;
        }
        var mono = new float[count];
        var run = pass();
        run.MakeMono(mono);
        run.Restart(mono);
        run.Next(mono, 0, samples);
        return samples;
    }
}
