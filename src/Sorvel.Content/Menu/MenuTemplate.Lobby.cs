using Sorvel.UI;
using VUR;

namespace Sorvel.Content;

public static partial class MenuTemplate
{
    /// <summary>
    /// Low on the left, above the back button, the other way off the screen: clear of the little ones that swim behind
    /// Verir, the circle of levels and the logo, with room about it for its sign.
    /// </summary>
    private static readonly Vector2 LobbyControlFromTopLeft = new(80, -440);

    /// <summary>Where the sign sits, from the button's centre: at its upper right, on its rim.</summary>
    private static readonly Vector2 LobbySignAt = new(44, 40);

    /// <summary>
    /// The level selector's way to the lobby: its button, its name below it, and at its upper right the sign of what
    /// presses it with the device in use, since the pad's selection keeps to the circle.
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
        var signs = LobbySigns.All;
        var sign = root.AddImage("Sign", signs.m_Sprites[0], LobbySignAt);

        var control = logic.Add(
            new MenuLobbyControl
            {
                m_Menu = menu,
                m_Group = group,
                m_Icon = face,
                m_Open = MenuArt.Button(MenuIcon.Lobby, false),
                m_Locked = MenuArt.Button(MenuIcon.LobbyLocked, false),
                m_Sign = sign,
                m_Signs = signs,
            }
        );
        face.AsButton(control.Press);
        return control;
    }
}

/// <summary>
/// What presses the lobby control, one sign for each device in the order of the prompts: the keyboard's Home key, a
/// click of the mouse, the pad's back button, a tap of a finger. Each is a small disc of dark glass in a ring of light.
/// </summary>
internal static class LobbySigns
{
    public const float Size = 64;

    /// <summary>The glyphs are drawn for a sign of 56, and grow with it.</summary>
    private const float GlyphScale = Size / 56;

    private static readonly Color Ink = Hues.Space;
    private static readonly Color Lit = Hues.Creation;

    public static UIInputResource All { get; } =
        new() { m_Sprites = [Sign("key", Key), Sign("click", Click), Sign("pad", Pad), Sign("tap", Tap)] };

    private static Artwork Sign(string name, Action<ArtCanvas> paint) =>
        new(
            Rect.Around(default, new Vector2(Size) / Image.UnitsPerWorldUnit),
            canvas =>
            {
                using (canvas.At(default, scale: 1 / Image.UnitsPerWorldUnit))
                {
                    var radius = Size * 0.44f;
                    canvas.Dot(default, radius, Hues.Space.WithAlpha(0.92f));
                    canvas.Stroke(Outline.Circle(radius), Hues.Pearl.WithAlpha(0.85f), 2);
                    using (canvas.At(default, scale: GlyphScale))
                        paint(canvas);
                }
            }
        )
        {
            Name = $"Lobby sign {name}",
            Detail = 2.5f,
        };

    /// <summary>A key cap, and on it the house that the Home key stands for.</summary>
    private static void Key(ArtCanvas canvas)
    {
        var cap = Outline.Box(Rect.Around(new Vector2(0, 1), new Vector2(30, 28)), 6);
        canvas.Fill(Outline.Box(Rect.Around(new Vector2(0, -1.5f), new Vector2(30, 28)), 6), Hues.Shade);
        canvas.Fill(cap, Hues.Pearl);
        canvas.Fill(Outline.Polygon(new(-8, 3), new(0, 10), new(8, 3)), Ink);
        canvas.Fill(Outline.Box(Rect.Spanning(new(-5.5f, -7), new(5.5f, 3.5f)), 1), Ink);
        canvas.Fill(Outline.Box(Rect.Spanning(new(-1.8f, -7), new(1.8f, -2)), 0.8f), Hues.Pearl);
    }

    /// <summary>The mouse, its left button lit.</summary>
    private static void Click(ArtCanvas canvas)
    {
        var body = Outline.Box(Rect.Around(default, new Vector2(20, 30)), 10);
        canvas.Fill(body, Hues.Pearl);
        using (canvas.Inside(body))
            canvas.Fill(Outline.Box(Rect.Spanning(new(-10, 1), new(0, 15))), Lit);
        canvas.Stroke(Outline.Line(new(-10, 1), new(10, 1)), Ink, 1.6f);
        canvas.Stroke(Outline.Line(new(0, 1), new(0, 15)), Ink, 1.6f);
    }

    /// <summary>
    /// The pad's back button itself, large and lit, with its own mark of two windows on it; under it, small, the pad from
    /// above with the same button lit left of its middle, so that the sign reads as "press this" and says where it is.
    /// </summary>
    private static void Pad(ArtCanvas canvas)
    {
        using (canvas.At(new Vector2(0, -14), scale: 0.5f))
        {
            var body = Outline.Svg(
                "M-14 6C-10 9 10 9 14 6C18 3 20 -6 18 -9C16 -12 12 -10 9 -5H-9C-12 -10 -16 -12 -18 -9C-20 -6 -18 3 -14 6Z"
            );
            canvas.Fill(body, Hues.Pearl.WithAlpha(0.7f));
            canvas.Fill(Outline.Box(Rect.Around(new Vector2(-3.5f, 2), new Vector2(6, 3.4f)), 1.7f), Lit);
            canvas.Fill(
                Outline.Box(Rect.Around(new Vector2(3.5f, 2), new Vector2(6, 3.4f)), 1.7f),
                Ink.WithAlpha(0.35f)
            );
        }

        var at = new Vector2(0, 5);
        var size = new Vector2(32, 19);
        canvas.Glow(at, 17, Lit.WithAlpha(0.55f));
        canvas.Fill(Outline.Box(Rect.Around(at - new Vector2(0, 1.5f), size), 9.5f), Hues.Shade);
        canvas.Fill(Outline.Box(Rect.Around(at, size), 9.5f), Lit);
        // The button's own mark, two windows one over the other, so that it is not taken for the menu's back arrow.
        using (canvas.At(at, scale: 10f))
        {
            const float Width = 0.15f;
            var back = Outline.Box(Rect.Around(new Vector2(-0.28f, 0.22f), new Vector2(1, 0.72f)), 0.14f);
            var front = Outline.Box(Rect.Around(new Vector2(0.28f, -0.22f), new Vector2(1, 0.72f)), 0.14f);
            canvas.Stroke(back, Ink, Width);
            canvas.Fill(front, Lit);
            canvas.Stroke(front, Ink, Width);
        }
    }

    /// <summary>A fingertip, and the rings of its tap.</summary>
    private static void Tap(ArtCanvas canvas)
    {
        foreach (var radius in (float[])[9, 14])
            canvas.Stroke(Outline.Arc(new Vector2(0, 3), radius, 20, 160), Hues.Pearl.WithAlpha(0.8f), 1.6f);
        canvas.Glow(new Vector2(0, 3), 8, Lit.WithAlpha(0.6f));
        canvas.Fill(Outline.Box(Rect.Spanning(new(-5, -16), new(5, 4)), 5), Hues.Pearl);
    }
}
