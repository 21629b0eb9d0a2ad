namespace Sorvel.Content;

/// <summary>A thin wet tear as Verir breaks through a room's edge: a quick upward chirp over a splash of noise.</summary>
internal static class BorderSounds
{
    internal static Recipe TearRecipe { get; } =
        Synth.OneShot(
            "Border tears",
            0.35,
            0.16f,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                var noise = new Random(7165);
                var phase = 0.0;
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    phase += 2 * Math.PI * (500 + 2200 * t / 0.35) / rate;
                    var splash = (noise.NextDouble() * 2 - 1) * Math.Exp(-t * 25) * 0.4;
                    var fade = Math.Exp(-t * 12) * Math.Min(1, (0.35 - t) / 0.05) * Math.Min(1, t / 0.003);
                    dry[i] = (float)(Math.Max(0, fade) * (0.6 * Math.Sin(phase) + splash));
                }
            }
        );

    public static SimpleSfxAudioEvent Tear { get; } = Sounds.Effect(TearRecipe);
}
