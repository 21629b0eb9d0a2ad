namespace Sorvel.Game;

/// <summary>A sound meant for one of an Elder's phases.</summary>
public sealed class AudioSpecificPerPhase
{
    public int m_PhaseToPlay;
    public AudioEvent? m_SpecificSFX;
}

/// <summary>
/// Chooses an Elder's voice: the sound of a phase change, and the idle sound it makes between melodies, each of them
/// by the phase reached, else the default. The last idle sound of the list is its waking, which it makes when it starts
/// awake and when it is complete. It plays nothing itself: the graph's sound nodes do, on its play and stop events.
/// </summary>
public sealed class ElderSFXManager : FlowBehaviour
{
    public readonly InputEvent m_OnPhaseComplete = new();
    public readonly InputEvent m_OnElderStart = new();
    public readonly InputEvent m_OnElderComplete = new();
    public readonly InputInt m_PhaseNumber = new();
    public readonly InputBool m_ElderAwake = new();

    /// <summary>Whether the idle sound's node is playing it.</summary>
    public readonly InputBool m_ElderIdlePlaying = new();

    public readonly OutputAudioEvent m_PhaseChangeAudioEvent = new();
    public readonly OutputAudioEvent m_IdleAudioEvent = new();
    public readonly OutputEvent m_PhaseChangeSFXPlay = new();
    public readonly OutputEvent m_ElderIdleSFXPlay = new();
    public readonly OutputEvent m_ElderIdleSFXStop = new();

    public AudioEvent? m_DefaultPhaseChangeSFX;
    public AudioEvent? m_DefaultIdleSFX;
    public AudioSpecificPerPhase[] m_PhaseChangeSFX = [];

    /// <summary>By phase; the last entry is also the waking sound, whatever its phase.</summary>
    public AudioSpecificPerPhase[] m_IdleSFX = [];

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_OnPhaseComplete))
        {
            PlayPhaseChange();
            PlayIdle(ForPhase(m_IdleSFX, m_DefaultIdleSFX));
        }
        else if (input.name == nameof(m_OnElderStart))
            PlayIdle(m_ElderAwake.value ? Waking : ForPhase(m_IdleSFX, m_DefaultIdleSFX));
        else if (input.name == nameof(m_OnElderComplete))
            PlayIdle(Waking);
    }

    private AudioEvent? Waking => m_IdleSFX.Length > 0 ? m_IdleSFX[^1].m_SpecificSFX : m_DefaultIdleSFX;

    private void PlayPhaseChange()
    {
        m_PhaseChangeAudioEvent.value = ForPhase(m_PhaseChangeSFX, m_DefaultPhaseChangeSFX);
        m_PhaseChangeSFXPlay.Trigger();
    }

    /// <summary>The idle node plays one sound at a time, so the one it plays stops first.</summary>
    private void PlayIdle(AudioEvent? sound)
    {
        if (m_ElderIdlePlaying.value)
            m_ElderIdleSFXStop.Trigger();
        m_IdleAudioEvent.value = sound;
        m_ElderIdleSFXPlay.Trigger();
    }

    /// <summary>The first entry of the current phase.</summary>
    private AudioEvent? ForPhase(AudioSpecificPerPhase[] sounds, AudioEvent? fallback)
    {
        var phase = m_PhaseNumber.value;
        foreach (var entry in sounds)
        {
            if (entry.m_PhaseToPlay == phase)
                return entry.m_SpecificSFX;
        }
        return fallback;
    }
}
