namespace Sorvel.Game;

/// <summary>
/// Plays a sound event on a flow event, stops it on another, and tells the graph whether it still runs. A second play
/// while one runs starts another sound and lets the first one go on unheeded.
/// </summary>
public sealed class AudioSfx : UpdatedFlowBehaviour
{
    public readonly InputAudioEvent m_audioEvent = new();
    public readonly InputEvent m_playSfx = new();
    public readonly InputEvent m_stopSfx = new();
    public readonly OutputBool m_isPlaying = new();

    /// <summary>Plays once, as soon as the node is ready: at its first frame or when its inputs are bound.</summary>
    public bool m_playOnStart;

    /// <summary>When set, the sound plays here instead of on a pooled source at the node's position.</summary>
    public AudioSource? m_customAudioSource;

    /// <summary>
    /// Lets <see cref="m_externalVolume"/> drive the volume scale of the event, and so of all its sounds.
    /// </summary>
    public bool m_useExternalVolume;

    public readonly InputFloat m_externalVolume = new();
    public float m_volumeScaleFactor = 1;

    /// <summary>Kept for the editor; the platform's factor acts only through the external volume.</summary>
    public bool m_applyPerPlatformVolume;

    public float m_iOSVolume = 1;
    public float m_tvOSVolume = 1;
    public float m_OSXVolume = 1;

    /// <summary>The factor of the platform that runs the game, chosen at the first frame.</summary>
    public float m_platformVolumeFactor = 1;

    [Injectable]
    private IAudioService m_audioService = null!;

    private bool m_playedOnStart;
    private IAudioEventHandle? m_audioHandle;

    protected override void OnFirstTick()
    {
        // The phone and TV players have factors of their own; every build of this game runs as a desktop player.
        m_platformVolumeFactor = m_OSXVolume;
        if (m_audioEvent.isResolved)
            PlayOnStart();
    }

    protected override void OnAllInputsResolved()
    {
        // Made ahead, so that the first play is heard from its start.
        AudioPreparation.Prepare(m_audioEvent.value);
        PlayOnStart();
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        base.OnInputEventTriggered(input);
        if (input.name == nameof(m_playSfx))
            Play();
        else if (input.name == nameof(m_stopSfx))
            Stop();
    }

    public override void OnUpdate(float deltaTime)
    {
        if (m_audioHandle is null)
            return;

        if (m_audioHandle.state is AudioState.Stopped or AudioState.Finished)
        {
            m_isPlaying.value = false;
            m_audioHandle = null;
        }
        if (m_useExternalVolume)
            m_audioEvent.value?.SetVolumeScale(m_volumeScaleFactor * m_platformVolumeFactor * m_externalVolume.value);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Stop();
    }

    private void PlayOnStart()
    {
        if (SfxNodes.IsStartPlayDue(m_playOnStart, ref m_playedOnStart))
            Play();
    }

    private void Play()
    {
        m_audioHandle = SfxNodes.Play(m_audioService, m_audioEvent.value, m_customAudioSource, Transform.Position);
        if (m_audioHandle is not null)
            m_isPlaying.value = m_audioHandle.state == AudioState.Playing;
    }

    private void Stop()
    {
        if (m_audioHandle is null)
            return;
        m_audioService.Stop(m_audioHandle);
        m_audioHandle = null;
        m_isPlaying.value = false;
    }
}
