namespace Sorvel.Content;

/// <summary>
/// What a bouncing note says: a short glassy tick as it meets a wall, and a bright two-tone chime, up a fifth, as
/// Verir meets it. Both are well under the notes that he sings.
/// </summary>
internal static class BounceNoteSounds
{
    public const float TickPeak = 0.12f;
    public const float ChimePeak = 0.24f;

    public const double TickSeconds = 0.18;
    public const double ChimeSeconds = 0.6;

    internal static Recipe TickRecipe { get; } =
        Synth.OneShot(
            "Bouncing note tick",
            TickSeconds,
            TickPeak,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    var fade = Math.Exp(-t * 32) * Math.Min(1, t / 0.002);
                    // Two partials that do not lie on one series, as a struck glass has.
                    dry[i] = (float)(
                        fade * (Math.Sin(2 * Math.PI * 1760 * t) + 0.4 * Math.Sin(2 * Math.PI * 2637 * t))
                    );
                }
            }
        );

    internal static Recipe ChimeRecipe { get; } =
        Synth.OneShot(
            "Bouncing note chime",
            ChimeSeconds,
            ChimePeak,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    // The second tone comes in a tenth of a second after the first, a fifth above.
                    var first = Math.Exp(-t * 6) * Math.Sin(2 * Math.PI * 880 * t);
                    var later = t < 0.1 ? 0 : Math.Exp(-(t - 0.1) * 6) * Math.Sin(2 * Math.PI * 1320 * (t - 0.1));
                    var edge = Math.Min(1, t / 0.004) * Math.Min(1, (ChimeSeconds - t) / 0.05);
                    dry[i] = (float)(Math.Max(0, edge) * (first + 0.8 * later));
                }
            }
        );

    public static SimpleSfxAudioEvent Tick { get; } = Sounds.Effect(TickRecipe);

    public static SimpleSfxAudioEvent Chime { get; } = Sounds.Effect(ChimeRecipe);
}
