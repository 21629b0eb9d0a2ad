namespace Sorvel.Game;

/// <summary>
/// Chooses a Rorev's voice: the sound of each step of its life, of its fusion, and the hum of its egg. It plays
/// nothing itself: the graph's sound nodes do, on its play and stop events. A step with no sound of its own (being
/// grounded) sounds again the last one chosen.
/// </summary>
public sealed class RorevSFXManager : FlowBehaviour
{
    public readonly InputEvent m_OnStateChange = new();
    public readonly InputEvent m_OnFusion = new();
    public readonly InputEvent m_OnStart = new();
    public readonly InputRorevState m_RorevState = new();

    /// <summary>Whether the idle sound's node is playing it.</summary>
    public readonly InputBool m_RorevIdlePlaying = new();

    public readonly OutputAudioEvent m_SoundToPlay = new();
    public readonly OutputAudioEvent m_IdleSFX = new();
    public readonly OutputEvent m_TriggerSFX = new();
    public readonly OutputEvent m_PlayIdleSFX = new();
    public readonly OutputEvent m_StopIdleSFX = new();

    public AudioEvent? m_Egg2LarvaSFX;
    public AudioEvent? m_Larva2TadpoleSFX;
    public AudioEvent? m_Tadpole2MinionSFX;
    public AudioEvent? m_DeathSFX;
    public AudioEvent? m_FusionSFX;
    public AudioEvent? m_IdleEggSFX;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_OnStateChange):
                OnStateChange();
                break;
            case nameof(m_OnFusion):
                m_SoundToPlay.value = m_FusionSFX;
                m_TriggerSFX.Trigger();
                break;
            case nameof(m_OnStart):
                m_IdleSFX.value = m_IdleEggSFX;
                if (m_RorevState.value == Logic.Rorev.State.Egg)
                    m_PlayIdleSFX.Trigger();
                break;
        }
    }

    /// <summary>Once hatched, the egg's hum has no place.</summary>
    private void OnStateChange()
    {
        m_SoundToPlay.value = m_RorevState.value switch
        {
            Logic.Rorev.State.Larva => m_Egg2LarvaSFX,
            Logic.Rorev.State.Tadpole => m_Larva2TadpoleSFX,
            Logic.Rorev.State.Minion => m_Tadpole2MinionSFX,
            Logic.Rorev.State.Dead => m_DeathSFX,
            _ => m_SoundToPlay.value,
        };
        if (m_RorevIdlePlaying.value)
            m_StopIdleSFX.Trigger();
        m_TriggerSFX.Trigger();
    }
}
