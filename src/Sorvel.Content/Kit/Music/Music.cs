using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A place's theme, run by the sequencer: <c>var music = scene.AddMusic(Themes.Trial)</c>. The bed begins with the
/// scene;
/// the pulse and the melody join when they are started, as the place's rooms are solved, each on the next beat.
/// </summary>
/// <remarks>
/// All three layers follow one melody slot the length of the theme, so each of them plays from wherever the slot has
/// got to when it joins: they cannot fall out of step with one another, whenever they come in.
/// </remarks>
public static class Music
{
    /// <summary>The theme comes in softly as the scene starts, and never begins with a jolt.</summary>
    private const float FadeInSeconds = 2;

    public static ThemeLayers AddMusic(this Scene scene, Themes.Theme theme) =>
        AddTheme(scene.Add("Music"), theme, startsWithTheScene: true);

    /// <summary>
    /// The same theme below <paramref name="owner"/>, held until its theme is started, as the menu's waits for the end
    /// of its intro; the bed then begins with it.
    /// </summary>
    public static ThemeLayers AddMusic(this SceneObject owner, Themes.Theme theme) =>
        AddTheme(owner.AddChild("Music"), theme, startsWithTheScene: false);

    private static ThemeLayers AddTheme(SceneObject root, Themes.Theme theme, bool startsWithTheScene)
    {
        var melodies = root.Add(
            new AudioMelodyGroup
            {
                melodies = [new AudioMelody { id = AudioMelodyId.Melody0, duration = theme.Melody.duration }],
            }
        );
        var player = root.Add(
            new AudioTheme
            {
                m_startOnSceneLoad = startsWithTheScene,
                m_metronomeBeatsPerMinute = theme.BeatsPerMinute,
                m_fadeIn = new AudioFadeOptions { duration = FadeInSeconds },
            }
        );
        var bed = AddLayer(root, "Bed", theme.Bed, startsWithTheTheme: true);
        var pulse = AddLayer(root, "Pulse", theme.Pulse, startsWithTheTheme: false);
        var melody = AddLayer(root, "Melody", theme.Melody, startsWithTheTheme: false);
        player.m_melodyGroups.items = [melodies];
        player.m_sequences.items = [bed, pulse, melody];
        return new ThemeLayers(player, bed, pulse, melody);
    }

    /// <summary>
    /// A layer that joins comes in at once, on the beat: the mixer already eases a sound in that starts in the middle
    /// of
    /// its clip, and anything slower would blur where the beat is.
    /// </summary>
    private static AudioSequence AddLayer(
        SceneObject root,
        string name,
        AmbientAudioEvent track,
        bool startsWithTheTheme
    ) =>
        root.AddChild(name)
            .Add(
                new AudioSequence
                {
                    followThemeMelody = true,
                    m_autoStart = startsWithTheTheme,
                    m_startOnBeat = true,
                    m_blocks = { items = [new AudioSequenceBlock { melodyId = AudioMelodyId.Melody0, track = track }] },
                }
            );
}

/// <summary>A theme and its three layers, for a scene to start the later two as it is solved.</summary>
public sealed record ThemeLayers(AudioTheme Theme, AudioSequence Bed, AudioSequence Pulse, AudioSequence Melody);
