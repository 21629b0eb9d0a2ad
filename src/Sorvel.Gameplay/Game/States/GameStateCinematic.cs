namespace Sorvel.Game;

/// <summary>
/// A cinematic, or the in-level menu, holds the player's input. Verir cannot die meanwhile, but the level can still be
/// saved or ended.
/// </summary>
public sealed class GameStateCinematic : PlayingGameState
{
    private static readonly GameMessageId[] Heard =
    [
        GameMessageId.LevelCompleted,
        GameMessageId.LeaveLevel,
        GameMessageId.RequestSave,
        GameMessageId.CinematicEnd,
    ];

    [Injectable]
    private IInputService m_inputService = null!;

    public override GameStateId id => GameStateId.Cinematic;

    public override void OnStateUpdate(float dt) { }

    public override void OnMessage(IGameMessage message)
    {
        if (LeaveLevel(message))
            return;

        if (message.id == GameMessageId.RequestSave)
            SaveLevel();
        else if (message.id == GameMessageId.CinematicEnd)
            ChangeState(GameStateId.InGame);
    }

    protected override void OnEnter() => m_inputService.Disable();

    protected override void OnExit() => m_inputService.Enable();

    protected override void SubscribeToGameEvents() => Listen(Heard, subscribe: true);

    protected override void UnsubscribeToGameEvents() => Listen(Heard, subscribe: false);
}
