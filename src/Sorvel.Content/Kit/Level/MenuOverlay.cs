using Sorvel.Game;
using Sorvel.Game.UI;

namespace Sorvel.Content;

/// <summary>The level's menu: the button that opens and closes it, and the overlay, switched off until it opens.</summary>
public sealed record MenuOverlay(LevelMenuButton Button, SceneObject Root, MenuTemplate.Built Menu);

public static class MenuOverlayKit
{
    /// <summary>
    /// The menu over the level. Escape or the pad's start opens it while the level plays; it pauses the world and the
    /// speed run while it is open. The level's states say when it may open: from the moment play begins until it
    /// stops, and never just after a death, the level's end or a leave, or an escape then would undo their requests.
    /// </summary>
    public static MenuOverlay AddMenuOverlay(this Scene scene, GameStateInGame inGame, Verir verir)
    {
        var owner = scene.Add("Menu button");
        var button = owner.Add<LevelMenuButton>();
        inGame.m_onEnter.Fires(button.m_stateInGame);
        inGame.m_onExit.Fires(button.m_stateInCinematic);
        verir.Died.Fires(button.m_stateInCinematic);
        foreach (var id in (GameMessageId[])[GameMessageId.LevelCompleted, GameMessageId.LeaveLevel])
        {
            var ear = owner.AddChild($"{id} listener").Add(new GameMessageListener { m_messageId = id });
            ear.m_onMessageReceived.Fires(button.m_stateInCinematic);
        }

        // At the world's origin, where the menu stands in front of its own camera.
        var root = scene.Add("Menu overlay");
        root.Add<GamePauseController>();
        root.Add<SpeedRunBlocker>();
        var menu = MenuTemplate.AddTo(root, inGame: true, levelButton: button);
        button.m_menu = root;
        button.m_MenuIntermediary = menu.Menu;
        root.Active = false;
        return new MenuOverlay(button, root, menu);
    }
}
