namespace Sorvel.Content;

/// <summary>
/// A lane coming whole: the choked note's flat pitch rising into the true one, a glassy shimmer over it, that rings on.
/// </summary>
internal static class LaneMendSounds
{
    internal static Recipe MendRecipe(int lane)
    {
        var whole = Sounds.PitchOf(lane).Frequency;
        var flat = whole * Math.Pow(2, Sounds.BrokenCents / 1200);
        return Synth.OneShot(
            $"{Notes.All[lane].Name} mended",
            1.8,
            0.22f,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                var envelope = new Envelope(Attack: 0.02, Decay: 0.4, Sustain: 0.45, Release: 0.9);
                var phase = 0.0;
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    // Flat and rough for a breath, then up into tune.
                    var rise = Math.Clamp((t - 0.08) / 0.3, 0, 1);
                    phase += 2 * Math.PI * flat * Math.Pow(whole / flat, rise * rise * (3 - 2 * rise)) / rate;
                    var tone = Math.Sin(phase) + 0.35 * Math.Sin(2 * phase + 0.3) + 0.18 * Math.Sin(3 * phase + 1.1);
                    var shimmer = 0.25 * Math.Sin(4 * phase) * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 7 * t)) * rise;
                    dry[i] = (float)((tone + shimmer) * envelope.At(t, 0.6));
                }
            }
        );
    }

    /// <summary>By lane.</summary>
    public static IReadOnlyList<SimpleSfxAudioEvent> Mended { get; } =
    [.. Enumerable.Range(0, 3).Select(lane => Sounds.Effect(MendRecipe(lane)))];
}
