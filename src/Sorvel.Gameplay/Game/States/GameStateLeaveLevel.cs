namespace Sorvel.Game;

/// <summary>The level is left unfinished: nothing is unlocked or saved, and after a pause the loading scene opens.</summary>
public sealed class GameStateLeaveLevel : GameState
{
    /// <summary>Real seconds before the loading scene.</summary>
    public readonly InputFloat m_loadNextLevelDelay = new();

    [Injectable]
    private IInputService m_inputService = null!;

    [Injectable]
    private ITimerService m_timerService = null!;

    public override GameStateId id => GameStateId.LeaveLevel;

    public override void OnStateUpdate(float dt) { }

    protected override void OnEnter()
    {
        m_inputService.Disable();
        m_timerService.Schedule(() => ChangeState(GameStateId.LoadScene), m_loadNextLevelDelay.value);
    }

    protected override void OnExit() { }
}
