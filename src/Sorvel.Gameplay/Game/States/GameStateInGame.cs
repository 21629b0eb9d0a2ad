using System.Globalization;

namespace Sorvel.Game;

/// <summary>The player plays: a death, a cinematic or the end of the level takes the level elsewhere.</summary>
public sealed class GameStateInGame : PlayingGameState
{
    private static readonly GameMessageId[] Heard =
    [
        GameMessageId.LevelCompleted,
        GameMessageId.LeaveLevel,
        GameMessageId.VerirDeath,
        GameMessageId.RequestSave,
        GameMessageId.RequestRestore,
        GameMessageId.CinematicStart,
    ];

    public override GameStateId id => GameStateId.InGame;

    public override void OnStateUpdate(float dt) { }

    public override void OnMessage(IGameMessage message)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=orange>RECEIVE MESSAGE: {0}</color>", message.id));
        if (LeaveLevel(message))
            return;

        switch (message.id)
        {
            // A restore is asked for as a death: the respawn is what puts the saved state back.
            case GameMessageId.VerirDeath:
            case GameMessageId.RequestRestore:
                ChangeState(GameStateId.PlayerDead);
                break;
            case GameMessageId.RequestSave:
                SaveLevel();
                break;
            case GameMessageId.CinematicStart:
                ChangeState(GameStateId.Cinematic);
                break;
        }
    }

    protected override void OnEnter() { }

    protected override void OnExit() { }

    protected override void SubscribeToGameEvents() => Listen(Heard, subscribe: true);

    protected override void UnsubscribeToGameEvents() => Listen(Heard, subscribe: false);
}
