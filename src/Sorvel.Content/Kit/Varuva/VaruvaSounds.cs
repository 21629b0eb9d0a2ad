namespace Sorvel.Content;

/// <summary>
/// How a small creature sings: a few harmonics of its note, scooped into the pitch from below or above as a voice is,
/// with a vibrato that sets in after a moment, an optional flutter of the level, a breath of air and a little drive.
/// </summary>
/// <param name="Partials">Ratios to the note's frequency, and their levels.</param>
/// <param name="Scoop">The cents from which the voice slides into its pitch; negative from below.</param>
/// <param name="ScoopSeconds">How soon the slide has come most of the way (to 1/e).</param>
/// <param name="Flutter">The rate in hertz at which the level trembles, and how deeply.</param>
internal sealed record VaruvaVoiceShape(
    string Name,
    (double Ratio, double Level)[] Partials,
    Envelope Shape,
    double Held,
    double Scoop = 0,
    double ScoopSeconds = 0.012,
    double VibratoRate = 0,
    double VibratoCents = 0,
    double VibratoDelay = 0.2,
    (double Rate, double Depth) Flutter = default,
    double Breath = 0,
    double Drive = 0
)
{
    private const double HighestPartial = 12_000;

    public double Length(double held) => Shape.Length(held);

    /// <summary>Adds one note of the voice to a mono buffer from its first sample.</summary>
    public void Sing(Span<float> dry, double frequency, double held, double gain)
    {
        var partials = Partials.Where(partial => partial.Ratio * frequency < HighestPartial).ToArray();
        var phases = partials.Select((_, k) => k * 1.3).ToArray();
        var noise = new Noise((uint)frequency | 1);
        var air = new BandPass();
        var drive = Drive > 0 ? Math.Tanh(Drive) : 1;
        var count = Math.Min(dry.Length, (int)Math.Ceiling(Length(held) * AudioEngine.SampleRate));
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / AudioEngine.SampleRate;
            var cents = Scoop * Math.Exp(-time / ScoopSeconds);
            if (VibratoRate > 0 && time > VibratoDelay)
            {
                var into = time - VibratoDelay;
                cents += Math.Min(1, into / 0.3) * VibratoCents * Math.Sin(2 * Math.PI * VibratoRate * into);
            }
            var turn = 2 * Math.PI * frequency * Math.Pow(2, cents / 1200) / AudioEngine.SampleRate;
            var sum = 0.0;
            for (var k = 0; k < partials.Length; k++)
            {
                phases[k] += turn * partials[k].Ratio;
                sum += partials[k].Level * Math.Sin(phases[k]);
            }
            if (Drive > 0)
                sum = Math.Tanh(Drive * sum) / drive;
            if (Breath > 0)
                sum += Breath * air.Process(noise.Next(), Math.Min(4 * frequency, 5000), 0.8);
            if (Flutter.Rate > 0)
                sum *= 1 - Flutter.Depth * 0.5 * (1 - Math.Cos(2 * Math.PI * Flutter.Rate * time));
            dry[i] += (float)(gain * Shape.At(time, held) * sum);
        }
    }

    /// <summary>The same voice muffled and stopped short, without its slide: how it sings a broken note.</summary>
    public VaruvaVoiceShape Choked() =>
        this with
        {
            Name = $"{Name} choked",
            Partials = [.. Partials.Select(partial => (partial.Ratio, partial.Level * Math.Pow(partial.Ratio, -0.8)))],
            Shape = Shape with { Release = 0.06 },
            Scoop = 0,
            VibratoRate = 0,
        };
}

/// <summary>
/// What the Varuva are heard doing. Each kind sings its note with a voice of its own: the leaf whistles like a small
/// bird, the ripple bubbles, the moon croons low and hollow, and the spiral chirps with a purr of grit. Their voices are
/// those of their notes, so a wave of a Varuva note sounds as its singer does. The rest belongs to every kind: the shell
/// that cracks as an egg hatches, the bubbles that rise as a larva grows a tail, the shimmer of a tadpole becoming a
/// minion, the sigh of one that dies, two voices meeting as a pair fuses, a swirl as one is mixed, and the slow
/// heartbeat of an egg that waits. Every sound starts and ends at silence, and none is louder than a sung note.
/// </summary>
public static class VaruvaSounds
{
    internal const float HatchPeak = 0.36f;
    internal const float GrowPeak = 0.32f;
    internal const float EvolvePeak = 0.4f;
    internal const float DeathPeak = 0.3f;
    internal const float FusionPeak = 0.38f;
    internal const float MixPeak = 0.34f;
    internal const float EggIdlePeak = 0.1f;

