/*
 * Runs the sound-testing components against a live AudioService and checks what they play, when,
 * and at which levels. Tracks are generated tones of known length, so waits can be placed before
 * or after their end. For the keyboard tests, Keys wires up one SfxAudioTest per sound and an Ear
 * that turns new playback handles into names. Key presses then go through the input system, and
 * the list of names is compared.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Test;
using Sorvel.Game.Debug;

namespace Sorvel.Tests;

/// <summary>The audio test tools over the real audio service, in a scene of their own.</summary>
public sealed class AudioTestToolsTests : GameTest
{
    private readonly AudioService service;

    /// <summary>
    /// The service is taken from the container as its concrete class, since the tests also stop
    /// tracks and read volumes on it directly.
    /// </summary>
    public AudioTestToolsTests()
        : base(new GameDefinition { Resources = [AudioServiceTemplate.Resource] }) =>
        service = (AudioService)ContainerManager.GetService(typeof(IAudioService))!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_loop_starts_whole_when_the_intro_ends_and_never_after_a_stopped_intro(bool stopIntro)
    {
        // The intro lasts 0.5 seconds and the loop repeats, so after one second the intro has
        // ended and the loop should be playing. Stopping the intro early must not be taken for its
        // natural end, and the loop then stays in Created.
        var play = Scenes
            .Spawn("Intro")
            .Add(new DebugAudioPlay { ambientIntro = Track(0.5, loop: false), ambientLoop = Track(2, loop: true) });
        Frames();
        Assert.Equal(AudioState.Playing, play.Intro!.state);
        Assert.Equal(AudioState.Created, play.Loop!.state);
        if (stopIntro)
            service.Stop(play.Intro);

        Seconds(1);
        Assert.Equal(stopIntro ? AudioState.Created : AudioState.Playing, play.Loop.state);
        if (!stopIntro)
            Assert.Equal(1, play.Loop.volume);
    }

    [Fact]
    public void The_tuned_levels_reach_the_service_every_frame()
    {
        var play = Scenes.Spawn("Levels").Add<DebugAudioPlay>();
        Frames();
        // First the component's own default levels must have reached the service, then new ones
        // after a single frame.
        Assert.Equal((service.ambientVolume, service.sfxVolume), (play.ambientVolume, play.sfxVolume));
        (play.ambientVolume, play.sfxVolume) = (-12, -20);
        Frames();
        Assert.Equal((-12f, -20f), (service.ambientVolume, service.sfxVolume));
    }

    /// <summary>
    /// Digit1 and Digit2 go down in the same frame, and just "creation" is heard even with a
    /// cooldown of 0: one note per frame, the first key winning. After the release Digit1 is
    /// pressed again, giving a second "creation" without a cooldown and none while the 0.5 seconds
    /// are running.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.5f, 1)]
    public void A_note_key_plays_again_the_frame_after_only_without_a_cooldown(float cooldown, int creations)
    {
        var (testing, heard) = Keys(cooldown);
        Input.Send(DeviceEvent.Key(Key.Digit1, isDown: true));
        Input.Send(DeviceEvent.Key(Key.Digit2, isDown: true));
        Frames();
        Assert.Equal(["creation"], heard);
        Input.Send(DeviceEvent.Key(Key.Digit1, isDown: false));
        Input.Send(DeviceEvent.Key(Key.Digit2, isDown: false));
        Frames();
        Press(Key.Digit1);
        Assert.Equal(creations, heard.Count(sound => sound == "creation"));
        Assert.DoesNotContain("conservation", heard);
        // A cooldown of 0 must not leave the flag up, or the next note would be blocked.
        Assert.Equal(cooldown > 0, testing.m_VerirInCooldown);
    }

    [Fact]
    public void The_rorev_key_has_a_cooldown_of_its_own_and_the_others_none()
    {
        var (testing, heard) = Keys(cooldown: 0.5f);
        // Digit1 starts the notes' cooldown, yet Q right after it still plays. The second Q is
        // swallowed by its own cooldown, whereas W and E sound both times.
        foreach (var key in new[] { Key.Digit1, Key.Q, Key.Q, Key.W, Key.W, Key.E, Key.E })
            Press(key);
        Assert.Equal(["creation", "rorev", "elder", "elder", "misc", "misc"], heard);
        // Waiting 0.6 seconds passes the cooldown of 0.5, after which Q is accepted again.
        Seconds(0.6f);
        Assert.False(testing.m_RorevInCooldown);
        Press(Key.Q);
        Assert.Equal("rorev", heard[^1]);
    }

    private (DebugAudioTesting Testing, List<string> Heard) Keys(float cooldown)
    {
        // Sounds are mapped back to short names, so that the lists in the tests are readable.
        var events = new Dictionary<AudioEvent, string>();
        SfxAudioTest Test(string name)
        {
            var sound = Track(0.2, loop: false);
            events[sound] = name;
            return Scenes.Spawn(name).Add(new SfxAudioTest { MySfxAudio = sound });
        }
        var testing = Scenes
            .Spawn("Keys")
            .Add(
                new DebugAudioTesting
                {
                    m_NoteCooldown = cooldown,
                    m_MFX_Creation = Test("creation"),
                    m_MFX_Conservation = Test("conservation"),
                    m_MFX_Destruction = Test("destruction"),
                    m_MFX_Rorev = Test("rorev"),
                    m_MFX_Elder = Test("elder"),
                    m_SFX_Miscelaneous = Test("misc"),
                }
            );
        var heard = new List<string>();
        var tests = Scenes.FindAll<SfxAudioTest>();
        // Every test starts with no handle, so its first playback already counts as a change.
        var last = tests.ToDictionary(test => test, _ => (IAudioEventHandle?)null);
        Scenes
            .Spawn("Ear")
            .Add(
                new Ear(() =>
                {
                    foreach (var test in tests)
                    {
                        // A playback is recognised by a handle that differs from the one seen last
                        // frame. This counts a replay of the same sound, which a check of the
                        // playing state could miss.
                        if (test.Handle != last[test])
                            heard.Add(events[test.MySfxAudio!]);
                        last[test] = test.Handle;
                    }
                })
            );
        // One round of frames lets the new components start before any key is sent.
        Frames();
        return (testing, heard);
    }

    private static AmbientAudioEvent Track(double seconds, bool loop) =>
        new() { m_clip = Tones.Clip(seconds), m_isLoop = loop };

    /// <summary>Notes after every frame's updates what the sound keys played.</summary>
    private sealed class Ear(Action listen) : Component
    {
        protected override void LateTick() => listen();
    }
}
