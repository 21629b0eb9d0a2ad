using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>The music trial as a player hears it, live: nothing that it plays may still be in the making then.</summary>
public sealed class MusicTrialTests()
    : GameTest(SorvelGame.Definition, new Platform { AudioOutput = new Tape { IsLive = true } })
{
    [Fact]
    public void Loading_the_scene_starts_making_every_track_of_its_theme_and_every_note_voice_before_they_are_played()
    {
        Scenes.Load(MusicTrial.Definition);
        Frames(2);

        var theme = Themes.Trial;
        AudioClip[] wanted =
        [
            theme.Bed.m_clip!,
            theme.Pulse.m_clip!,
            theme.Melody.m_clip!,
            .. Notes.All.Select(note => Sounds.NoteVoice(note).m_clip!),
        ];
        Assert.All(wanted, clip => Assert.True(clip.IsRequested, $"{clip.Name} was not asked for."));
    }
}
