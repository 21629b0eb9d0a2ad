namespace Sorvel.Game;

/// <summary>
/// An Elder that gives the player a minion: while none of its minions lives it listens for its melody, and the melody
/// makes it spawn one; while that minion lives it ignores notes. The spawning, the minion and the judging are other
/// components of its graph.
/// </summary>
public sealed class MinionFactoryElder : FlowBehaviour, IGameMessageListener
{
    public readonly InputEvent m_onMinionDied = new();
    public readonly InputEvent m_onMinionSpawn = new();
    public readonly InputEvent m_onMelodyComplete = new();
    public readonly InputEvent m_onNoteReceived = new();

    /// <summary>Empty while there is no minion.</summary>
    public readonly InputTransform m_rorevTransform = new();
    public readonly OutputBool m_AllowNoteListening = new();
    public readonly OutputEvent m_onSpawn = new();
    public readonly OutputEvent m_onSceneLoaded = new();
    public readonly OutputEvent m_onRefreshMelody = new();
    public readonly OutputEvent m_onRefreshVisuals = new();
    public readonly OutputEvent m_onRefreshSFX = new();
    public readonly OutputEvent m_onNoteInterception = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_onMinionDied):
                m_AllowNoteListening.value = true;
                m_onRefreshVisuals.Trigger();
                m_onRefreshSFX.Trigger();
                m_onRefreshMelody.Trigger();
                break;
            case nameof(m_onMinionSpawn):
                m_AllowNoteListening.value = false;
                m_onRefreshVisuals.Trigger();
                m_onRefreshSFX.Trigger();
                break;
            case nameof(m_onMelodyComplete):
                m_onSpawn.Trigger();
                break;
            case nameof(m_onNoteReceived) when m_AllowNoteListening:
                m_onNoteInterception.Trigger();
                break;
        }
    }

    /// <summary>A restored level may already hold a minion, so the state is read again from whether one is there.</summary>
    public void OnMessage(IGameMessage message)
    {
        if (message.id is not (GameMessageId.GameFreshStart or GameMessageId.GameRestored))
            return;
        m_AllowNoteListening.value = !m_rorevTransform.value.Exists();
        m_onSceneLoaded.Trigger();
        m_onRefreshVisuals.Trigger();
        if (m_AllowNoteListening)
            m_onRefreshMelody.Trigger();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalDataService.AddMessageListener(GameMessageId.GameFreshStart, this);
        m_globalDataService.AddMessageListener(GameMessageId.GameRestored, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalDataService.RemoveMessageListener(GameMessageId.GameFreshStart, this);
        m_globalDataService.RemoveMessageListener(GameMessageId.GameRestored, this);
    }
}
