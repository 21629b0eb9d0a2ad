/*
 * Two synthesised one-shots, each filled sample by sample from the time in seconds: sine tones,
 * times an exponential decay, times short ramps at the ends. The finished recipes are then turned
 * into the audio events that a wall plays.
 */
namespace Sorvel.Content;

/// <summary>
/// A lipid wall's answers: a failed attempt is a low, unresolved pair a semitone apart that wavers and dies; a closed
/// wall is a soft rising chord of three tones, each a little after the last.
/// </summary>
internal static class LipidSounds
{
    public const float Peak = 0.22f;

    public const double FailSeconds = 0.7;
    public const double CloseSeconds = 1.4;

    internal static Recipe FailRecipe { get; } =
        Synth.OneShot(
            "Lipid wall fails",
            FailSeconds,
            Peak,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    // Ramps in over 10 ms and out over the last 80 ms, so that neither end clicks:
                    // at t = 0.66 the factor is 0.5.
                    var edge = Math.Min(1, t / 0.01) * Math.Min(1, (FailSeconds - t) / 0.08);
                    // The two tones beat 11.7 times a second (207.7 - 196), which is the waver.
                    var tones = Math.Sin(2 * Math.PI * 196 * t) + Math.Sin(2 * Math.PI * 207.7 * t);
                    // Past FailSeconds the edge turns negative; the clamp keeps such samples
                    // silent.
                    dry[i] = (float)(Math.Max(0, edge) * Math.Exp(-t * 3.5) * tones);
                }
            }
        );

    internal static Recipe CloseRecipe { get; } =
        Synth.OneShot(
            "Lipid wall closes",
            CloseSeconds,
            Peak,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                (double Hz, double At)[] tones = [(392, 0), (494, 0.12), (587, 0.24)];
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    var sum = 0.0;
                    foreach (var (hz, at) in tones)
                    {
                        if (t < at)
                            continue;
                        // Counted from the tone's own start, so each begins at phase zero with its
                        // own fade-in.
                        var u = t - at;
                        sum += Math.Min(1, u / 0.02) * Math.Exp(-u * 2.5) * Math.Sin(2 * Math.PI * hz * u);
                    }
                    dry[i] = (float)(Math.Max(0, Math.Min(1, (CloseSeconds - t) / 0.1)) * sum);
                }
            }
        );

    /// <summary>
    /// Static initialisers run in textual order, so the recipes must stay above these events.
    /// </summary>
    public static SimpleSfxAudioEvent Fail { get; } = Sounds.Effect(FailRecipe);

    public static SimpleSfxAudioEvent Close { get; } = Sounds.Effect(CloseRecipe);
}
