using Sorvel.Core;
using Sorvel.Core.Audio;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>
/// A theme on the music clock, which moves a frame at a time, with an audio service that plays tracks on real sources
/// and notes when each track starts and stops. Times are seconds after the theme started.
/// </summary>
public abstract class MusicTest : FlowTest
{
    /// <summary>A clock time lands on the first frame at or after it, which may be one frame late by rounding.</summary>
    protected const double FrameLate = 1.0 / 30 + 1e-6;

    protected MusicTest()
    {
        ContainerGlobal.Instance.RemoveService(typeof(IAudioService));
        ContainerGlobal.Instance.AddService<IAudioService, TrackLog>();
    }

    protected static TrackLog Tracks => (TrackLog)Service<IAudioService>();

    protected double StartTime { get; private set; } = double.NaN;

    protected double Elapsed => Audio.Now - StartTime;

    protected AudioTheme Theme(params AudioMelody[][] groups)
    {
        var theme = Node(new AudioTheme());
        theme.m_melodyGroups.items = [.. groups.Select(melodies => Node(new AudioMelodyGroup { melodies = melodies }))];
        theme.m_started.Subscribe(_ => StartTime = Audio.Now);
        return theme;
    }

    protected static AudioMelody Melody(
        float seconds,
        AudioMelodyId id = AudioMelodyId.Melody0,
        float fadeIn = 0,
        float fadeOut = 0,
        int loops = 1
    ) =>
        new()
        {
            id = id,
            duration = seconds,
            loops = loops,
            fadeIn = FadeIn(fadeIn),
            fadeOut = FadeOut(fadeOut),
        };

    /// <summary>Straight, so that a volume halfway through is a half.</summary>
    protected static AudioFadeOptions FadeIn(float seconds) => new() { duration = seconds, fadeCurve = Curve.Linear() };

    protected static AudioFadeOptions FadeOut(float seconds) =>
        new() { duration = seconds, fadeCurve = Curve.Linear(1, 0) };

    /// <summary>A track of silence, set to loop as music tracks are.</summary>
    protected static AmbientAudioEvent Track(string name, float seconds) =>
        new()
        {
            Name = name,
            m_isLoop = true,
            m_clip = new AudioClip(seconds, 1, _ => { }),
        };

    /// <summary>Runs frames until the clock has reached this time after the start.</summary>
    protected void RunTo(double elapsed)
    {
        while (Elapsed < elapsed - 1e-9)
            Frames();
    }

    /// <summary>Runs until the condition holds, and returns when that was.</summary>
    protected double RunUntil(Func<bool> condition, double limit = 300)
    {
        while (!condition())
        {
            Assert.True(Elapsed < limit, $"still waiting after {limit} s");
            Frames();
        }
        return Elapsed;
    }

    /// <summary>Each time is on the first frame at or after the one expected.</summary>
    protected static void OnFramesOf(IEnumerable<double> expected, IEnumerable<double> actual)
    {
        double[] wanted = [.. expected];
        double[] got = [.. actual];
        Assert.True(
            wanted.Length == got.Length,
            $"Expected {string.Join(", ", wanted)} but got {string.Join(", ", got)}."
        );
        for (var i = 0; i < wanted.Length; i++)
            Assert.InRange(got[i], wanted[i] - 1e-6, wanted[i] + FrameLate);
    }

    /// <summary>Plays tracks without fades, each on a source of its own.</summary>
    protected sealed class TrackLog : Component, IAudioService
    {
        public readonly List<(double At, string Track, AudioEventHandle Handle)> Played = [];
        public readonly List<(double At, string Track)> Stopped = [];

        public float sfxVolume { get; set; }
        public float ambientVolume { get; set; }

        public void OnStart() { }

        public IAudioEventHandle CreateAmbient(AudioEvent audioEvent)
        {
            var handle = new AudioEventHandle(
                audioEvent,
                SceneObject.AddChild(audioEvent.Name).Add<AudioSource>(),
                false
            );
            handle.Setup();
            return handle;
        }

        public IAudioEventHandle PlayAmbient(AudioEvent audioEvent, float fadeDuration)
        {
            Assert.Equal(0, fadeDuration);
            var handle = (AudioEventHandle)CreateAmbient(audioEvent);
            handle.Play();
            Played.Add((Audio.Now, audioEvent.Name, handle));
            return handle;
        }

        public IAudioEventHandle? PlaySfx(AudioEvent? audioEvent, Vector3 position) => null;

        public IAudioEventHandle? PlaySfx(AudioEvent? audioEvent, AudioSource audioSource) => null;

        public void Pause(IAudioEventHandle? handle) { }

        public void Pause(IAudioEventHandle? handle, float fadeDuration) { }

        public void UnPause(IAudioEventHandle? handle) { }

        public void UnPause(IAudioEventHandle? handle, float fadeDuration) { }

        public void Stop(IAudioEventHandle? handle)
        {
            var played = (AudioEventHandle)handle!;
            played.Stop();
            Stopped.Add((Audio.Now, played.audioEvent.Name));
        }

        public void Stop(IAudioEventHandle? handle, float fadeDuration) => Assert.Fail("music stops without a fade");

        /// <summary>When each play of the track began, in seconds after the given time.</summary>
        public double[] Starts(string track, double after) =>
            [.. Played.Where(each => each.Track == track).Select(each => each.At - after)];

        public double[] Stops(string track, double after) =>
            [.. Stopped.Where(each => each.Track == track).Select(each => each.At - after)];

        public AudioEventHandle Latest(string track) => Played.Last(each => each.Track == track).Handle;
    }
}