    /// <summary>By kind, in the order of <see cref="VaruvaKinds.All"/>.</summary>
    internal static readonly VaruvaVoiceShape[] Shapes =
    [
        new(
            "Leaf voice",
            [(1, 1), (2, 0.22), (2.76, 0.05), (3, 0.06)],
            new Envelope(Attack: 0.015, Decay: 0.45, Sustain: 0.55, Release: 0.28),
            Held: 0.9,
            Scoop: -260,
            VibratoRate: 6.4,
            VibratoCents: 12,
            VibratoDelay: 0.22,
            Breath: 0.05
        ),
        new(
            "Ripple voice",
            [(1, 1), (2, 0.5), (3, 0.3), (4, 0.12), (5, 0.05)],
            new Envelope(Attack: 0.02, Decay: 0.35, Sustain: 0.7, Release: 0.2),
            Held: 0.6,
            Scoop: -150,
            ScoopSeconds: 0.015,
            VibratoRate: 5,
            VibratoCents: 8,
            Flutter: (7, 0.3),
            Drive: 0.8
        ),
        new(
            "Moon voice",
            [(1, 1), (2, 0.08), (3, 0.32), (5, 0.12), (7, 0.04)],
            new Envelope(Attack: 0.06, Decay: 0.6, Sustain: 0.75, Release: 0.35),
            Held: 1.0,
            Scoop: 120,
            ScoopSeconds: 0.02,
            VibratoRate: 4.2,
            VibratoCents: 12,
            VibratoDelay: 0.3,
            Breath: 0.08
        ),
        new(
            "Spiral voice",
            [.. Enumerable.Range(1, 10).Select(n => ((double)n, 1 / Math.Pow(n, 1.1)))],
            new Envelope(Attack: 0.012, Decay: 0.2, Sustain: 0.4, Release: 0.16),
            Held: 0.6,
            Scoop: -380,
            ScoopSeconds: 0.01,
            Flutter: (26, 0.28),
            Drive: 2
        ),
    ];

    private static readonly Dictionary<(int Kind, int Note), SimpleSfxAudioEvent> borrowed = [];

    /// <summary>How the kind sings its own note: the voice of that note wherever it is sung.</summary>
    public static SimpleSfxAudioEvent Voice(VaruvaKind kind) => Sounds.NoteVoice(kind.Note);

    /// <summary>How the kind sings another note, such as one of Verir's: its timbre over that note's pitch.</summary>
    public static SimpleSfxAudioEvent Voice(VaruvaKind kind, Note note)
    {
        if (note.id == kind.Note.id)
            return Voice(kind);
        lock (borrowed)
        {
            if (!borrowed.TryGetValue((kind.Index, note.id), out var voice))
            {
                var frequency = Sounds.PitchOf(note.id).Frequency;
                borrowed[(kind.Index, note.id)] = voice = Sounds.Effect(
                    SungRecipe(kind, $"{kind.Name} sings {note.Name}", frequency, broken: false)
                );
            }
            return voice;
        }
    }

    internal static Recipe SungRecipe(VaruvaKind kind, string name, double frequency, bool broken)
    {
        var shape = Shapes[kind.Index];
        if (broken)
        {
            shape = shape.Choked();
            frequency *= Math.Pow(2, Sounds.BrokenCents / 1200);
        }
        var held = broken ? Sounds.BrokenHeld : shape.Held;
        return Synth.OneShot(name, shape.Length(held), Synth.NotePeak, dry => shape.Sing(dry, frequency, held, 1));
    }

    /// <summary>The shell cracks twice, and a little rising chime lets the larva out.</summary>
    internal static Recipe HatchRecipe { get; } =
        Synth.OneShot(
            "Varuva hatches",
            1.1,
            HatchPeak,
            dry =>
            {
                // The first crack comes a moment in, so that even the sharpest of the sound rises out of silence.
                Crack(dry, At(0.01), 2600, 0.7);
                Crack(dry[At(0.12)..], 0, 3400, 0.55);
                (string Pitch, double At)[] chime = [("E5", 0.2), ("G5", 0.3), ("A5", 0.4)];
                foreach (var (pitch, at) in chime)
                    Instruments.Harp.Play(dry[At(at)..], 0, Scale.Of(pitch).Frequency, 0.3, 0.5, wrap: false);
                Instruments.Glow.Play(dry[At(0.15)..], 0, Scale.Of("A4").Frequency, 0.2, 0.25, wrap: false);
            }
        );

    /// <summary>A larva grows its tail: bubbles that rise, faster and higher, over a soft upward glide.</summary>
    internal static Recipe GrowRecipe { get; } =
        Synth.OneShot(
            "Varuva grows",
            1.2,
            GrowPeak,
            dry =>
            {
                Glide(dry, Scale.Of("D4").Frequency, Scale.Of("A4").Frequency, 0.9, 0.35);
                for (var i = 0; i < 6; i++)
                    Bubble(dry[At(0.08 + 0.14 * i - 0.008 * i * i)..], 600 * Math.Pow(1.22, i), 0.5);
            }
        );

