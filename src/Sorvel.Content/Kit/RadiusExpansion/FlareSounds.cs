/*
 * Synthesises the flare's sound sample by sample and wraps it as the effect that AddFlare ties to
 * the ear's note.
 */
namespace Sorvel.Content;

/// <summary>A warm swell as the lantern flares: a low fifth that blooms and fades, under a shimmer.</summary>
internal static class FlareSounds
{
    internal static Recipe FlareRecipe { get; } =
        Synth.OneShot(
            "Flare swells",
            1.4,
            0.18f,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    // Rises evenly to 1 over 0.25 s, then decays: at 1.25 s it is exp(-3), about
                    // 0.05.
                    var bloom = Math.Min(1, t / 0.25) * Math.Exp(-Math.Max(0, t - 0.25) * 3);
                    var tone =
                        Math.Sin(2 * Math.PI * 330 * t)
                        + 0.6 * Math.Sin(2 * Math.PI * 495 * t)
                        + 0.2 * Math.Sin(2 * Math.PI * 1980 * t) * Math.Sin(2 * Math.PI * 6 * t);
                    // The last 0.1 s ramps to zero, so the end doesn't click.
                    dry[i] = (float)(bloom * tone * 0.5 * Math.Min(1, (1.4 - t) / 0.1));
                }
            }
        );

    /// <summary>
    /// Static initialisers run in textual order, so this stays below FlareRecipe.
    /// </summary>
    public static SimpleSfxAudioEvent Flare { get; } = Sounds.Effect(FlareRecipe);
}
