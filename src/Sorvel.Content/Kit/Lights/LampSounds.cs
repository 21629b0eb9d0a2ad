/*
 * Computes the swell sample by sample and wraps it as one sound event, which lamps, light Rorevs
 * and waking switches share, so a change here is heard in all three.
 */
namespace Sorvel.Content;

/// <summary>
/// A lamp's swell: a warm bloom of two soft tones a fifth apart that open like breath and fade slowly, under the notes.
/// </summary>
internal static class LampSounds
{
    public const float Peak = 0.3f;

    public const double Seconds = 2.2;

    internal static Recipe SwellRecipe { get; } =
        Synth.OneShot(
            "Lamp swells",
            Seconds,
            Peak,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                var (low, high) = (Scale.Of("G3").Frequency, Scale.Of("D4").Frequency);
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    var bloom = Math.Min(1, t / 0.25);
                    // The exponential alone would still stand near 0.03 at 2.2 seconds, so the
                    // last 0.3 seconds also ramp down to zero and the sound ends without a click.
                    var fade = Math.Exp(-t * 1.6) * Math.Min(1, (Seconds - t) / 0.3);
                    // This factor multiplies the low tone's whole phase, so its wobble widens as t
                    // grows.
                    var shimmer = 1 + 0.004 * Math.Sin(2 * Math.PI * 5 * t);
                    var tone =
                        Math.Sin(2 * Math.PI * low * t * shimmer)
                        + 0.6 * Math.Sin(2 * Math.PI * high * t)
                        + 0.15 * Math.Sin(2 * Math.PI * 2 * high * t) * Math.Exp(-t * 3);
                    dry[i] = (float)(bloom * bloom * Math.Max(0, fade) * tone);
                }
            }
        );

    public static SimpleSfxAudioEvent Swell { get; } = Sounds.Effect(SwellRecipe);
}
