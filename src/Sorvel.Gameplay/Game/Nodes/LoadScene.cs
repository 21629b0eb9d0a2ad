namespace Sorvel.Game;

/// <summary>Replaces the scenes with another, through the scene service, at start or on an event.</summary>
public sealed class LoadScene : FlowBehaviour
{
    public readonly InputEvent m_loadScene = new();
    public string m_scene = "";
    public bool m_loadAtStart;

    [Injectable]
    private ISceneService m_sceneService = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_loadScene))
            Load();
    }

    protected override void OnFirstTick()
    {
        if (m_loadAtStart)
            Load();
    }

    private void Load() => m_sceneService.EnqueueSceneLoad(m_scene, LoadMode.Single, true);
}
