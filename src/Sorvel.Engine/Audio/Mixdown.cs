namespace Sorvel.Engine;

/// <summary>Turns the state of the sources into one block of samples a frame. It never changes that state.</summary>
internal sealed class Mixdown(AudioEngine audio, IAudioOutput output)
{
    /// <summary>Bounds a frame's cost. Sources beyond it play on unheard.</summary>
    public const int MostVoices = 48;

    private readonly Vector2[] buffer = new Vector2[(int)(Clock.MaxStep * AudioEngine.SampleRate) + 1];
    private readonly Limiter limiter = new();
    private readonly List<Candidate> audible = new(4 * MostVoices);
    private readonly HashSet<AudioClip> reported = [];

    /// <summary>Made with the mixdown, so that the first mix does not allocate it.</summary>
    private readonly Comparison<Candidate> byPriorityThenAge = static (a, b) =>
        a.Source.Priority != b.Source.Priority
            ? a.Source.Priority.CompareTo(b.Source.Priority)
            : a.Age.CompareTo(b.Age);

    public void Mix(List<AudioSource> sources, int count)
    {
        var block = buffer.AsSpan(0, count);
        block.Clear();

        audible.Clear();
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            var gain = source.IsPlaying ? audio.GainOf(source) : Vector2.Zero;
            if (gain.LengthSquared() is > 0 and < float.PositiveInfinity && WaveformOf(source) is { } waveform)
                audible.Add(new Candidate(source, waveform, gain, Age: sources.Count - i));
            else
                source.Voice.Release(block);
        }

        audible.Sort(byPriorityThenAge);
        for (var i = 0; i < audible.Count; i++)
        {
            var (source, waveform, gain, _) = audible[i];
            if (i < MostVoices)
                source.Voice.Follow(block, waveform, source.Position, source.Loop, gain);
            else
                source.Voice.Release(block);
        }

        limiter.Apply(block);
        output.Write(block);
    }

    /// <summary>None while the clip is being made, or if that failed; its source then plays silence for as long.</summary>
    /// <remarks>
    /// The engine has asked for the clip of every playing source before the mix, so the mix never starts making one:
    /// that would allocate. Nor does its wait, which spins and sleeps rather than block on the task.
    /// </remarks>
    private Waveform? WaveformOf(AudioSource source)
    {
        var clip = source.Clip!;
        if (clip.Requested is not { } making)
            return null;
        if (!output.IsLive)
        {
            var spin = new SpinWait();
            while (!making.IsCompleted)
                spin.SpinOnce();
        }

        if (making.IsFaulted && reported.Add(clip))
            Log.Error($"The clip {clip} could not be made: {making.Exception.InnerException}", source);
        return making.IsCompletedSuccessfully ? making.Result : null;
    }

    private readonly record struct Candidate(AudioSource Source, Waveform Waveform, Vector2 Gain, int Age);
}
