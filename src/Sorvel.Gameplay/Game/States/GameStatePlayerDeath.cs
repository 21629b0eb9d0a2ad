namespace Sorvel.Game;

/// <summary>Verir has died: the respawn follows after a pause in real seconds, which a paused game holds.</summary>
public sealed class GameStatePlayerDeath : GameState
{
    public readonly InputFloat m_respawnDelay = new();

    [Injectable]
    private ITimerService m_timerService = null!;

    public override GameStateId id => GameStateId.PlayerDead;

    public override void OnStateUpdate(float dt) { }

    protected override void OnEnter() =>
        m_timerService.Schedule(() => ChangeState(GameStateId.Respawn), m_respawnDelay.value);

    protected override void OnExit() { }
}
