namespace Sorvel.Content;

/// <summary>
/// A propeller's whirr: a soft flutter of a low tone whose beat speeds up as the blades are struck into a spin and
/// slows as they wind down, over in under a second and well under the notes.
/// </summary>
internal static class SoftObstacleSounds
{
    public const float Peak = 0.16f;

    /// <summary>Seconds of the whirr itself, before the room's tail.</summary>
    public const double Seconds = 0.8;

    internal static Recipe WhirrRecipe { get; } =
        Synth.OneShot(
            "Propeller whirr",
            Seconds,
            Peak,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                var (phase, flutter) = (0.0, 0.0);
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    // The blades' beat: fast at the strike, slowing as they wind down.
                    flutter += 2 * Math.PI * (6 + 26 * Math.Exp(-t * 4)) / rate;
                    phase += 2 * Math.PI * (196 + 30 * Math.Exp(-t * 5)) / rate;
                    var swell = Math.Min(1, t / 0.01);
                    var fade = Math.Exp(-t * 4) * Math.Min(1, (Seconds - t) / 0.08);
                    var beat = 0.55 + 0.45 * Math.Sin(flutter);
                    dry[i] = (float)(swell * Math.Max(0, fade) * beat * (Math.Sin(phase) + 0.3 * Math.Sin(3 * phase)));
                }
            }
        );

    public static SimpleSfxAudioEvent Whirr { get; } = Sounds.Effect(WhirrRecipe);
}
