using Sorvel.Game;

namespace Sorvel.Core;

/// <summary>Loads a scene straight away, without the loading scene.</summary>
public sealed class MenuButtonNewGame : MenuButton
{
    public string scene = "";

    [Injectable]
    private ISceneService? m_sceneService = null;

    public override void ButtonPress()
    {
        base.ButtonPress();
        m_sceneService?.EnqueueSceneLoad(scene, LoadMode.Single, setAsActive: true);
    }
}
