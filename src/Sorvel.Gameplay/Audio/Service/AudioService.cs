using Sorvel.Core.Audio;

namespace Sorvel.Core;

/// <summary>
/// The scene's audio player. It plays sounds on sources of its own pool, or on the caller's, keeps each running sound
/// up to date every frame, lets the ended ones go, and sets the mixer's levels from the player's volume steps.
/// </summary>
public class AudioService : Component, IAudioService
{
    private const string PoolRootName = "_AudioSourcePool";
    private const string SourceNamePrefix = "_AudioSource_";
    private const string MasterParameter = "MasterVolume";
    private const string AmbientParameter = "AmbientVolume";
    private const string SfxParameter = "SfxVolume";

    /// <summary>What a volume level reads before it has ever been set.</summary>
    private const float UnsetLevel = 1;

    /// <summary>The level that stands for a muted channel, on the mixer and in the preferences.</summary>
    private const float MutedLevel = -80;

    /// <summary>Exposes "MasterVolume", "AmbientVolume" and "SfxVolume", in decibels.</summary>
    public AudioMixer? m_masterMixer;

    public AudioGroup? m_ambientGroup;
    public AudioGroup? m_sfxGroup;

    /// <summary>Sources made at start; more are made when that many sound at once, and kept.</summary>
    public int m_audioSourcePoolDefaultSize = 20;

    /// <summary>In the order they were played.</summary>
    private readonly List<AudioEventHandle> m_audioHandles = [];

    /// <summary>Taken from the front and returned at the end, so the one that rested longest is reused first.</summary>
    private readonly List<AudioSource> m_audioSourcesPool = new(100);

    private SceneObject? m_poolRoot;
    private int m_audioSourceCounter;
    private float deltaVolumen;
    private float volumeByLevel;

    public virtual float sfxVolume
    {
        get => GetLevel(SfxParameter);
        set => SetLevel(SfxParameter, value);
    }

    public virtual float ambientVolume
    {
        get => GetLevel(AmbientParameter);
        set => SetLevel(AmbientParameter, value);
    }

    public virtual float masterVolume
    {
        get => GetLevel(MasterParameter);
        set => SetLevel(MasterParameter, value);
    }

    public virtual IAudioEventHandle CreateAmbient(AudioEvent audioEvent) =>
        Create(audioEvent, TakeSource(), isCustom: false, m_ambientGroup);

    public virtual IAudioEventHandle PlayAmbient(AudioEvent audioEvent, float fadeDuration)
    {
        var handle = CreateAmbient(audioEvent);
        Play(handle, fadeDuration);
        return handle;
    }

    public virtual IAudioEventHandle? PlaySfx(AudioEvent? audioEvent, Vector3 position)
    {
        if (!audioEvent.Exists())
            return null;
        var handle = CreateSfx(audioEvent, position);
        Play(handle);
        return handle;
    }

    public virtual IAudioEventHandle? PlaySfx(AudioEvent? audioEvent, AudioSource audioSource)
    {
        if (!audioEvent.Exists())
            return null;
        var handle = CreateSfx(audioEvent, audioSource);
        Play(handle);
        return handle;
    }

    public virtual void Pause(IAudioEventHandle? handle)
    {
        if (handle is AudioEventHandle { isValid: true } running)
            running.Pause();
    }

    public virtual void Pause(IAudioEventHandle? handle, float fadeDuration)
    {
        if (handle is not { isValid: true })
            return;
        if (fadeDuration <= 0)
            Pause(handle);
        else
            StartRoutine(handle.FadeVolumeTo(0, fadeDuration, onComplete: () => Pause(handle)));
    }

    public virtual void UnPause(IAudioEventHandle? handle)
    {
        if (handle is AudioEventHandle { isValid: true } running)
            running.UnPause();
    }

    /// <summary>
    /// The volume rises while the sound is still paused, so it comes back whole once the fade is over.
    /// </summary>
    public virtual void UnPause(IAudioEventHandle? handle, float fadeDuration)
    {
        if (handle is not { isValid: true })
            return;
        if (fadeDuration <= 0)
            UnPause(handle);
        else
            StartRoutine(handle.FadeVolumeTo(1, fadeDuration, onComplete: () => UnPause(handle)));
    }

