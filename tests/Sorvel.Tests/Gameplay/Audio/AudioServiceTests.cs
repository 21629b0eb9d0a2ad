/*
 * Tests the audio service inside a running game, from the calls that create, play, pause and stop
 * sounds down to the pooled sources and the mixer. The constructor starts a game with the
 * service's template as a resource and fetches the service from the container. Tests then call it
 * and run frames, during which it updates handles, moves fades on and takes sources back. Volume
 * steps reach it from AudioGlobals, and it passes them to the mixer as decibels.
 */
using System.Globalization;
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Audio;
using Channel = AudioGlobals.AudioType;

namespace Sorvel.Tests;

/// <summary>The service as the game's template makes it, in a scene of its own.</summary>
public sealed class AudioServiceTests : GameTest
{
    private readonly AudioService service;

    public AudioServiceTests()
        : base(new GameDefinition { Resources = [AudioServiceTemplate.Resource] }) =>
        service = (AudioService)ContainerManager.GetService(typeof(IAudioService))!;

    private SceneObject PoolRoot => Scenes.FindObject("_AudioSourcePool")!;

    [Fact]
    public void Twenty_five_overlapping_effects_make_five_more_sources_which_the_pool_then_keeps()
    {
        var bell = new SimpleSfxAudioEvent { m_clip = Tones.Clip(0.5) };
        Assert.Equal(20, PoolRoot.Transform.Children.Count);

        // ToList starts all 25 before a frame passes, so none can reuse another's source. The
        // pool's 20 run out and five more are made, numbered on from 20.
        var handles = Enumerable.Range(0, 25).Select(i => Source(service.PlaySfx(bell, new Vector3(i, 0, 0)))).ToList();
        Frames();
        Assert.All(handles, source => Assert.True(source.IsPlaying));
        Assert.Equal([20, 21, 22, 23, 24], handles.Skip(20).Select(source => Number(source.SceneObject)));
        Assert.Equal(new Vector3(24, 0, 0), handles[^1].Transform.Position);
        Assert.Equal(Mix.Sfx, handles[0].Group);

        // A second outlasts the half-second clips, so all 25 sources are back and the next round
        // needs no new one.
        Seconds(1);
        foreach (var _ in Enumerable.Range(0, 25))
            service.PlaySfx(bell, Vector3.Zero);
        Assert.Equal(25, PoolRoot.Transform.Children.Count);
        Assert.Equal(service.SceneObject, PoolRoot.Parent);
    }

    [Fact]
    public void The_mixer_waits_for_the_loaded_steps_then_follows_each_press()
    {
        Frames();
        // Until the steps are loaded the service leaves the mixer alone, even though its frames
        // run.
        Assert.Equal((0f, 1f), (Mix.Mixer.GetLevel("SfxVolume"), service.sfxVolume));

        AudioGlobals.LoadSavedVolume();
        Frames();
        // A step becomes step * 4 - 30 decibels, so the default 7 gives -2. The music channel goes
        // by the name of AmbientVolume here.
        foreach (var parameter in new[] { "MasterVolume", "AmbientVolume", "SfxVolume" })
            Assert.Equal((-2f, -2f), (Mix.Mixer.GetLevel(parameter), Preferences.GetFloat(parameter)));

        // Six presses lead from step 7 to 1, which is -26. No frame runs in between, so a press
        // reaches the mixer at once.
        for (var press = 0; press < 6; press++)
            AudioGlobals.AdjustVolumeLevel(Channel.MUSIC, reduce: true);
        Assert.Equal((-26f, -26f), (Mix.Mixer.GetLevel("AmbientVolume"), service.ambientVolume));

        AudioGlobals.AdjustVolumeLevel(Channel.MUSIC, reduce: true);
        // Step 0 is a special case: it mutes at -80, where the line of the other steps would give
        // -30.
        Assert.Equal((-80f, -80f), (Mix.Mixer.GetLevel("AmbientVolume"), service.ambientVolume));
        Assert.Equal((-2f, -2f), (service.masterVolume, service.sfxVolume));

        AudioGlobals.AdjustVolumeLevel(Channel.MUSIC, reduce: false);
        Assert.Equal((-26f, -26f), (Mix.Mixer.GetLevel("AmbientVolume"), service.ambientVolume));
    }

