/*
 * Records requests to play and stop audio, so that tests can check them without real sources. Both
 * PlaySfx overloads and PlayAmbient go through one private Play, which makes a Sound in the
 * Playing state and adds it to the played list. Both Stop overloads end in the one that takes a
 * fade, which logs the handle and marks it Stopped. Pausing does nothing and no clock ends a
 * sound, so a test sets state or time itself.
 */
using Sorvel.Core;

namespace Sorvel.Tests;

/// <summary>Keeps a log of what it was asked to play and stop; its sounds change state only when a test says so.</summary>
internal sealed class FakeAudioService : Component, IAudioService
{
    public readonly List<Sound> played = [];
    public readonly List<IAudioEventHandle> stopped = [];

    public float sfxVolume { get; set; }
    public float ambientVolume { get; set; }

    /// <summary>Stands in for the real service in the game that is running.</summary>
    public static FakeAudioService Install()
    {
        ContainerGlobal.Instance.AddService<IAudioService, FakeAudioService>();
        // The cast holds only if the container resolves the interface to the type registered just
        // above.
        return (FakeAudioService)ContainerManager.GetService(typeof(IAudioService))!;
    }

    public void OnStart() { }

    /// <summary>
    /// Not added to the played list, and its state stays at the enum's default until changed.
    /// </summary>
    public IAudioEventHandle CreateAmbient(AudioEvent audioEvent) => new Sound(audioEvent, null, null);

    public IAudioEventHandle PlayAmbient(AudioEvent audioEvent, float fadeDuration) => Play(audioEvent, null, null)!;

    public IAudioEventHandle? PlaySfx(AudioEvent? audioEvent, Vector3 position) => Play(audioEvent, position, null);

    public IAudioEventHandle? PlaySfx(AudioEvent? audioEvent, AudioSource audioSource) =>
        Play(audioEvent, null, audioSource);

    public void Pause(IAudioEventHandle? handle) { }

    public void Pause(IAudioEventHandle? handle, float fadeDuration) { }

    public void UnPause(IAudioEventHandle? handle) { }

    public void UnPause(IAudioEventHandle? handle, float fadeDuration) { }

    public void Stop(IAudioEventHandle? handle) => Stop(handle, 0);

    public void Stop(IAudioEventHandle? handle, float fadeDuration)
    {
        // Null and handles of other types are ignored without a log entry; a Sound stopped twice
        // is logged twice.
        if (handle is not Sound sound)
            return;
        stopped.Add(sound);
        sound.state = AudioState.Stopped;
    }

    private Sound? Play(AudioEvent? audioEvent, Vector3? position, AudioSource? source)
    {
        if (audioEvent is null)
            return null;
        var sound = new Sound(audioEvent, position, source) { state = AudioState.Playing };
        played.Add(sound);
        return sound;
    }

    internal sealed class Sound(AudioEvent audioEvent, Vector3? position, AudioSource? source) : IAudioEventHandle
    {
        public AudioEvent audioEvent { get; } = audioEvent;
        public Vector3? position { get; } = position;
        public AudioSource? source { get; } = source;
        public float volume { get; set; } = 1;
        public float time { get; set; }
        public AudioState state { get; set; }
        public bool isValid => state is not (AudioState.Finished or AudioState.Stopped);

        public bool GetParameter<T>(string name, out T? value)
        {
            value = default;
            return false;
        }

        public void PlayNext(IAudioEventHandle next) { }
    }
}
