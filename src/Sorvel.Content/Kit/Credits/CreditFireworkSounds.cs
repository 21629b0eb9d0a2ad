namespace Sorvel.Content;

/// <summary>
/// What the credits' fireworks sound like. Each bubble hisses up as it rises, bursts with a deep thump and a bloom of
/// air, and its ring of shells pops round it one after another, each in a shower of crackle, while a sparkle of harp
/// high in the scale rings over them. For the crown, a salvo rolls under the music: distant bursts on the beats, the
/// crackle thickening bar by bar, and a last great burst on the final chord. Every grain of it rises from silence and
/// falls back to it.
/// </summary>
internal static class CreditFireworkSounds
{
    /// <summary>
    /// The peak of each: the show carries the ending at about the loudness of the level's rooms, a few decibels over
    /// the themes that return under it, so that they are still heard, and each sound stays under a sung note.
    /// </summary>
    public const float Peak = 0.3f;

    /// <summary>How hard the loudest moments are rounded off: enough to carry, gently enough not to grate.</summary>
    private const double Drive = 3;

    /// <summary>From the launch: the rise, the burst at the top, the shells after it, and the crackle dying away.</summary>
    internal static Recipe FireworkRecipe { get; } =
        Synth.OneShot(
            "Credit firework",
            CreditFireworks.FlyTime + 2.7,
            Peak,
            dry =>
            {
                var noise = new Noise(23);
                var burst = CreditFireworks.FlyTime;
                Thump(dry, burst, Scale.Of("C2").Frequency, ring: 0.35, gain: 1);
                Bloom(dry, burst, centre: 700, ring: 0.45, gain: 0.9, ref noise);
                Sizzle(dry, burst + 0.05, CrownLevel.FinaleBar, gain: 1, ref noise);
                Crackle(dry, burst + 0.1, 2.5, grains: 240, gain: 0.5, ref noise);
                for (var i = 0; i < CreditFireworks.Shells.Length; i++)
                {
                    var at = burst + CreditFireworks.Shells[i].After;
                    Bloom(dry, at, centre: 1400 + 300 * i, ring: 0.16, gain: 0.55, ref noise);
                    Thump(dry, at, Scale.Of(i % 2 == 0 ? "G2" : "E3").Frequency, ring: 0.14, gain: 0.45);
                    Crackle(dry, at + 0.05, 0.8, grains: 40, gain: 0.3, ref noise);
                }
                Round(dry, drive: Drive);
                // The hiss before it and the stars ringing over it stand clear of the rounding.
                Rise(dry, CreditFireworks.FlyTime, gain: 0.45, ref noise);
                string[] sparkle = ["G5", "C6", "E6", "G6", "A6", "D6"];
                for (var i = 0; i < CreditFireworks.Shells.Length; i++)
                {
                    var at = Sample(burst + CreditFireworks.Shells[i].After);
                    Instruments.Harp.Play(dry, at, Scale.Of(sparkle[i]).Frequency, 0.3, 0.07, wrap: false);
                }
            }
        );

    /// <summary>The crown's four bars together, at the finale's tempo, from the first beat of the first.</summary>
    internal static Recipe SalvoRecipe { get; } =
        Synth.OneShot(
            "Crown salvo",
            4 * CrownLevel.FinaleBar + 1.2,
            Peak,
            dry =>
            {
                var noise = new Noise(41);
                var beat = CrownLevel.FinaleBar / Score.BeatsPerBar;
                // The roots of the crown's chords, low, a burst on each beat but the first of a bar, which the
                // credit's own burst takes; the last bar holds one great burst on its chord.
                string[] roots = ["D2", "G1", "C2"];
                for (var bar = 0; bar < 3; bar++)
                {
                    for (var step = 1; step < Score.BeatsPerBar; step++)
                    {
                        var at = (bar * Score.BeatsPerBar + step) * beat;
                        var swell = 0.55 + 0.15 * bar;
                        Thump(dry, at, Scale.Of(roots[bar]).Frequency * (step == 2 ? 1.5 : 1), 0.25, 0.7 * swell);
                        Bloom(dry, at, centre: 900 + 200 * step, ring: 0.25, gain: 0.6 * swell, ref noise);
                    }
                    Sizzle(dry, bar * CrownLevel.FinaleBar, CrownLevel.FinaleBar, 0.6 + 0.2 * bar, ref noise);
                    Crackle(dry, bar * CrownLevel.FinaleBar, CrownLevel.FinaleBar, 160 + 60 * bar, 0.4, ref noise);
                }
                var last = 3 * CrownLevel.FinaleBar;
                Thump(dry, last, Scale.Of("C2").Frequency, ring: 0.6, gain: 1);
                Bloom(dry, last, centre: 600, ring: 0.8, gain: 1, ref noise);
                Sizzle(dry, last + 0.05, CrownLevel.FinaleBar + 1, gain: 1, ref noise);
                Crackle(dry, last + 0.1, CrownLevel.FinaleBar, grains: 200, gain: 0.4, ref noise);
                Round(dry, drive: Drive);
            }
        );