    [Fact]
    public void A_channel_stored_at_step_0_starts_muted()
    {
        // The mute has to apply on loading as well, without a press to bring it about.
        Preferences.SetInt("VOLUME_LEVEL_MASTER", 0);
        AudioGlobals.LoadSavedVolume();
        Frames();

        Assert.Equal((-80f, -80f), (Mix.Mixer.GetLevel("MasterVolume"), service.masterVolume));
    }

    [Fact]
    public void Playing_a_sound_again_neither_restarts_it_nor_fades_it()
    {
        var handle = service.PlayAmbient(Track(), fadeDuration: 1);
        Assert.Equal(0, handle.volume);
        Seconds(0.5f);
        Assert.Equal(0.5f, handle.volume, 0.04f);
        // Together with the first half second this goes past the one-second fade, so the volume
        // rests at exactly 1.
        Seconds(0.6f);
        Assert.Equal(1, handle.volume);

        // A volume that no fade would leave behind. If Play restarted the sound or faded it in,
        // either this value or the time would show it.
        handle.volume = 0.6f;
        var time = handle.time;
        service.Play(handle);
        service.Play(handle, 2);
        Frames();

        Assert.Equal((0.6f, 0.6f), (handle.volume, Source(handle).Volume));
        Assert.Equal(time + Clock.FrameStep, handle.time, 1e-4f);
    }

    /// <summary>
    /// Without a fade the sound plays on at once, but at the volume of 0 that the fade-out left.
    /// With one it stays paused while the fade runs, and only then plays, at full volume.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0f)]
    [InlineData(1, true, 1f)]
    public void A_sound_paused_with_a_fade_comes_back_whole_only_with_a_fade(
        float fadeIn,
        bool pausedMeanwhile,
        float volume
    )
    {
        var handle = service.PlayAmbient(Track(), 0);
        service.Pause(handle, 1);
        Seconds(0.5f);
        // During the fade-out the handle still counts as playing. It becomes paused when the
        // volume reaches 0.
        Assert.Equal(AudioState.Playing, handle.state);
        Assert.Equal(0.5f, handle.volume, 0.04f);
        Seconds(0.6f);
        Assert.Equal((AudioState.Paused, 0f), (handle.state, handle.volume));

        service.UnPause(handle, fadeIn);
        Seconds(0.5f);
        Assert.Equal(pausedMeanwhile, handle.state == AudioState.Paused);
        Seconds(0.6f);

        Assert.Equal((AudioState.Playing, volume), (handle.state, handle.volume));
        Assert.Equal((true, volume), (Source(handle).IsPlaying, Source(handle).Volume));
    }

    [Theory]
    [InlineData(false, AudioState.Playing)]
    [InlineData(true, AudioState.Created)]
    public void A_finished_sound_starts_all_that_wait_on_it_in_one_update_and_a_stopped_one_none(
        bool stop,
        AudioState then
    )
    {
        var (chime, bell) = (new SimpleSfxAudioEvent { m_clip = Tones.Clip(0.2) }, Track());
        var first = service.PlaySfx(chime, Vector3.Zero)!;
        var (second, third) = (service.CreateSfx(bell, Vector3.One), service.CreateSfx(bell, Vector3.One));
        first.PlayNext(second);
        first.PlayNext(third);
        // Second is queued twice, which must not keep either sound from starting.
        first.PlayNext(second);
        // Fetched while the sound lives, because the handle lets go of its source at the end.
        var source = Source(first);

        if (stop)
            service.Stop(first, 0.1f);
        // Both cases end the handle, one by its clip running out and one by a stop after a short
        // fade. Only the natural end starts the waiting sounds.
        while (first.isValid)
            Frames();
        Frames();

        Assert.Equal((then, then), (second.state, third.state));
        Assert.Null(((AudioEventHandle)first).audioSource);
        Assert.False(source.SceneObject.Active);
        Assert.Null(source.Clip);
    }

