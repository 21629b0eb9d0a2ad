namespace Sorvel.Content;

/// <summary>
/// A pod taken up gives a rising pluck, as a line pulled taut; let go, it gives a soft falling thump. Both are short
/// and under the notes.
/// </summary>
internal static class DraggableSounds
{
    public const float Peak = 0.2f;

    public const double Seconds = 0.35;

    internal static Recipe TakeRecipe { get; } = Glide("Pod taken up", from: 300, to: 620);

    internal static Recipe DropRecipe { get; } = Glide("Pod let go", from: 420, to: 180);

    public static SimpleSfxAudioEvent Take { get; } = Sounds.Effect(TakeRecipe);

    public static SimpleSfxAudioEvent Drop { get; } = Sounds.Effect(DropRecipe);

    /// <summary>A plucked tone whose pitch slides from one frequency to another over its first fifth of a second.</summary>
    private static Recipe Glide(string name, double from, double to) =>
        Synth.OneShot(
            name,
            Seconds,
            Peak,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                var phase = 0.0;
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    var frequency = to + (from - to) * Math.Exp(-t * 18);
                    phase += 2 * Math.PI * frequency / rate;
                    var edge = Math.Min(1, t / 0.003) * Math.Min(1, (Seconds - t) / 0.04);
                    var fade = Math.Exp(-t * 9);
                    dry[i] = (float)(Math.Max(0, edge) * fade * (Math.Sin(phase) + 0.3 * Math.Sin(3 * phase)));
                }
            }
        );
}