    public virtual void Stop(IAudioEventHandle? handle)
    {
        if (handle is AudioEventHandle { isValid: true } running)
            running.Stop();
    }

    public virtual void Stop(IAudioEventHandle? handle, float fadeDuration)
    {
        if (handle is not { isValid: true })
            return;
        if (fadeDuration <= 0)
            Stop(handle);
        else
            StartRoutine(handle.FadeVolumeTo(0, fadeDuration, onComplete: () => Stop(handle)));
    }

    public virtual void OnStart()
    {
        m_poolRoot = Scenes.FindObject(PoolRootName) ?? MakePoolRoot();
        for (var i = 0; i < m_audioSourcePoolDefaultSize; i++)
            m_audioSourcesPool.Add(MakeSource());

        deltaVolumen = AudioGlobals.m_maxVolumen - AudioGlobals.m_minVolumen;
        volumeByLevel = deltaVolumen / AudioGlobals.m_numberSteps;

        AudioGlobals.HandleMasterAdjusted += OnStepAdjusted;
        AudioGlobals.HandleMusicAdjusted += OnStepAdjusted;
        AudioGlobals.HandleSfxAdjusted += OnStepAdjusted;
        StartRoutine(ApplyStepsOnceLoaded());
    }

    /// <summary>The pool goes with the service, so every sound of the scene ends with it.</summary>
    protected override void OnRemoved()
    {
        AudioGlobals.HandleMasterAdjusted -= OnStepAdjusted;
        AudioGlobals.HandleMusicAdjusted -= OnStepAdjusted;
        AudioGlobals.HandleSfxAdjusted -= OnStepAdjusted;
        if (m_poolRoot.Exists())
            m_poolRoot.Destroy();
    }

    /// <exception cref="ArgumentNullException">No source is given.</exception>
    public virtual IAudioEventHandle CreateAmbient(AudioEvent audioEvent, AudioSource? audioSource) =>
        Create(audioEvent, RequireSource(audioSource), isCustom: true, m_ambientGroup);

    /// <exception cref="ArgumentNullException">No source is given.</exception>
    public virtual IAudioEventHandle PlayAmbient(AudioEvent audioEvent, AudioSource? audioSource, float fadeDuration)
    {
        var handle = CreateAmbient(audioEvent, audioSource);
        Play(handle, fadeDuration);
        return handle;
    }

    /// <summary>A sound set up where it is to be heard, not yet played.</summary>
    public virtual IAudioEventHandle CreateSfx(AudioEvent audioEvent, Vector3 position)
    {
        var source = TakeSource();
        var handle = Create(audioEvent, source, isCustom: false, m_sfxGroup);
        source.Transform.Position = position;
        return handle;
    }

    /// <summary>A sound on the caller's source, which stays where its owner put it.</summary>
    public virtual IAudioEventHandle CreateSfx(AudioEvent audioEvent, AudioSource audioSource) =>
        Create(audioEvent, audioSource, isCustom: true, m_sfxGroup);

    /// <summary>Plays a sound once: a sound already playing is left as it is.</summary>
    public virtual void Play(IAudioEventHandle handle)
    {
        if (handle is not AudioEventHandle running || m_audioHandles.Contains(running))
            return;
        m_audioHandles.Add(running);
        running.Play();
    }

    /// <summary>
    /// A sound that starts now rises from silence to its full volume; one already playing is left alone.
    /// </summary>
    public virtual void Play(IAudioEventHandle handle, float fadeDuration)
    {
        var wasPlaying = handle is AudioEventHandle running && m_audioHandles.Contains(running);
        Play(handle);
        if (fadeDuration > 0 && !wasPlaying)
        {
            handle.volume = 0;
            StartRoutine(handle.FadeVolumeTo(1, fadeDuration));
        }
    }

    /// <summary>
    /// From the last sound to the first, so that one that ends can leave the list at once; the sounds that it starts
    /// join at the end and are first updated in the next frame.
    /// </summary>
    protected override void Tick()
    {
        var dt = Time.Delta;
        for (var i = m_audioHandles.Count - 1; i >= 0; i--)
        {
            if (i >= m_audioHandles.Count)
                continue;

            var handle = m_audioHandles[i];
            if (handle.isValid)
                handle.Update(dt);
            if (!handle.isValid)
                Release(handle, i);
        }
    }

