namespace Sorvel.Content;

/// <summary>
/// A held plate's voice: a soft tone that rises as Verir settles on it, a glassy chime of two tones when it is full,
/// and a falling sigh when he leaves it too soon.
/// </summary>
internal static class PlateSounds
{
    private const double Rate = AudioEngine.SampleRate;

    internal static Recipe GatherRecipe { get; } =
        Synth.OneShot(
            "Plate gathers",
            1.6,
            0.16f,
            dry => Glide(dry, Scale.Of("C4").Frequency, Scale.Of("G4").Frequency, rise: 0.3)
        );

    internal static Recipe FullRecipe { get; } =
        Synth.OneShot(
            "Plate is full",
            1.8,
            0.3f,
            dry =>
            {
                var (low, high) = (Scale.Of("E5").Frequency, Scale.Of("A5").Frequency);
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / Rate;
                    var strike = Math.Min(1, t / 0.008);
                    // The second tone a breath after the first, each ringing down like glass.
                    var first = Math.Exp(-t * 2.4) * Math.Sin(2 * Math.PI * low * t);
                    var later = Math.Max(0, t - 0.12);
                    var second =
                        t < 0.12
                            ? 0
                            : Math.Min(1, later / 0.008)
                                * Math.Exp(-later * 2.2)
                                * Math.Sin(2 * Math.PI * high * later);
                    var shine = 0.2 * Math.Exp(-t * 6) * Math.Sin(2 * Math.PI * 2.76 * low * t);
                    dry[i] = (float)(strike * (first + 0.8 * second + shine) * Math.Min(1, (1.8 - t) / 0.2));
                }
            }
        );

    internal static Recipe LostRecipe { get; } =
        Synth.OneShot(
            "Plate runs out",
            0.7,
            0.12f,
            dry => Glide(dry, Scale.Of("G4").Frequency, Scale.Of("C4").Frequency, rise: 0.05)
        );

    public static SimpleSfxAudioEvent Gather { get; } = Sounds.Effect(GatherRecipe);
    public static SimpleSfxAudioEvent Full { get; } = Sounds.Effect(FullRecipe);
    public static SimpleSfxAudioEvent Lost { get; } = Sounds.Effect(LostRecipe);

    /// <summary>A soft tone sliding from one pitch to another, eased in over <paramref name="rise"/> and faded out.</summary>
    private static void Glide(Span<float> dry, double from, double to, double rise)
    {
        var seconds = dry.Length / Rate;
        var phase = 0.0;
        for (var i = 0; i < dry.Length; i++)
        {
            var t = i / Rate;
            var along = t / seconds;
            var frequency = from * Math.Pow(to / from, Math.Min(1, along * 1.4));
            phase += 2 * Math.PI * frequency / Rate;
            var swell = Math.Min(1, t / rise) * Math.Min(1, (seconds - t) / (seconds * 0.5));
            dry[i] = (float)(swell * (Math.Sin(phase) + 0.25 * Math.Sin(2 * phase)));
        }
    }
}
