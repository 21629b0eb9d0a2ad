using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>What a gate is heard doing. Only its opening is heard: it is shut from the start, and says nothing of that.</summary>
internal static class GateSounds
{
    /// <summary>Bells that rise through the scale in fourths, each a little after the last, well under a sung note.</summary>
    internal static Recipe OpeningRecipe { get; } =
        Synth.OneShot(
            "Gate opening",
            2.2,
            0.3f,
            dry =>
            {
                string[] chord = ["E4", "A4", "D5", "G5", "A5"];
                for (var i = 0; i < chord.Length; i++)
                {
                    var start = (int)(0.075 * i * AudioEngine.SampleRate);
                    Instruments.Bell.Play(dry, start, Scale.Of(chord[i]).Frequency, 0.5, 0.8 - 0.08 * i, wrap: false);
                }
            }
        );

    private static readonly Lazy<SimpleSfxAudioEvent> Opening = new(() =>
        new() { Name = "Gate opening", m_clip = OpeningRecipe.ToClip() }
    );

    public static void AddTo(SceneObject root, OutputEvent opened)
    {
        var sound = root.AddChild("Opening sound").Add<AudioSfx>();
        sound.m_audioEvent.Is(Opening.Value);
        sound.m_externalVolume.Is(1);
        opened.Fires(sound.m_playSfx);
    }
}
