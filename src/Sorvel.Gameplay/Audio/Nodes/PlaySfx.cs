namespace Sorvel.Game;

/// <summary>
/// Plays a sound event and forgets it; a delayed sound is heard even if the node is disabled meanwhile.
/// </summary>
public sealed class PlaySfx : FlowBehaviour
{
    public readonly InputAudioEvent m_audioEvent = new();
    public readonly InputEvent m_playSfx = new();

    /// <summary>Plays once, as soon as the node is ready: at its first frame or when its inputs are bound.</summary>
    public bool m_playOnStart;

    /// <summary>When set, the sound plays here instead of on a pooled source at the node's position.</summary>
    public AudioSource? m_customAudioSource;

    /// <summary>Seconds of game time before the sound starts; 0 or less plays at once.</summary>
    public float m_delay;

    [Injectable]
    private IAudioService m_audioService = null!;

    private bool m_playedOnStart;

    /// <summary>The last sound played at once, which deactivation stops. A delayed sound is never kept.</summary>
    private IAudioEventHandle? m_audioHandle;

    protected override void OnFirstTick()
    {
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
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (m_audioHandle is null)
            return;
        m_audioService.Stop(m_audioHandle);
        m_audioHandle = null;
    }

    private void PlayOnStart()
    {
        if (SfxNodes.IsStartPlayDue(m_playOnStart, ref m_playedOnStart))
            Play();
    }

    private void Play()
    {
        if (m_delay > 0)
            StartRoutine(PlayLater());
        else
            m_audioHandle = PlayNow();
    }

    private IEnumerable<Wait> PlayLater()
    {
        yield return Wait.Seconds(m_delay);
        PlayNow();
    }

    private IAudioEventHandle? PlayNow() =>
        SfxNodes.Play(m_audioService, m_audioEvent.value, m_customAudioSource, Transform.Position);
}
