namespace Sorvel.Content;

/// <summary>
/// The Obscure is heard before it is seen: a low, slow murmur while it drifts; a rougher, beating growl while it hunts;
/// a rising, rattling draw of breath over its wind-up, which tells the player to get away; a dull crack as it strikes; a
/// hiss as a light drives it off; and a sinking sigh as it comes apart. All sit low, under the notes.
/// </summary>
internal static class ObscureSounds
{
    private const float LoopPeak = 0.22f;
    private const float CuePeak = 0.4f;

    /// <summary>Seconds of the rise, which match the Obscure's own wind-up.</summary>
    public const double WindUpSeconds = 2;

    private const double HissSeconds = 0.9;

    private static double Rate => AudioEngine.SampleRate;

    /// <summary>A sine that turns a whole number of times over the loop, so that it runs on through the seam.</summary>
    private static double Looped(double frequency, int i, int length) =>
        Math.Sin(2 * Math.PI * Math.Round(frequency * length / Rate) * i / length);

    internal static Recipe MurmurRecipe { get; } =
        Synth.Loop(
            "Obscure murmurs",
            4,
            LoopPeak,
            dry =>
            {
                var (low, fifth) = (Scale.Of("D2").Frequency, Scale.Of("A2").Frequency);
                for (var i = 0; i < dry.Length; i++)
                {
                    var breath = 0.6 + 0.4 * Looped(0.5, i, dry.Length);
                    dry[i] = (float)(
                        breath * (Looped(low, i, dry.Length) + 0.35 * Looped(fifth * 1.01, i, dry.Length))
                    );
                }
            }
        );

    internal static Recipe GrowlRecipe { get; } =
        Synth.Loop(
            "Obscure hunts",
            2,
            LoopPeak,
            dry =>
            {
                var low = Scale.Of("E2").Frequency;
                for (var i = 0; i < dry.Length; i++)
                {
                    // Two tones a little apart beat four times a second; the odd harmonics make it rough.
                    var beat = 0.55 + 0.45 * Looped(4, i, dry.Length);
                    var tone =
                        Looped(low, i, dry.Length)
                        + 0.5 * Looped(low * 1.5, i, dry.Length)
                        + 0.3 * Looped(low * 3, i, dry.Length)
                        + 0.2 * Looped(low * 5, i, dry.Length);
                    dry[i] = (float)(beat * tone);
                }
            }
        );

    internal static Recipe WindUpRecipe { get; } =
        Synth.OneShot(
            "Obscure winds up",
            WindUpSeconds + 0.1,
            CuePeak,
            dry =>
            {
                var noise = new Noise(41);
                var phase = 0.0;
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / Rate;
                    var share = Math.Min(1, t / WindUpSeconds);
                    // A rising tone and a rattle that quickens, both swelling until the blow.
                    phase += 2 * Math.PI * (90 + 260 * share * share) / Rate;
                    var rattle = 0.5 + 0.5 * Math.Sin(2 * Math.PI * (6 + 20 * share) * t);
                    var swell = share * share * Math.Clamp((WindUpSeconds + 0.1 - t) / 0.05, 0, 1);
                    dry[i] = (float)(swell * (Math.Sin(phase) + 0.3 * rattle * noise.Next()));
                }
            }
        );

    internal static Recipe CrackRecipe { get; } =
        Synth.OneShot(
            "Obscure strikes",
            0.6,
            CuePeak,
            dry =>
            {
                var noise = new Noise(7);
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / Rate;
                    var thump = Math.Sin(2 * Math.PI * (70 - 30 * t) * t) * Math.Exp(-t * 9);
                    var crack = noise.Next() * Math.Exp(-t * 28);
                    dry[i] = (float)(thump + 0.7 * crack);
                }
            }
        );

    internal static Recipe HissRecipe { get; } =
        Synth.OneShot(
            "Obscure flees",
            HissSeconds,
            CuePeak * 0.7f,
            dry =>
            {
                var noise = new Noise(19);
                var (smooth, rough) = (0.0, 0.0);
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / Rate;
                    // The buffer runs on under the room's tail; the breath is over by then.
                    if (t >= HissSeconds)
                        break;
                    var shape = Math.Min(1, t / 0.04) * Math.Exp(-t * 4) * Math.Min(1, (HissSeconds - t) / 0.05);
                    // Noise with its lowest part taken off, duller as it goes: a breath drawn in through teeth.
                    var x = noise.Next();
                    smooth += (0.5 - 0.35 * t) * (x - smooth);
                    rough += 0.05 * (smooth - rough);
                    dry[i] = (float)(shape * (smooth - rough));
                }
            }
        );

    internal static Recipe SighRecipe { get; } =
        Synth.OneShot(
            "Obscure fades",
            1.8,
            CuePeak * 0.8f,
            dry =>
            {
                var phase = 0.0;
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / Rate;
                    phase += 2 * Math.PI * (160 * Math.Pow(0.35, t / 1.8)) / Rate;
                    var shape = Math.Min(1, t / 0.1) * Math.Max(0, 1 - t / 1.8);
                    dry[i] = (float)(shape * (Math.Sin(phase) + 0.3 * Math.Sin(2 * phase)));
                }
            }
        );

    public static SimpleSfxAudioEvent Murmur { get; } = Looped(Sounds.Effect(MurmurRecipe));
    public static SimpleSfxAudioEvent Growl { get; } = Looped(Sounds.Effect(GrowlRecipe));
    public static SimpleSfxAudioEvent WindUp { get; } = Sounds.Effect(WindUpRecipe);
    public static SimpleSfxAudioEvent Crack { get; } = Sounds.Effect(CrackRecipe);
    public static SimpleSfxAudioEvent Hiss { get; } = Sounds.Effect(HissRecipe);
    public static SimpleSfxAudioEvent Sigh { get; } = Sounds.Effect(SighRecipe);

    private static SimpleSfxAudioEvent Looped(SimpleSfxAudioEvent sound)
    {
        sound.m_isLoop = true;
        return sound;
    }
}
