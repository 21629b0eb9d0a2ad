namespace Sorvel.Game;

/// <summary>
/// A state of the level. It listens to the bus only while it runs, and announces its entry and exit both on the bus and
/// through its own events. Its two announcements are built once and sent again at every entry and exit.
/// </summary>
public abstract class GameState : FlowBehaviour, IGameState, IGameMessageListener
{
    public readonly OutputEvent m_onEnter = new();
    public readonly OutputEvent m_onExit = new();

    private GameStateEnterMessage? m_gameStateEnterMessage;
    private GameStateExitMessage? m_gameStateExitMessage;

    public abstract GameStateId id { get; }

    /// <summary>Set by the manager when it starts.</summary>
    public GameStateManager? manager { get; set; }

    public virtual void OnStateEnter()
    {
        SubscribeToGameEvents();
        OnEnter();
        m_globalDataService.BroadcastMessage(m_gameStateEnterMessage ??= new GameStateEnterMessage(id, SceneObject));
        m_onEnter.Trigger();
    }

    public virtual void OnStateExit()
    {
        UnsubscribeToGameEvents();
        OnExit();
        m_globalDataService.BroadcastMessage(m_gameStateExitMessage ??= new GameStateExitMessage(id, SceneObject));
        m_onExit.Trigger();
    }

    public abstract void OnStateUpdate(float dt);

    public virtual void OnMessage(IGameMessage message) { }

    /// <summary>Takes effect at the manager's next update.</summary>
    public void ChangeState(GameStateId id) => manager?.ChangeState(id);

    public T? Get<T>(GameStateDataId key) => manager is { } owner ? owner.Get<T>(key) : default;

    public void Set<T>(GameStateDataId key, T value) => manager?.Set(key, value);

    protected abstract void OnEnter();

    protected abstract void OnExit();

    protected virtual void SubscribeToGameEvents() { }

    protected virtual void UnsubscribeToGameEvents() { }

    /// <summary>For the states that hear the bus.</summary>
    protected void Listen(IEnumerable<GameMessageId> ids, bool subscribe)
    {
        foreach (var messageId in ids)
        {
            if (subscribe)
                m_globalDataService.AddMessageListener(messageId, this);
            else
                m_globalDataService.RemoveMessageListener(messageId, this);
        }
    }
}
