namespace Sorvel.Content;

/// <summary>
/// What a mini bubble says: a soft glassy chime as it closes round Verir, a dull tick as it is hit, a rising shimmer as
/// it heals a point, and a wet pop as it bursts. All are short and sit well under the notes.
/// </summary>
internal static class MiniBubbleSounds
{
    public const float Peak = 0.24f;

    internal static Recipe EnterRecipe { get; } =
        Synth.OneShot(
            "Mini bubble closes",
            0.6,
            Peak,
            dry => Tones(dry, 0.6, [(880, 1), (1320, 0.45), (1760, 0.2)], decay: 6, glide: 0.06)
        );

    internal static Recipe HitRecipe { get; } =
        Synth.OneShot(
            "Mini bubble hit",
            0.3,
            Peak,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                var noise = new Random(165);
                var phase = 0.0;
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    // A knock that drops fast, with a crackle of the cortex over it.
                    phase += 2 * Math.PI * (260 * Math.Exp(-t * 9) + 120) / rate;
                    var crackle = (noise.NextDouble() * 2 - 1) * Math.Exp(-t * 40);
                    var fade = Math.Exp(-t * 14) * Math.Min(1, (0.3 - t) / 0.03);
                    dry[i] = (float)(Math.Max(0, fade) * (Math.Sin(phase) + 0.5 * crackle) * Math.Min(1, t / 0.002));
                }
            }
        );

    internal static Recipe HealRecipe { get; } =
        Synth.OneShot(
            "Mini bubble heals",
            0.45,
            Peak * 0.7f,
            dry => Tones(dry, 0.45, [(660, 1), (990, 0.4)], decay: 7, glide: -0.25)
        );

    internal static Recipe PopRecipe { get; } =
        Synth.OneShot(
            "Mini bubble pops",
            0.4,
            Peak,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                var noise = new Random(106);
                var phase = 0.0;
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    // A pitch that leaps up as the film tears, and a spray of droplets after it.
                    phase += 2 * Math.PI * (300 + 1400 * (1 - Math.Exp(-t * 60))) / rate;
                    var spray = (noise.NextDouble() * 2 - 1) * Math.Exp(-t * 18) * 0.35;
                    var fade = Math.Exp(-t * 22) * Math.Min(1, (0.4 - t) / 0.04);
                    dry[i] = (float)(Math.Max(0, fade) * (Math.Sin(phase) + spray) * Math.Min(1, t / 0.001));
                }
            }
        );

    public static SimpleSfxAudioEvent Enter { get; } = Sounds.Effect(EnterRecipe);
    public static SimpleSfxAudioEvent Hit { get; } = Sounds.Effect(HitRecipe);
    public static SimpleSfxAudioEvent Heal { get; } = Sounds.Effect(HealRecipe);
    public static SimpleSfxAudioEvent Pop { get; } = Sounds.Effect(PopRecipe);

    /// <param name="glide">How far the pitch slides over the sound, as a share of it: up when negative.</param>
    private static void Tones(
        Span<float> dry,
        double seconds,
        (double Hz, double Weight)[] partials,
        double decay,
        double glide
    )
    {
        var rate = (double)AudioEngine.SampleRate;
        var phases = new double[partials.Length];
        for (var i = 0; i < dry.Length; i++)
        {
            var t = i / rate;
            var bend = 1 - glide * t / seconds;
            var sum = 0.0;
            for (var p = 0; p < partials.Length; p++)
            {
                phases[p] += 2 * Math.PI * partials[p].Hz * bend / rate;
                sum += partials[p].Weight * Math.Sin(phases[p]);
            }
            var fade = Math.Exp(-t * decay) * Math.Min(1, (seconds - t) / 0.05);
            dry[i] = (float)(Math.Max(0, fade) * sum * Math.Min(1, t / 0.004));
        }
    }
}
