namespace Sorvel.Game;

/// <summary>
/// Chooses the sound of a minion-factory Elder switching on or off. Any of its events sounds the one that fits the
/// factory as it is now, so the graph can ask again whenever it wants the sound refreshed. It plays nothing itself:
/// the graph's sound node does, on its play event.
/// </summary>
public sealed class MinionFactorySFXManager : FlowBehaviour
{
    public readonly InputBool m_factoryActive = new();
    public readonly InputEvent m_onUpdateSFX = new();

    public readonly OutputAudioEvent m_outAudioEvent = new();
    public readonly OutputEvent m_SFXPlay = new();

    public AudioEvent? m_ActivateSFX;
    public AudioEvent? m_DeactivateSFX;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        m_outAudioEvent.value = m_factoryActive.value ? m_ActivateSFX : m_DeactivateSFX;
        m_SFXPlay.Trigger();
    }
}