    public static SimpleSfxAudioEvent Firework { get; } = Sounds.Effect(FireworkRecipe);

    public static SimpleSfxAudioEvent Salvo { get; } = Sounds.Effect(SalvoRecipe);

    private static int Sample(double seconds) => (int)(seconds * AudioEngine.SampleRate);

    /// <summary>The bubble's hiss as it climbs: air through a band that opens as it goes, swelling to the top.</summary>
    private static void Rise(Span<float> dry, double seconds, double gain, ref Noise noise)
    {
        var filter = new BandPass();
        var envelope = new Envelope(Attack: seconds * 0.85, Decay: 0, Sustain: 1, Release: 0.08);
        var count = Math.Min(dry.Length, Sample(seconds + envelope.Release));
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / AudioEngine.SampleRate;
            var centre = 600 + 2600 * Math.Min(1, time / seconds);
            dry[i] += (float)(gain * filter.Process(noise.Next(), centre, 0.5) * envelope.At(time, seconds));
        }
    }

    /// <summary>A deep thud: a sine that falls into its pitch, rounded so that it carries.</summary>
    private static void Thump(Span<float> dry, double at, double frequency, double ring, double gain)
    {
        var envelope = new Envelope(Attack: 0.004, Decay: ring, Sustain: 0, Release: ring);
        var start = Sample(at);
        var count = Math.Min(dry.Length - start, Sample(ring * 4));
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / AudioEngine.SampleRate;
            phase += 2 * Math.PI * frequency * (1 + 1.2 * Math.Exp(-time / 0.025)) / AudioEngine.SampleRate;
            var skin = Math.Tanh(1.8 * Math.Sin(phase)) / Math.Tanh(1.8);
            dry[start + i] += (float)(gain * skin * envelope.At(time, ring * 3));
        }
    }

    /// <summary>The air of a burst: noise through a wide band that sinks as it dies.</summary>
    private static void Bloom(Span<float> dry, double at, double centre, double ring, double gain, ref Noise noise)
    {
        var filter = new BandPass();
        var envelope = new Envelope(Attack: 0.006, Decay: ring, Sustain: 0, Release: ring);
        var start = Sample(at);
        var count = Math.Min(dry.Length - start, Sample(ring * 4));
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / AudioEngine.SampleRate;
            var band = centre * (0.6 + 0.4 * Math.Exp(-time / ring));
            dry[start + i] += (float)(gain * filter.Process(noise.Next(), band, 1.3) * envelope.At(time, ring * 3));
        }
    }

    /// <summary>The hiss of the stars as they burn and fall: bright air that swells in after a burst and dies away.</summary>
    private static void Sizzle(Span<float> dry, double at, double seconds, double gain, ref Noise noise)
    {
        var filter = new BandPass();
        var envelope = new Envelope(Attack: 0.08, Decay: seconds / 3, Sustain: 0.5, Release: seconds / 4);
        var held = seconds - envelope.Release;
        var start = Sample(at);
        var count = Math.Min(dry.Length - start, Sample(seconds));
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / AudioEngine.SampleRate;
            var centre = 3200 - 1200 * time / seconds;
            dry[start + i] += (float)(gain * filter.Process(noise.Next(), centre, 0.9) * envelope.At(time, held));
        }
    }

    /// <summary>
    /// Rounds the loudest moments off, as a burst heard across water is: the thumps no longer stand far above the air
    /// and the crackle, so the whole carries at the level of its peaks.
    /// </summary>
    private static void Round(Span<float> dry, double drive)
    {
        var highest = 0f;
        foreach (var sample in dry)
            highest = MathF.Max(highest, MathF.Abs(sample));
        if (highest == 0)
            return;
        var scale = drive / highest;
        var top = Math.Tanh(drive);
        foreach (ref var sample in dry)
            sample = (float)(Math.Tanh(scale * sample) / top);
    }

    /// <summary>
    /// Stars crackling as they fall: short grains of bright noise, each under its own tiny envelope, thinning out.
    /// </summary>
    private static void Crackle(Span<float> dry, double at, double seconds, int grains, double gain, ref Noise noise)
    {
        var envelope = new Envelope(Attack: 0.0015, Decay: 0.006, Sustain: 0, Release: 0.008);
        const double Held = 0.012;
        var filter = new BandPass();
        for (var g = 0; g < grains; g++)
        {
            // Packed near the start, as the most stars die first.
            var into = seconds * Math.Pow((noise.Next() + 1) / 2, 1.6);
            var loud = gain * (0.4 + 0.6 * (noise.Next() + 1) / 2) * (1 - 0.7 * into / seconds);
            var start = Sample(at + into);
            var count = Math.Min(dry.Length - start, Sample(envelope.Length(Held)));
            var centre = 2500 + 1500 * noise.Next();
            for (var i = 0; i < count; i++)
            {
                var time = (double)i / AudioEngine.SampleRate;
                dry[start + i] += (float)(loud * filter.Process(noise.Next(), centre, 0.6) * envelope.At(time, Held));
            }
        }
    }
}