    /// <summary>A tadpole becomes a minion: a glassy run up the scale over a swell, and a sparkle of air at the top.</summary>
    internal static Recipe EvolveRecipe { get; } =
        Synth.OneShot(
            "Varuva evolves",
            1.7,
            EvolvePeak,
            dry =>
            {
                Instruments.Pad.Play(dry, 0, Scale.Of("C4").Frequency, 0.9, 0.5, wrap: false);
                Instruments.Pad.Play(dry, 0, Scale.Of("G4").Frequency, 0.9, 0.35, wrap: false);
                (string Pitch, double At)[] run = [("C5", 0.1), ("E5", 0.22), ("G5", 0.34), ("C6", 0.48)];
                foreach (var (pitch, at) in run)
                    Instruments.Bell.Play(dry[At(at)..], 0, Scale.Of(pitch).Frequency, 0.5, 0.35, wrap: false);
                Air(dry[At(0.45)..], 5200, 0.8, 0.12);
            }
        );

    /// <summary>A soft cry that falls away, and the air of the creature coming apart into motes.</summary>
    internal static Recipe DeathRecipe { get; } =
        Synth.OneShot(
            "Varuva dies",
            1.4,
            DeathPeak,
            dry =>
            {
                Glide(dry, Scale.Of("A4").Frequency, Scale.Of("C4").Frequency, 0.9, 0.8);
                Air(dry[At(0.25)..], 2400, 1.1, 0.3);
            }
        );

    /// <summary>Two voices a fifth apart slide together into one, which rings out as a bell.</summary>
    internal static Recipe FusionRecipe { get; } =
        Synth.OneShot(
            "Varuva fuse",
            1.5,
            FusionPeak,
            dry =>
            {
                var meeting = Scale.Of("G4").Frequency;
                Glide(dry, Scale.Of("C4").Frequency, meeting, 0.6, 0.5);
                Glide(dry, Scale.Of("D5").Frequency, meeting, 0.6, 0.4);
                Instruments.Bell.Play(dry[At(0.55)..], 0, meeting, 0.6, 0.6, wrap: false);
                Instruments.Bell.Play(dry[At(0.6)..], 0, 2 * meeting, 0.4, 0.2, wrap: false);
            }
        );

    /// <summary>Stirred into the mixer: air that swirls ever faster, and a low plop as the creature goes under.</summary>
    internal static Recipe MixRecipe { get; } =
        Synth.OneShot(
            "Varuva mixed",
            1.3,
            MixPeak,
            dry =>
            {
                var noise = new Noise(29);
                var filter = new BandPass();
                var count = At(1.0);
                var swirl = 0.0;
                // The band's skirt is softened further, so that the water hisses no higher than it swirls.
                var (soft, keep) = (0.0, Math.Exp(-2 * Math.PI * 1800 / AudioEngine.SampleRate));
                for (var i = 0; i < count; i++)
                {
                    var share = (double)i / count;
                    swirl += 2 * Math.PI * (2 + 10 * share) / AudioEngine.SampleRate;
                    var centre = 800 + 500 * Math.Sin(swirl) + 400 * share;
                    var swell = Math.Sin(Math.PI * Math.Pow(share, 0.8));
                    soft = keep * soft + (1 - keep) * filter.Process(noise.Next(), centre, 0.5);
                    dry[i] += (float)(0.9 * swell * soft);
                }
                Bubble(dry[At(0.9)..], 240, 0.9);
            }
        );

    /// <summary>An egg waits with a slow, faint heartbeat under a glow; it loops for as long as the egg is unhatched.</summary>
    internal static Recipe EggIdleRecipe { get; } =
        Synth.Loop(
            "Varuva egg waits",
            2.4,
            EggIdlePeak,
            dry =>
            {
                foreach (var (at, level) in new[] { (0.2, 1.0), (0.48, 0.6) })
                    Beat(dry[At(at)..], Scale.Of("C3").Frequency, level);
                // A hum whose sines turn a whole number of times in the loop, so that it runs on through the seam.
                var seconds = (double)dry.Length / AudioEngine.SampleRate;
                var turns = Math.Round(Scale.Of("G4").Frequency * seconds);
                for (var i = 0; i < dry.Length; i++)
                {
                    var turn = turns * i / dry.Length;
                    var swell = 0.5 + 0.5 * Math.Sin(2 * Math.PI * i / dry.Length);
                    dry[i] += (float)(0.08 * swell * Math.Sin(2 * Math.PI * turn));
                }
            }
        );