    [Fact]
    public void A_pooled_source_is_reused_last_among_the_free_ones_and_an_ambient_sound_stays_where_it_was_left()
    {
        var there = new Vector3(3, 4, 0);
        var effect = service.PlaySfx(new SimpleSfxAudioEvent { m_clip = Tones.Clip(0.1) }, there)!;
        var used = Source(effect);
        Seconds(0.3f);

        // Creating without playing already takes a source, so these 20 calls use up the pool. The
        // source given back last comes out last.
        var ambient = Enumerable.Range(0, 20).Select(_ => Source(service.CreateAmbient(Track()))).ToList();

        Assert.Equal(used, ambient[^1]);
        Assert.DoesNotContain(used, ambient.SkipLast(1));
        // CreateAmbient is given no position, so the source stays where the effect left it, but
        // its mixer group is set anew.
        Assert.Equal((there, Mix.Ambient), (used.Transform.Position, used.Group));
    }

    [Fact]
    public void Missing_events_and_sources_play_nothing_or_are_refused()
    {
        var refused = Assert.Throws<ArgumentNullException>(() => service.CreateAmbient(Track(), null));
        Assert.Equal("_customAudioSource", refused.ParamName);
        Assert.StartsWith("Audio source must be set", refused.Message);
        Assert.Throws<ArgumentNullException>(() => service.PlayAmbient(Track(), null, 1));

        // A missing event gives null and takes nothing from the pool, whereas a missing source in
        // the calls above throws.
        Assert.Null(service.PlaySfx(null, Vector3.Zero));
        Assert.Null(service.PlaySfx(null, Scenes.Spawn("Own").Add<AudioSource>()));
        Assert.All(PoolRoot.Transform.Children, child => Assert.False(child.SceneObject.Active));
    }

    [Fact]
    public void A_callers_source_stays_put_and_goes_with_its_owner()
    {
        var own = Scenes.Spawn("Own", new Vector3(7, 0, 0)).Add<AudioSource>();
        var handle = service.PlaySfx(Track(), own)!;
        Frames();
        Assert.Equal((true, new Vector3(7, 0, 0)), (own.IsPlaying, own.Transform.Position));

        own.SceneObject.Destroy();
        // The destroyed source makes the handle invalid, and the service then drops it. The pool
        // stays untouched throughout, as its inactive children show.
        Frames(2);

        Assert.False(handle.isValid);
        Assert.Null(((AudioEventHandle)handle).audioSource);
        Assert.All(PoolRoot.Transform.Children, child => Assert.False(child.SceneObject.Active));
    }

    [Fact]
    public void Removing_the_service_ends_its_sounds_its_fades_and_its_hold_on_the_mixer()
    {
        AudioGlobals.LoadSavedVolume();
        Frames();
        var handle = service.PlayAmbient(Track(), fadeDuration: 1);
        var source = Source(handle);

        service.SceneObject.Destroy();
        Frames();
        // Read in the middle of the fade. If the routine outlived the service, the volume would go
        // on rising during the next second.
        var volume = handle.volume;
        // A service still listening would move the mixer to step 6, which is -6, so a level of -2
        // shows that it has let go.
        AudioGlobals.AdjustVolumeLevel(Channel.SFX, reduce: true);
        Seconds(1);

        Assert.Null(Scenes.FindObject("_AudioSourcePool"));
        Assert.False(source.Exists());
        Assert.Equal(volume, handle.volume);
        Assert.Equal(-2, Mix.Mixer.GetLevel("SfxVolume"));
    }

    /// <summary>
    /// Long and looping, so that it does not end by itself during a test.
    /// </summary>
    private static AmbientAudioEvent Track() => new() { m_clip = Tones.Clip(10), m_isLoop = true };

    /// <summary>
    /// Only for handles still in use, since an ended one has no source to return.
    /// </summary>
    private static AudioSource Source(IAudioEventHandle? handle) => ((AudioEventHandle)handle!).audioSource!;

    private static int Number(SceneObject sourceObject) =>
        int.Parse(sourceObject.Name["_AudioSource_".Length..], CultureInfo.InvariantCulture);
}
