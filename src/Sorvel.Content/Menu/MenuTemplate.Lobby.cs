using VUR;

namespace Sorvel.Content;

public static partial class MenuTemplate
{
    /// <summary>
    /// Low on the left, beside the little ones that swim behind Verir, as if it were their home: clear of the back
    /// button, the circle of levels and the logo.
    /// </summary>
    private static readonly Vector2 LobbyControlFromTopLeft = new(470, -628);

    /// <summary>
    /// The level selector's way to the lobby: its button, its name below it, and at its upper right the sign of the
    /// home action that presses it from the keyboard or the pad, since the pad's selection keeps to the circle.
    /// </summary>
    private static MenuLobbyControl AddLobbyControl(SceneObject screen, SceneObject logic, MenuIntermediary menu)
    {
        var owner = screen.AddRect("Lobby", CanvasSize);
        owner.Add(new Canvas { OverridesSorting = true, SortingOrder = ButtonOrder });
        var root = owner.AddRect("Lobby control", at: LobbyControlFromTopLeft, anchors: Anchors.TopLeft);
        var group = root.Add<CanvasGroup>();
        group.Alpha = 0;
        group.IsInteractable = group.BlocksPointers = false;
        var face = root.AddRect("Face", new Vector2(MenuArt.ButtonSize))
            .Add(new Image { Sprite = MenuArt.Button(MenuIcon.LobbyLocked, false) });
        AddText(
            root,
            "Name",
            Texts.StageNames[ScenePaths.Loadable.ToList().IndexOf(ScenePaths.Lobby)],
            LabelSize,
            new Vector2(0, -LabelDrop),
            LabelFontSize
        );
        root.AddImage("Home sign", HomeSign, new Vector2(MenuArt.ButtonSize * 0.42f));

        var control = logic.Add(
            new MenuLobbyControl
            {
                m_Menu = menu,
                m_Group = group,
                m_Icon = face,
                m_Open = MenuArt.Button(MenuIcon.Lobby, false),
                m_Locked = MenuArt.Button(MenuIcon.LobbyLocked, false),
            }
        );
        face.AsButton(control.Press);
        return control;
    }

    private const float HomeSignSize = 40;

    /// <summary>
    /// The home action's sign: a small disc of dark glass in a ring of light, and in it a house, the key and the pad
    /// button that both carry that name.
    /// </summary>
    private static readonly Artwork HomeSign = new(
        Rect.Around(default, new Vector2(HomeSignSize) / Image.UnitsPerWorldUnit),
        canvas =>
        {
            using (canvas.At(default, scale: 1 / Image.UnitsPerWorldUnit))
            {
                var radius = HomeSignSize * 0.44f;
                canvas.Dot(default, radius, Hues.Space.WithAlpha(0.9f));
                canvas.Stroke(Outline.Circle(radius), Hues.Pearl.WithAlpha(0.85f), 2);
                canvas.Fill(Outline.Polygon(new(-8, 0), new(0, 8), new(8, 0)), Hues.Pearl);
                canvas.Fill(Outline.Box(Rect.Spanning(new(-5.5f, -8), new(5.5f, 1)), 1), Hues.Pearl);
                canvas.Fill(Outline.Box(Rect.Spanning(new(-1.8f, -8), new(1.8f, -3)), 0.8f), Hues.Space);
            }
        }
    )
    {
        Detail = 2.5f,
    };
}
