using Sorvel.Game;
using Sorvel.Game.UI;
using VUR;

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
        var face = AddFace(owner, button);
        // The stage comes first in every level, so its controls are already in the scene.
        var controls = scene.Roots.Select(root => root.GetInChildren<VirtualControls>(includeInactive: true));
        if (controls.FirstOrDefault(found => found is not null) is { } virtualControls)
            virtualControls.m_leaveLevelButton = button;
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
        root.Add(new MenuOverlayCover { m_Face = face });
        var menu = MenuTemplate.AddTo(root, inGame: true, levelButton: button);
        button.m_menu = root;
        button.m_MenuIntermediary = menu.Menu;
        root.Active = false;
        return new MenuOverlay(button, root, menu);
    }

    /// <summary>
    /// The time of a run through the story, in the bottom left corner while the menu holds the run still, so that a
    /// player who stops to look sees where it stands: the time and a lit mark, as on the slot's card. Nothing while the
    /// run counts, nor without a run. It stands right of the back button's name, which hangs below that button in the
    /// same corner.
    /// </summary>
    private static void AddRunTime(SceneObject canvas)
    {
        var time = canvas
            .AddRect("Speed run", new Vector2(200, 40), new Vector2(290, 44), Anchors.BottomLeft)
            .Add(
                new Label
                {
                    FontSize = 26,
                    Alignment = TextAlignment.Left,
                    VerticalAlignment = VerticalAlignment.Middle,
                    Color = Hues.Rim,
                }
            );
        var mark = canvas
            .AddRect("Speed run mark", new Vector2(24), new Vector2(252, 44), Anchors.BottomLeft)
            .Add(new Image { Sprite = MenuArt.AudioStep(lit: true), Enabled = false });
        canvas.Add(new SpeedRunView { m_Icon = mark, m_Timer = time });
    }

    /// <summary>
    /// The round button in the top left corner that opens the menu by pointer or finger, and the sign of a save in
    /// the other corner. The button comes and goes as the level's input does, and takes presses only once it has come.
    /// It wears the menu's own three bars in every scene, for the sliders are the sign of the settings inside it.
    /// </summary>
    private static Image AddFace(SceneObject owner, LevelMenuButton button)
    {
        var canvas = owner.AddChild("Screen").AsScreenCanvas(order: 55);
        MenuTemplate.AddSaveIndicator(canvas, owner);
        AddRunTime(canvas);
        var face = canvas.AddRect("Face", new Vector2(MenuArt.ButtonSize), new Vector2(70, -70), Anchors.TopLeft);
        face.Require<AnchoredRect>().Pivot = new Vector2(0.5f);
        var group = face.Add<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksPointers = group.IsInteractable = false;
        var image = face.Add(new Image { Sprite = MenuArt.Button(MenuIcon.Menu, false), IsPointerTarget = true });
        image.AsButton(button.ShowMenu);
        button.m_CanvasGroup = group;
        button.m_AnimComponent = face.Add(
            new UIAnimatableComponent
            {
                m_Animatables =
                [
                    face.Add(
                        new UIAnimation_CanvasGroupAlpha
                        {
                            m_Target = group,
                            m_AnimPkgs = [Fades.Fade(0, 1, FaceFadeSeconds), Fades.Fade(1, 0, FaceFadeSeconds)],
                        }
                    ),
                ],
            }
        );
        return image;
    }

    private const float FaceFadeSeconds = 0.3f;
}
