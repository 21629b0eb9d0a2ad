namespace Sorvel.Game;

/// <summary>Opens the scene that the level was left for; the change of scene ends this one.</summary>
public sealed class GameStateLoadScene : GameState
{
    [Injectable]
    private ISceneService m_sceneService = null!;

    public override GameStateId id => GameStateId.LoadScene;

    public override void OnStateUpdate(float dt) { }

    protected override void OnEnter() =>
        m_sceneService.EnqueueSceneLoad(Get<string>(GameStateDataId.ScenePath) ?? "", LoadMode.Single, true);

    protected override void OnExit() { }
}
