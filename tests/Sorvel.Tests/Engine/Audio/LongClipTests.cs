/*
 * Checks how long the samples of a clip stay requested as scenes come and go. Asking builds a
 * scene whose sources request the given clips, Load runs frames until that scene is in, and
 * IsRequested then tells whether a clip is still held. Long clips are dropped after fewer scene
 * changes than short effects, unless they are kept, while a playing clip is requested again if it
 * was dropped. Beneath this lies a count of holds, which the last test drives directly without a
 * runtime.
 */
namespace Sorvel.Tests;

public sealed class LongClipTests
{
    /// <summary>
    /// Static, so the tests of this class share these clips; xUnit runs them one after another, and
    /// two never hold the clips at once.
    /// </summary>
    private static readonly AudioClip Music = Tones.Clip(12);
    private static readonly AudioClip Chime = Tones.Clip(0.5);

    [Fact]
    public void A_long_clip_is_let_go_two_scene_changes_after_the_last_that_asked_for_it_and_made_again_when_one_does()
    {
        using var runtime = new Runtime(new GameDefinition(), new Platform { AudioOutput = new Tape() });
        Load(runtime, Asking("Music and chime", Music, Chime));
        Assert.True(Music.IsRequested);

        Load(runtime, Asking("Music again", Music));
        Assert.True(Music.IsRequested);

        // The loading scene between a level and itself keeps its theme.
        Load(runtime, Asking("Loading"));
        Assert.True(Music.IsRequested);

        // The second change since a scene asked for Music, which lets it go. The short Chime has
        // gone unasked for three changes and is still held.
        Load(runtime, Asking("Silence"));
        Assert.False(Music.IsRequested);
        Assert.True(Chime.IsRequested);

        Load(runtime, Asking("Music once more", Music));
        Assert.True(Music.IsRequested);
        Assert.Null(Music.Make());
    }

    [Fact]
    public void A_scene_with_music_of_its_own_lets_go_at_once_of_music_that_it_does_not_play()
    {
        var theme = Tones.Clip(11);
        using var runtime = new Runtime(new GameDefinition(), new Platform { AudioOutput = new Tape() });
        Load(runtime, Asking("Menu", Music));
        Load(runtime, Asking("Loading"));
        Assert.True(Music.IsRequested);

        Load(runtime, Asking("Level", theme));
        Assert.False(Music.IsRequested);

        // Loading has no music of its own, so the level's theme outlasts it and is still there
        // when the level returns.
        Load(runtime, Asking("Loading"));
        Load(runtime, Asking("Level again", theme));
        Assert.True(theme.IsRequested);
    }

    [Fact]
    public void An_effect_stays_made_for_a_way_to_the_menu_and_back_and_goes_when_the_next_scene_does_not_ask_for_it()
    {
        var (knock, click) = (Tones.Clip(0.05), Tones.Clip(0.05));
        using var runtime = new Runtime(new GameDefinition(), new Platform { AudioOutput = new Tape() });
        Load(runtime, Asking("Level", knock));
        foreach (var scene in new[] { Asking("Loading"), Asking("Menu", click), Asking("Loading") })
            Load(runtime, scene);
        Assert.True(knock.IsRequested);

        // Knock has now gone unasked for four changes and is dropped; click was asked for only two
        // changes ago and stays.
        Load(runtime, Asking("Next level"));
        Assert.False(knock.IsRequested);
        Assert.True(click.IsRequested);

        Load(runtime, Asking("Level again", knock));
        Assert.Null(knock.Make());
    }

    [Fact]
    public async Task The_samples_of_a_long_clip_let_go_are_freed_after_the_mix_in_which_its_voice_fades_out()
    {
        var (theme, next) = (Tones.Clip(11), Tones.Clip(13));
        using var runtime = new Runtime(new GameDefinition(), new Platform { AudioOutput = new Tape() });
        Load(runtime, Asking("Level", theme));
        Assert.Null(theme.Make());
        // The test holds on to the samples themselves, so it can read the same place before and
        // after they are freed; freeing shows as zero there.
        var made = await theme.Requested!;
        runtime.Frame();
        Assert.Equal(Tones.At(100), made[100].X, 1e-4f);

        Load(runtime, Asking("Next level", next));
        // Loading alone is not enough: this frame gives the mix a chance to fade the old voice out
        // before its samples go.
        runtime.Frame();
        Assert.False(theme.IsRequested);
        Assert.Equal(Vector2.Zero, made[100]);
    }

    [Fact]
    public void A_kept_long_clip_stays_made_through_any_number_of_scene_changes()
    {
        var kept = new AudioClip(12, 1, samples => samples.Fill(0.25f)) { IsKept = true };
        using var runtime = new Runtime(new GameDefinition(), new Platform { AudioOutput = new Tape() });
        // Music goes in beside the kept clip to show that these four changes would have dropped a
        // long clip without IsKept.
        Load(runtime, Asking("Menu", kept, Music));
        foreach (var scene in new[] { "Loading", "Level", "Loading", "Level" })
            Load(runtime, Asking(scene));

        Assert.True(kept.IsRequested);
        Assert.False(Music.IsRequested);
    }

    [Fact]
    public void A_playing_clip_that_was_let_go_is_asked_for_again_before_the_mix_which_allocates_nothing()
    {
        using var runtime = new Runtime(new GameDefinition(), new Platform { AudioOutput = new Tape() });
        Load(runtime, Asking("Music", Music));
        // A frame with the music already playing comes before the reading, so that the cost of
        // starting up is not counted against the later mixes.
        runtime.Frame();
        var mixed = runtime.Audio.MixAllocatedBytes;

        // Takes the clip away behind the playing source's back; the next frame has to request it
        // again.
        Music.LetGo();
        runtime.Frame();
        Assert.True(Music.IsRequested);
        Assert.Null(Music.Make());
        runtime.Frame();
        Assert.Equal(mixed, runtime.Audio.MixAllocatedBytes);
    }

    [Fact]
    public void A_clip_shared_by_games_side_by_side_goes_only_when_the_last_lets_go()
    {
        var theme = Tones.Clip(11);
        // Two holds stand for two games, so the first LetGo must leave the clip requested and only
        // the second may release it.
        theme.Hold();
        theme.Hold();
        Assert.Null(theme.Make());

        theme.LetGo();
        Assert.True(theme.IsRequested);
        theme.LetGo();
        Assert.False(theme.IsRequested);
    }

    private static SceneDefinition Asking(string name, params AudioClip[] clips) =>
        new(
            name,
            scene =>
            {
                foreach (var clip in clips)
                    scene.Add("Sound").Add(new AudioSource { Clip = clip, PlayOnActivation = true });
                return null;
            }
        );

    private static void Load(Runtime runtime, SceneDefinition scene)
    {
        // Loading is spread over frames, so the runtime must be stepped until it is done; checking
        // earlier would see the previous scene's clips.
        var load = Scenes.Load(scene);
        while (!load.IsDone)
            runtime.Frame();
    }
}
