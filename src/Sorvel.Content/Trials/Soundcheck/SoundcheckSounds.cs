namespace Sorvel.Content;

/// <summary>
/// The tracks of the sound check: a short rising call on the bell that plays once, a calm chord on the pad that follows
/// it round and round, and a low hum for the track that is paused and stopped.
/// </summary>
internal static class SoundcheckSounds
{
    private const float Peak = 0.15f;

    public static AmbientAudioEvent Intro { get; } =
        Track(
            Synth.OneShot(
                "Sound check intro",
                2,
                Peak,
                dry =>
                {
                    string[] call = ["C4", "E4", "G4", "C5"];
                    var step = (int)(0.35 * AudioEngine.SampleRate);
                    for (var i = 0; i < call.Length; i++)
                        Instruments.Bell.Play(dry, i * step, Scale.Of(call[i]).Frequency, 0.8, 1, wrap: false);
                }
            ),
            loop: false
        );

    public static AmbientAudioEvent Loop { get; } =
        Track(
            Synth.Loop(
                "Sound check loop",
                4,
                Peak,
                dry =>
                {
                    foreach (var pitch in new[] { "C3", "G3", "E4" })
                        Instruments.Pad.Play(dry, 0, Scale.Of(pitch).Frequency, 3.5, 1, wrap: true);
                }
            ),
            loop: true
        );

    public static AmbientAudioEvent Hum { get; } =
        Track(
            Synth.Loop(
                "Sound check hum",
                3,
                Peak * 0.7f,
                dry => Instruments.Murmur.Play(dry, 0, Scale.Of("A2").Frequency, 2.8, 1, wrap: true)
            ),
            loop: true
        );

    private static AmbientAudioEvent Track(Recipe recipe, bool loop) =>
        new()
        {
            Name = recipe.Name,
            m_clip = recipe.ToClip(),
            m_isLoop = loop,
        };
}
