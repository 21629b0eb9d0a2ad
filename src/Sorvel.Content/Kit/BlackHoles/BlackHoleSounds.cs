namespace Sorvel.Content;

/// <summary>
/// The undertow's tug: a low tone that slides down an octave under a breath of noise, as though the dark drew in, and
/// dies away with it.
/// </summary>
internal static class BlackHoleSounds
{
    public const float Peak = 0.3f;

    public const double Seconds = 1.6;

    internal static Recipe TugRecipe { get; } =
        Synth.OneShot(
            "Undertow tugs",
            Seconds,
            Peak,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                var start = Scale.Of("D3").Frequency;
                var noise = new Random(4106);
                var (phase, hiss) = (0.0, 0.0);
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    var pitch = start * Math.Pow(0.5, t / Seconds);
                    phase += 2 * Math.PI * pitch / rate;
                    hiss += 0.05 * (noise.NextDouble() * 2 - 1 - hiss);
                    var swell = Math.Min(1, t / 0.2) * Math.Max(0, Math.Min(1, (Seconds - t) / 0.6));
                    var tone = Math.Sin(phase) + 0.35 * Math.Sin(2 * phase) + 2.5 * hiss;
                    dry[i] = (float)(swell * swell * tone);
                }
            }
        );

    public static SimpleSfxAudioEvent Tug { get; } = Sounds.Effect(TugRecipe);
}
