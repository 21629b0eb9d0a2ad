namespace Sorvel.Content;

/// <summary>
/// A node struck gives a short electric zap: a buzz of odd harmonics that drops in pitch, with a crackle of noise in
/// its first instants. A weaker strike further down the chain plays the same zap; its quietness comes from distance.
/// </summary>
internal static class ElectroSounds
{
    public const float Peak = 0.18f;

    public const double Seconds = 0.4;

    internal static Recipe ZapRecipe { get; } =
        Synth.OneShot(
            "Node zap",
            Seconds,
            Peak,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                var noise = new Noise(164);
                var phase = 0.0;
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    var frequency = 110 + 220 * Math.Exp(-t * 10);
                    phase += 2 * Math.PI * frequency / rate;
                    // A square-ish buzz from its first odd harmonics.
                    var buzz = Math.Sin(phase) + Math.Sin(3 * phase) / 3 + Math.Sin(5 * phase) / 5;
                    var crackle = noise.Next() * Math.Exp(-t * 40);
                    var edge = Math.Min(1, t / 0.002) * Math.Min(1, (Seconds - t) / 0.05);
                    dry[i] = (float)(Math.Max(0, edge) * (Math.Exp(-t * 8) * buzz + 0.6 * crackle));
                }
            }
        );

    public static SimpleSfxAudioEvent Zap { get; } = Sounds.Effect(ZapRecipe);
}
