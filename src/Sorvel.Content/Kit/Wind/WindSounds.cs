namespace Sorvel.Content;

/// <summary>A soft rush of air as Verir is caught by a current: noise that swells and falls, its pitch sweeping up.</summary>
internal static class WindSounds
{
    internal static Recipe GustRecipe { get; } =
        Synth.OneShot(
            "Wind gust",
            1.1,
            0.2f,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                var noise = new Random(3125);
                var (low, band) = (0.0, 0.0);
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;

                    // Noise through a resonant filter whose centre climbs, so that it sounds like air being drawn past.
                    var centre = 300 + 900 * t;
                    var f = 2 * Math.Sin(Math.PI * centre / rate);
                    var input = noise.NextDouble() * 2 - 1;
                    low += f * band;
                    var high = input - low - 0.6 * band;
                    band += f * high;
                    var swell = Math.Sin(Math.PI * Math.Min(1, t / 1.1));
                    dry[i] = (float)(band * swell * swell * 0.8);
                }
            }
        );

    public static SimpleSfxAudioEvent Gust { get; } = Sounds.Effect(GustRecipe);
}
