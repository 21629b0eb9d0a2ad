/*
 * Checks the sound nodes against a fake audio service, which the constructor installs before a
 * test body creates a node. The tests bind inputs with Is or Reads, take delegates for input
 * events from Lever, and call Start only once the graph is wired. They then fire levers or advance
 * frames and seconds, and compare the service's played and stopped lists with the nodes' own
 * outputs. The two master fade tests read the listener volume instead, which depends on the saved
 * volume being loaded first.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Game;
using Sorvel.Presentation;

namespace Sorvel.Tests;

public sealed class SfxNodeTests : FlowTest
{
    private readonly FakeAudioService audio;
    private readonly SimpleSfxAudioEvent chime = new() { Name = "Chime" };

    public SfxNodeTests() => audio = FakeAudioService.Install();

    /// <summary>
    /// In the late case the event is bound to a global name that nothing has published yet, so the
    /// node has to hold its start request until the name resolves. In the other case the event is
    /// there from the outset.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_node_that_plays_on_start_plays_once_whether_its_event_is_bound_before_or_after_its_first_frame(
        bool late
    )
    {
        var sfx = Node(new AudioSfx { m_playOnStart = true });
        var once = Node(new PlaySfx { m_playOnStart = true });
        // The count of two at the end includes this node, so an external volume of zero must not
        // keep it from playing.
        sfx.m_externalVolume.Is(0);
        var published = new OutputAudioEvent { value = chime };
        foreach (var input in new[] { sfx.m_audioEvent, once.m_audioEvent })
        {
            if (late)
                input.Reads(new GlobalName<AudioEvent?>("test/chime"));
            else
                input.Is(chime);
        }
        Start();
        Frames(2);
        if (late)
        {
            Assert.Empty(audio.played);
            Service<IGlobalDataService>().AddVariable("test/chime", published);
        }
        // Three more frames give a node that wrongly repeats its start the chance to do so. Two
        // sounds in all means one from each node.
        Frames(3);

        Assert.Equal(2, audio.played.Count);
        Assert.True(sfx.m_isPlaying.value);
    }

    [Fact]
    public void A_sound_is_reported_until_it_ends_or_is_stopped_and_the_external_volume_scales_its_event()
    {
        var sfx = Node(
            new AudioSfx
            {
                m_useExternalVolume = true,
                m_volumeScaleFactor = 0.5f,
                m_OSXVolume = 0.5f,
            }
        );
        sfx.m_audioEvent.Is(chime);
        sfx.m_externalVolume.Is(0.8f);
        var (play, stop) = (Lever(sfx.m_playSfx), Lever(sfx.m_stopSfx));
        Start();

        play();
        Assert.True(sfx.m_isPlaying.value);
        Assert.Equal(sfx.Transform.Position, audio.played[0].position);
        Frames(3);
        // The scale is the product of the external volume and the two factors set on the node: 0.8
        // × 0.5 × 0.5 = 0.2.
        Assert.Equal(0.2f, chime.m_volumeScale, 5);

        ((FakeAudioService.Sound)audio.played[0]).state = AudioState.Finished;
        // The sound was marked finished by hand, so the node has to notice that by itself in the
        // coming frames. It makes no stop call for it, which is why the stopped list later holds
        // just the second sound.
        Frames(3);
        Assert.False(sfx.m_isPlaying.value);

        play();
        stop();
        Assert.Equal([audio.played[1]], audio.stopped);
        Assert.False(sfx.m_isPlaying.value);
        // With nothing playing, a second stop must not reach the service, so the list keeps its
        // single entry.
        stop();
        Assert.Single(audio.stopped);
    }

    [Fact]
    public void A_custom_source_is_used_while_it_exists_and_deactivation_stops_the_sound()
    {
        var source = Root.AddChild("Speaker").Add<AudioSource>();
        var sfx = Node(new AudioSfx { m_customAudioSource = source });
        sfx.m_audioEvent.Is(chime);
        var play = Lever(sfx.m_playSfx);
        Start();

        play();
        // Once the speaker is gone, the next play must go out with a null source rather than the
        // destroyed one.
        source.SceneObject.Destroy();
        Frames();
        play();
        Root.Active = false;

        Assert.Equal([source, null], audio.played.Select(sound => sound.source));
        // Only the second sound is stopped by the deactivation. The first, played through the
        // destroyed speaker, is not in the list.
        Assert.Equal([audio.played[1]], audio.stopped);
    }

    [Fact]
    public void A_delayed_play_is_heard_after_its_delay_even_when_the_node_is_disabled_meanwhile()
    {
        var (later, now) = (Node(new PlaySfx { m_delay = 1 }), Node(new PlaySfx()));
        later.m_audioEvent.Is(chime);
        now.m_audioEvent.Is(chime);
        var (playLater, playNow) = (Lever(later.m_playSfx), Lever(now.m_playSfx));
        Start();

        playLater();
        // Disabling the node right after the request must not cancel the pending play: nothing is
        // heard at 0.9 seconds and one sound at 1.1, past the delay of 1. That sound is not
        // stopped either, although its node is disabled.
        later.Enabled = false;
        Seconds(0.9f);
        Assert.Empty(audio.played);
        Seconds(0.2f);
        Assert.Single(audio.played);
        Assert.Empty(audio.stopped);

        // Without a delay the sound is already playing when the node is disabled, so here
        // disabling does stop it.
        playNow();
        now.Enabled = false;
        Assert.Equal([audio.played[1]], audio.stopped);
    }

    /// <summary>
    /// "Do" has a published sound. "Re" has none, "Mi" has a published value of the wrong type, and
    /// null stands for no note at all, so these three fall back to the default.
    /// </summary>
    [Theory]
    [InlineData("Do", "Chime")]
    [InlineData("Re", "Default")]
    [InlineData("Mi", "Default")]
    [InlineData(null, "Default")]
    public void A_note_takes_the_sound_that_the_scene_published_for_it_or_else_the_default(
        string? noteName,
        string expected
    )
    {
        var (doNote, reNote, miNote) = (new Note { Name = "Do" }, new Note { Name = "Re" }, new Note { Name = "Mi" });
        var notes = new Dictionary<string, Note>
        {
            ["Do"] = doNote,
            ["Re"] = reNote,
            ["Mi"] = miNote,
        };
        var globals = Root.AddChild("Globals")
            .Add(
                new SceneNoteSfxGlobals
                {
                    m_prefix = "notes/sfx",
                    m_sfxList = new() { items = [new() { note = doNote, sfx = { value = chime } }] },
                }
            );
        var setup = Node(new NoteSfxSetup());
        setup.m_note.Is(noteName is null ? null : notes[noteName]);
        setup.m_defaultAudioEvent.Is(new SimpleSfxAudioEvent { Name = "Default" });
        Listen(setup.m_onNoteSfxReady);
        Start();
        // A float under the name for "Mi" makes the lookup find something that is not an audio
        // event. The node has to treat that like a missing entry.
        Service<IGlobalDataService>().AddVariable("notes/sfx/Mi", new OutputFloat { value = 1 });

        setup.OnPoolEnabled();
        Assert.Equal((expected, "m_onNoteSfxReady"), (setup.m_noteSfx.value?.Name, Heard()));

        // Destroying the publisher must also withdraw the names it published.
        globals.SceneObject.Destroy();
        Frames();
        Assert.False(Service<IGlobalDataService>().TryGetVariable("notes/sfx/Do", out _));
    }

    [Fact]
    public void The_master_fade_follows_the_screen_fade_to_silence_and_starts_again_at_each_activation()
    {
        AudioGlobals.LoadSavedVolume();
        var full = AudioGlobals.MAX_VOLUME;
        var screen = Node(new ScreenFadeOut { m_Fade = Root.AddChild("Black").Add<Image>(), m_TimeToFade = 0.75f });
        var fade = Node(new MasterSoundFade { m_FadeOutRef = screen });
        Start();

        // The fade takes its length from the screen fade, 0.75 seconds. After 0.35 seconds about 1
        // - 0.35 / 0.75 = 0.53 of the volume is left, inside the accepted range, and at 0.75 it is
        // zero.
        Seconds(0.35f);
        Assert.InRange(Audio.ListenerVolume, full * 0.45f, full * 0.6f);
        Seconds(0.4f);
        Assert.Equal(0, Audio.ListenerVolume);
        Assert.Equal(0.75f, fade.m_DurationInSecs);

        // The volume is raised by hand because the finished fade left it at zero. Re-enabling must
        // then run the whole fade again, so the same range holds after the same time.
        Audio.ListenerVolume = full;
        fade.Enabled = false;
        fade.Enabled = true;
        Seconds(0.35f);
        Assert.InRange(Audio.ListenerVolume, full * 0.45f, full * 0.6f);
    }

    [Fact]
    public void The_master_fade_leaves_a_muted_game_alone()
    {
        // The preference has to be written before the load for the game to count as muted. One
        // second is twice the fade's length, so a fade that ran would have brought the volume to
        // zero.
        Preferences.SetInt("VOLUME_LEVEL_MASTER", 0);
        AudioGlobals.LoadSavedVolume();
        var fade = Node(new MasterSoundFade { m_DurationInSecs = 0.5f });
        Start();
        Seconds(1);

        Assert.False(fade.m_FadePermission);
        Assert.Equal(AudioGlobals.MAX_VOLUME, Audio.ListenerVolume);
    }
}