    public static SimpleSfxAudioEvent Hatch { get; } = Sounds.Effect(HatchRecipe);
    public static SimpleSfxAudioEvent Grow { get; } = Sounds.Effect(GrowRecipe);
    public static SimpleSfxAudioEvent Evolve { get; } = Sounds.Effect(EvolveRecipe);
    public static SimpleSfxAudioEvent Death { get; } = Sounds.Effect(DeathRecipe);
    public static SimpleSfxAudioEvent Fusion { get; } = Sounds.Effect(FusionRecipe);
    public static SimpleSfxAudioEvent Mixed { get; } = Sounds.Effect(MixRecipe);

    /// <summary>
    /// Loops, and is heard from where the egg lies: a level holds several eggs, and those out of sight would otherwise
    /// beat together wherever Verir is.
    /// </summary>
    public static SimpleSfxAudioEvent EggIdle { get; } = Placed(Looped(Sounds.Effect(EggIdleRecipe)));

    private static int At(double seconds) => (int)(seconds * AudioEngine.SampleRate);

    /// <summary>A sung sine with two soft harmonics that glides from one pitch to another, swelling in and out.</summary>
    private static void Glide(Span<float> dry, double from, double to, double seconds, double gain)
    {
        var count = Math.Min(dry.Length, At(seconds));
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var share = (double)i / count;
            var eased = share * share * (3 - 2 * share);
            phase += 2 * Math.PI * from * Math.Pow(to / from, eased) / AudioEngine.SampleRate;
            var swell = Math.Pow(Math.Sin(Math.PI * share), 0.7);
            var voice = Math.Sin(phase) + 0.3 * Math.Sin(2 * phase + 0.4) + 0.1 * Math.Sin(3 * phase + 0.9);
            dry[i] += (float)(gain * swell * voice);
        }
    }

    /// <summary>A tiny bright crack: ringing noise that dies in a few milliseconds, with a soft edge at its start.</summary>
    private static void Crack(Span<float> dry, int start, double centre, double gain)
    {
        var noise = new Noise((uint)centre);
        var filter = new BandPass();
        var count = Math.Min(dry.Length - start, At(0.06));
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / AudioEngine.SampleRate;
            var edge = Math.Min(1, time / 0.0015);
            dry[start + i] += (float)(
                gain * edge * Math.Exp(-time / 0.009) * filter.Process(noise.Next(), centre, 0.25)
            );
        }
    }

    /// <summary>A bubble: a sine whose pitch rises as it rings, and dies quickly.</summary>
    private static void Bubble(Span<float> dry, double frequency, double gain)
    {
        var count = Math.Min(dry.Length, At(0.12));
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / AudioEngine.SampleRate;
            phase += 2 * Math.PI * frequency * (1 + 2.5 * time / 0.12) / AudioEngine.SampleRate;
            var level = Math.Sin(Math.PI * Math.Min(1, time / 0.004) / 2) * Math.Exp(-time / 0.03);
            var fade = 0.5 * (1 + Math.Cos(Math.PI * time / 0.12));
            dry[i] += (float)(gain * level * fade * Math.Sin(phase));
        }
    }

    /// <summary>Airy noise round a centre that swells in and fades away.</summary>
    private static void Air(Span<float> dry, double centre, double seconds, double gain)
    {
        var noise = new Noise(41);
        var filter = new BandPass();
        var count = Math.Min(dry.Length, At(seconds));
        for (var i = 0; i < count; i++)
        {
            var share = (double)i / count;
            var swell = Math.Sin(Math.PI * Math.Pow(share, 0.5));
            dry[i] += (float)(gain * swell * filter.Process(noise.Next(), centre * (1 - 0.4 * share), 0.6));
        }
    }

    /// <summary>A soft low thump, like a heart.</summary>
    private static void Beat(Span<float> dry, double frequency, double gain)
    {
        var count = Math.Min(dry.Length, At(0.25));
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / AudioEngine.SampleRate;
            phase += 2 * Math.PI * frequency * (1 + 0.3 * Math.Exp(-time / 0.02)) / AudioEngine.SampleRate;
            var level = Math.Sin(Math.PI * Math.Min(1, time / 0.01) / 2) * Math.Exp(-time / 0.06);
            var fade = 0.5 * (1 + Math.Cos(Math.PI * time / 0.25));
            dry[i] += (float)(gain * level * fade * Math.Sin(phase));
        }
    }

    private static SimpleSfxAudioEvent Placed(SimpleSfxAudioEvent sound)
    {
        sound.m_spatialBlend = 1;
        return sound;
    }

    private static SimpleSfxAudioEvent Looped(SimpleSfxAudioEvent sound)
    {
        sound.m_isLoop = true;
        return sound;
    }
}
