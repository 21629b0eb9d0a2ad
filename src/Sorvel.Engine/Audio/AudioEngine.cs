namespace Sorvel.Engine;

/// <summary>
/// The sound of one game. The game's frames are its only clock: each frame moves every source on by that frame's worth
/// of samples, and mixes exactly those if anything takes them. So music cannot drift from play, and a sound card that
/// is missing, slow or unplugged changes nothing that a component can see.
/// </summary>
public sealed class AudioEngine
{
    public const int SampleRate = 48_000;

    /// <summary>The sources that play or have stopped within this frame, the latest last.</summary>
    private readonly List<AudioSource> sources = [];

    private readonly Mixdown? mixdown;
    private long elapsedSamples;

    internal AudioEngine(IAudioOutput? output) => mixdown = output is null ? null : new Mixdown(this, output);

    /// <summary>
    /// The clock for music, in seconds. It ignores the time scale, keeps in step with every source to the sample, and
    /// does not leap over a stall.
    /// </summary>
    public double Now => (double)elapsedSamples / SampleRate;

    /// <summary>Scales everything that is heard, from 0 to 1.</summary>
    public float ListenerVolume
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 1) : 0;
    } = 1;

    internal List<AudioListener> Listeners { get; } = [];
    internal Dictionary<AudioGroup, float> Levels { get; } = [];

    /// <summary>
    /// Starts making a clip's samples, so that its first play does not lose its beginning. It costs nothing in a game
    /// that is not heard.
    /// </summary>
    public void Prepare(AudioClip clip)
    {
        if (mixdown is not null)
            _ = clip.RequestWaveform();
    }

    internal void Enrol(AudioSource source)
    {
        sources.Remove(source);
        sources.Add(source);
    }

    /// <summary>Makes this frame's changes heard, and moves on to where the next frame begins.</summary>
    internal void Commit(float seconds)
    {
        var count = (int)MathF.Round(seconds * SampleRate);
        if (count == 0)
            return;

        // Played ahead of an activation that never came, a source has had no deactivation to stop it.
        foreach (var source in sources)
        {
            if (!source.IsActiveAndEnabled)
                source.Stop();
        }

        mixdown?.Mix(sources, count);
        sources.RemoveAll(static source => !source.IsPlaying);
        foreach (var source in sources)
            source.Advance(count);
        elapsedSamples += count;
    }

    /// <summary>Left and right, with everything between the source and the ear taken into account.</summary>
    internal Vector2 GainOf(AudioSource source)
    {
        var gain = source.Volume * ListenerVolume;
        for (var group = source.Group; group is not null; group = group.Parent)
        {
            var decibels = Levels.GetValueOrDefault(group);
            gain *= decibels > AudioMixer.Silence ? float.Exp10(decibels / 20) : 0;
        }
        return gain * (Listeners.Count > 0 ? Listeners[^1].Hear(source) : Vector2.One);
    }
}
