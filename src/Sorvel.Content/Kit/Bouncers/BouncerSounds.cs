namespace Sorvel.Content;

/// <summary>
/// A bouncer's boing: a soft, round tone that dips in pitch as the dome squashes and wobbles back up as it springs,
/// over in half a second and well under the notes.
/// </summary>
internal static class BouncerSounds
{
    public const float Peak = 0.26f;

    /// <summary>Seconds of the tone itself, before the room's tail.</summary>
    public const double Seconds = 0.5;

    internal static Recipe BoingRecipe { get; } =
        Synth.OneShot(
            "Bouncer boing",
            Seconds,
            Peak,
            dry =>
            {
                var rate = (double)AudioEngine.SampleRate;
                var phase = 0.0;
                for (var i = 0; i < dry.Length; i++)
                {
                    var t = i / rate;
                    // Down from 330 Hz to 200 Hz as it squashes, back up through a fading wobble as it springs.
                    var frequency =
                        200 + 130 * Math.Exp(-t * 28) + 45 * Math.Exp(-t * 7) * Math.Sin(2 * Math.PI * 9 * t);
                    phase += 2 * Math.PI * frequency / rate;
                    var swell = Math.Min(1, t / 0.006);
                    var fade = Math.Exp(-t * 7.5) * Math.Min(1, (Seconds - t) / 0.05);
                    // A sine with a little of its octave, so that it is round and not a whistle.
                    dry[i] = (float)(swell * Math.Max(0, fade) * (Math.Sin(phase) + 0.22 * Math.Sin(2 * phase)));
                }
            }
        );

    public static SimpleSfxAudioEvent Boing { get; } = Sounds.Effect(BoingRecipe);
}
