namespace Sorvel.Content;

/// <summary>One instrument's line of a track.</summary>
/// <param name="Hold">The part of each note's length that it is held before its release.</param>
internal sealed record Part(Instrument Instrument, Score Score, double Gain = 1, double Hold = 0.92);

/// <summary>
/// Makes the game's sounds: a dry mono sound goes through the shared <see cref="Reverb"/>, and the result is brought to
/// the level the sound is meant to peak at.
/// </summary>
internal static class Synth
{
    /// <summary>The peak of every note that a player or a creature sings. Music stays well below it.</summary>
    public const float NotePeak = 0.45f;

    private const double EndFade = 0.03;

    /// <summary>
    /// A sound that plays once: the dry sound fills the given seconds, and the room's tail follows it, fading to 0 at
    /// the very end.
    /// </summary>
    public static Recipe OneShot(string name, double seconds, float peak, Action<Span<float>> dry) =>
        new(
            name,
            seconds + Reverb.TailSeconds,
            samples =>
            {
                var count = samples.Length / 2;
                var mono = DryHalf(samples);
                dry(mono);
                BlockOffset(mono);
                var room = new Reverb();
                var fade = (int)(EndFade * AudioEngine.SampleRate);
                for (var i = 0; i < count; i++)
                {
                    var (left, right) = room.Process(mono[i]);
                    var remaining = count - 1 - i;
                    var gain = remaining >= fade ? 1 : 0.5 * (1 - Math.Cos(Math.PI * remaining / fade));
                    samples[2 * i] = (float)(left * gain);
                    samples[2 * i + 1] = (float)(right * gain);
                }
                Normalise(samples, peak);
            }
        );

    /// <summary>
    /// A sound that loops. The dry sound wraps what runs past the end round to the start, and the room is run over the
    /// loop's end before its start, so the echoes of the end are heard at the start: the last sample runs into the
    /// first as any sample runs into the next.
    /// </summary>
    public static Recipe Loop(string name, double seconds, float peak, Action<Span<float>> dry) =>
        new(name, seconds, () => new LoopPass(peak, dry));

    /// <summary>
    /// The dry mono sound is made in the upper half of the silent stereo samples, so that no second buffer of the
    /// sound's length is needed. Stereo sample <c>i</c> lands on mono samples that have been read by then: the pair at
    /// <c>2i</c> lies below <c>count + i</c> until the last, which is written only once its own mono sample is read.
    /// </summary>
    private static Span<float> DryHalf(Span<float> stereo) => stereo[(stereo.Length / 2)..];

    /// <summary>One note of an instrument, held for the given time.</summary>
    public static Recipe Note(
        string name,
        Instrument instrument,
        double frequency,
        double held,
        float peak = NotePeak
    ) => OneShot(name, instrument.Length(held), peak, dry => instrument.Play(dry, 0, frequency, held, 1, wrap: false));

    /// <summary>A loop of music: the parts, which must be of one length, played together at the tempo.</summary>
    public static Recipe Track(string name, int beatsPerMinute, float peak, params Part[] parts)
    {
        var bars = parts[0].Score.Bars;
        if (parts.Any(part => part.Score.Bars != bars))
            throw new ArgumentException(
                $"The parts of {name} differ in length: {string.Join(", ", parts.Select(part => part.Score.Bars))} bars.",
                nameof(parts)
            );
        var beat = 60.0 / beatsPerMinute;
        return Loop(name, bars * Score.BeatsPerBar * beat, peak, Played(parts, beatsPerMinute));
    }

    /// <summary>Plays the parts' notes at the tempo into a dry sound; what rings past its end wraps round.</summary>
    internal static Action<Span<float>> Played(Part[] parts, int beatsPerMinute)
    {
        var beat = 60.0 / beatsPerMinute;
        return dry =>
        {
            foreach (var part in parts)
            foreach (var note in part.Score.Notes)
                part.Instrument.Play(
                    dry,
                    (int)Math.Round(note.Start * beat * AudioEngine.SampleRate),
                    note.Pitch.Frequency,
                    note.Length * beat * part.Hold,
                    part.Gain,
                    wrap: true
                );
        };
    }

    /// <summary>
    /// Takes out the steady offset that driven and struck sounds leave, which would only waste room below full scale
    /// and step where the sound is cut. A gentle high-pass at a few hertz, which starts at rest, as the sound does.
    /// </summary>
    private static void BlockOffset(Span<float> mono)
    {
        const double Keep = 1 - 2 * Math.PI * 5 / AudioEngine.SampleRate;
        double before = 0,
            after = 0;
        foreach (ref var sample in mono)
        {
            after = sample - before + Keep * after;
            before = sample;
            sample = (float)after;
        }
    }

    /// <summary>Scales the sound so that its highest sample is at the peak; silence stays silent.</summary>
    private static void Normalise(Span<float> samples, float peak)
    {
        var highest = 0f;
        foreach (var sample in samples)
            highest = MathF.Max(highest, MathF.Abs(sample));
        if (highest == 0)
            return;
        var gain = peak / highest;
        foreach (ref var sample in samples)
            sample *= gain;
    }
}