    private void Release(AudioEventHandle handle, int index)
    {
        if (!handle.isCustomAudioSource && handle.audioSource is { } source)
            ReturnSource(source);
        handle.audioSource = null;
        m_audioHandles.RemoveAt(index);

        // A sound that was stopped, or lost its source, never reaches the end that the next ones wait for.
        if (handle.state != AudioState.Finished)
            return;
        foreach (var next in handle.playNext)
            Play(next);
        handle.playNext.Clear();
    }

    private AudioEventHandle Create(AudioEvent audioEvent, AudioSource source, bool isCustom, AudioGroup? group)
    {
        var handle = new AudioEventHandle(audioEvent, source, isCustom) { audioMixerGroup = group };
        handle.time = 0;
        handle.Setup();
        return handle;
    }

    private static AudioSource RequireSource(AudioSource? audioSource) =>
        audioSource.Exists()
            ? audioSource
            : throw new ArgumentNullException("_customAudioSource", "Audio source must be set");

    private SceneObject MakePoolRoot()
    {
        var root = SceneObject.AddChild(PoolRootName);
        root.Transform.Position = Vector3.Zero;
        root.Transform.Rotation = Quaternion.Identity;
        return root;
    }

    /// <summary>A source at rest: inactive, silent and at the origin.</summary>
    private AudioSource MakeSource()
    {
        var sourceObject = new SceneObject($"{SourceNamePrefix}{m_audioSourceCounter++}") { Active = false };
        var source = sourceObject.Add(new AudioSource { PlayOnActivation = false });
        m_poolRoot!.AddChild(sourceObject);
        sourceObject.Transform.Position = Vector3.Zero;
        sourceObject.Transform.Rotation = Quaternion.Identity;
        return source;
    }

    /// <summary>The pool never shrinks: it keeps as many sources as ever sounded at once.</summary>
    private AudioSource TakeSource()
    {
        AudioSource source;
        if (m_audioSourcesPool.Count > 0)
        {
            source = m_audioSourcesPool[0];
            m_audioSourcesPool.RemoveAt(0);
        }
        else
            source = MakeSource();
        source.SceneObject.Active = true;
        return source;
    }

    private void ReturnSource(AudioSource source)
    {
        source.SceneObject.Active = false;
        source.Clip = null;
        m_audioSourcesPool.Add(source);
    }

    private IEnumerable<Wait> ApplyStepsOnceLoaded()
    {
        while (!AudioGlobals.volumenLoaded)
            yield return Wait.Frame;

        ambientVolume = LevelOf(AudioGlobals.musicLevel);
        sfxVolume = LevelOf(AudioGlobals.sfxLevel);
        masterVolume = LevelOf(AudioGlobals.masterLevel);
        MuteSilentChannels();
    }

    private void OnStepAdjusted(AudioGlobals.AudioType channel, int step)
    {
        switch (channel)
        {
            case AudioGlobals.AudioType.MASTER:
                masterVolume = LevelOf(step);
                break;
            case AudioGlobals.AudioType.SFX:
                sfxVolume = LevelOf(step);
                break;
            case AudioGlobals.AudioType.MUSIC:
                ambientVolume = LevelOf(step);
                break;
        }
        MuteSilentChannels();
    }

    private float LevelOf(int step) => AudioGlobals.m_minVolumen + volumeByLevel * step;

    /// <summary>A channel at the bottom step ends silent both on the mixer and in the preferences.</summary>
    private void MuteSilentChannels()
    {
        if (ambientVolume == AudioGlobals.m_minVolumen)
            ambientVolume = MutedLevel;
        if (sfxVolume == AudioGlobals.m_minVolumen)
            sfxVolume = MutedLevel;
        if (masterVolume == AudioGlobals.m_minVolumen)
            masterVolume = MutedLevel;
    }

    private static float GetLevel(string parameter) => Preferences.GetFloat(parameter, UnsetLevel);

    /// <summary>The bottom of the steps is sent as silence, not as a quiet -30 dB.</summary>
    private void SetLevel(string parameter, float decibels)
    {
        Preferences.SetFloat(parameter, decibels);
        var sent = decibels == AudioGlobals.m_minVolumen ? 20 * MathF.Log10(MathF.Max(0.0001f, decibels)) : decibels;
        m_masterMixer?.SetLevel(parameter, sent);
    }
}
