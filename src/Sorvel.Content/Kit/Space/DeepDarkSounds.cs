namespace Sorvel.Content;

/// <summary>
/// The deep dark closing over Verir: a breath of low, muffled noise that swells and settles, under a sunken tone that
/// sinks a fifth as it fades.
/// </summary>
internal static class DeepDarkSounds
{
    internal static Recipe ClosesRecipe { get; } =
        Synth.OneShot(
            "Deep dark closes",
            1.6,
            0.26f,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                var noise = new Noise(23);
                var filter = new BandPass();
                var envelope = new Envelope(Attack: 0.12, Decay: 0.4, Sustain: 0.4, Release: 0.8);
                var phase = 0.0;
                var (high, low) = (Scale.Of("A2").Frequency, Scale.Of("D2").Frequency);
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    var sink = Math.Min(1, t / 1.2);
                    phase += 2 * Math.PI * high * Math.Pow(low / high, sink) / rate;
                    var breath = filter.Process(noise.Next(), 220 + 260 * (1 - sink), 0.8);
                    dry[i] = (float)((0.7 * Math.Sin(phase) + 0.5 * breath) * envelope.At(t, 0.5));
                }
            }
        );

    public static SimpleSfxAudioEvent Closes { get; } = Sounds.Effect(ClosesRecipe);
}
