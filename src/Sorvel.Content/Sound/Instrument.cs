namespace Sorvel.Content;

/// <summary>One sine of an instrument's sound, as a multiple of the note's frequency.</summary>
/// <param name="Decay">The time in which it falls to 1/e; 0 holds it.</param>
internal readonly record struct Partial(double Ratio, double Amplitude, double Decay = 0);

/// <summary>
/// A timbre: a sum of sines, each with its own level and decay, an optional drive that rounds the peaks off and adds
/// grit, an optional vibrato that sets in after a moment, and a click of noise for percussion. It plays a note into a
/// mono buffer under its envelope, so every note it plays starts and ends at 0.
/// </summary>
internal sealed record Instrument
{
    /// <summary>Sines above this are left out, so nothing folds back below the top of the sample rate.</summary>
    private const double HighestPartial = 16_000;

    public required string Name { get; init; }
    public required Envelope Shape { get; init; }
    public required Partial[] Partials { get; init; }

    /// <summary>0 for none; the more, the harder the peaks are rounded.</summary>
    public double Drive { get; init; }

    public double VibratoRate { get; init; }
    public double VibratoCents { get; init; }
    public double VibratoDelay { get; init; }

    /// <summary>The level of a short burst of noise at the start.</summary>
    public double Click { get; init; }

    /// <summary>The seconds a note takes, release included.</summary>
    public double Length(double held) => Shape.Length(held);

    /// <summary>Adds a note to the buffer, from the given sample on.</summary>
    /// <param name="wrap">A note that runs past the end goes on at the start, as it would in a loop.</param>
    public void Play(Span<float> dry, int start, double frequency, double held, double gain, bool wrap)
    {
        var partials = Partials.Where(partial => partial.Ratio * frequency < HighestPartial).ToArray();
        var amplitudes = partials.Select(partial => partial.Amplitude).ToArray();
        var falls = partials
            .Select(partial => partial.Decay > 0 ? Math.Exp(-1 / (partial.Decay * AudioEngine.SampleRate)) : 1)
            .ToArray();
        var phases = partials.Select((_, k) => k * 1.7).ToArray();
        var sines = phases.Select(Math.Sin).ToArray();
        var cosines = phases.Select(Math.Cos).ToArray();
        var turns = partials.Select(partial => 2 * Math.PI * frequency * partial.Ratio / AudioEngine.SampleRate);
        var turnSines = turns.Select(Math.Sin).ToArray();
        var turnCosines = turns.Select(Math.Cos).ToArray();
        var depth = Math.Pow(2, VibratoCents / 1200) - 1;
        var drive = Drive > 0 ? Math.Tanh(Drive) : 1;
        var noise = new Noise((uint)(start * 31 + (int)frequency) | 1);
        var lastNoise = 0.0;

        var count = (int)Math.Ceiling(Length(held) * AudioEngine.SampleRate);
        for (var i = 0; i < count; i++)
        {
            var index = start + i;
            if (wrap)
                index %= dry.Length;
            else if (index >= dry.Length)
                break;

            var time = (double)i / AudioEngine.SampleRate;
            var warped = time;
            if (VibratoRate > 0 && time > VibratoDelay)
            {
                // Bending the time bends the pitch by up to the depth, and every partial with it.
                var into = time - VibratoDelay;
                var swell = Math.Min(1, into / 0.4);
                warped -= swell * depth / (2 * Math.PI * VibratoRate) * Math.Cos(2 * Math.PI * VibratoRate * into);
                warped += swell * depth / (2 * Math.PI * VibratoRate);
            }

            var sum = 0.0;
            if (VibratoRate > 0)
            {
                for (var k = 0; k < partials.Length; k++)
                {
                    sum += amplitudes[k] * Math.Sin(2 * Math.PI * frequency * partials[k].Ratio * warped + phases[k]);
                    amplitudes[k] *= falls[k];
                }
            }
            else
            {
                // A steady pitch turns each sine by the same angle at every sample.
                for (var k = 0; k < partials.Length; k++)
                {
                    sum += amplitudes[k] * sines[k];
                    (cosines[k], sines[k]) = (
                        cosines[k] * turnCosines[k] - sines[k] * turnSines[k],
                        sines[k] * turnCosines[k] + cosines[k] * turnSines[k]
                    );
                    amplitudes[k] *= falls[k];
                }
            }
            if (Click > 0 && time < 0.03)
            {
                var white = noise.Next();
                sum += Click * (white - lastNoise) * Math.Exp(-time / 0.004);
                lastNoise = white;
            }
            if (Drive > 0)
                sum = Math.Tanh(Drive * sum) / drive;

            dry[index] += (float)(gain * Shape.At(time, held) * sum);
        }
    }

    /// <summary>
    /// The same instrument brighter (above 0) or darker (below 0): each partial scaled by its ratio to a power.
    /// </summary>
    public Instrument Tilted(string name, double tilt) =>
        new()
        {
            Name = name,
            Shape = Shape,
            Partials =
            [
                .. Partials.Select(partial =>
                    partial with
                    {
                        Amplitude = partial.Amplitude * Math.Pow(partial.Ratio, tilt),
                    }
                ),
            ],
            Drive = Drive,
            VibratoRate = VibratoRate,
            VibratoCents = VibratoCents,
            VibratoDelay = VibratoDelay,
            Click = Click,
        };

    /// <summary>The same instrument muffled, and stopped short as if a hand were laid on it.</summary>
    public Instrument Choked(string name) =>
        Tilted(name, -0.8) with
        {
            Shape = Shape with { Release = 0.06 },
            VibratoRate = 0,
        };

    public override string ToString() => Name;
}
