namespace Sorvel.Content;

/// <summary>
/// The few pictures that only the menu's layout asks for, in the manner of the menu's own: the ring that a slot's
/// bubble wears as its button, and the small bubbles of the level selector, each a glimpse of its level's light.
/// </summary>
internal static class MenuTemplateArt
{
    private static readonly Dictionary<(int, bool), Artwork> levels = [];
    private static readonly Artwork[] rings =
    [
        Square(SlotRingSize, canvas => DrawRing(canvas, false)),
        Square(SlotRingSize, canvas => DrawRing(canvas, true)),
    ];

    /// <summary>Drawn at half the size that the slot layout shows it: it doubles the slots' buttons.</summary>
    private const float SlotRingSize = MenuArt.ButtonSize;

    public static Artwork SlotRing(bool highlighted) => rings[highlighted ? 1 : 0];

    /// <summary>Level 1 to 7's button: a small bubble of the level's palette with its glow low in it.</summary>
    public static Artwork LevelButton(int level, bool highlighted)
    {
        lock (levels)
        {
            if (!levels.TryGetValue((level, highlighted), out var art))
                levels[(level, highlighted)] = art = Square(
                    MenuArt.ButtonSize,
                    canvas =>
                        DrawLevel(
                            canvas,
                            Palette.Levels[Math.Clamp(level - 1, 0, Palette.Levels.Count - 1)],
                            highlighted
                        )
                );
            return art;
        }
    }

    private static Artwork Square(float size, Action<ArtCanvas> draw) =>
        new(
            Rect.Around(default, new Vector2(size) / Image.UnitsPerWorldUnit),
            canvas =>
            {
                using (canvas.At(default, scale: 1 / Image.UnitsPerWorldUnit))
                    draw(canvas);
            }
        )
        {
            Detail = 2.5f,
        };

    private static void DrawRing(ArtCanvas canvas, bool highlighted)
    {
        var radius = SlotRingSize * 0.46f;
        var color = highlighted ? Hues.Creation : Hues.Rim.WithAlpha(0.55f);
        if (highlighted)
            canvas.Glow(default, radius * 1.05f, Hues.Creation.WithAlpha(0.35f));
        canvas.Stroke(Outline.Circle(radius), color, highlighted ? 3 : 1.6f);
    }

    private static void DrawLevel(ArtCanvas canvas, Palette palette, bool highlighted)
    {
        var radius = MenuArt.ButtonSize * (highlighted ? 0.46f : 0.38f);
        if (highlighted)
            canvas.Glow(default, radius * 1.2f, Hues.Creation.WithAlpha(0.4f));
        var body = Outline.Circle(radius);
        canvas.Fill(body, Brush.Linear(new Vector2(0, radius), new Vector2(0, -radius), palette.Deep, palette.Mid));
        using (canvas.Inside(body))
        {
            canvas.Glow(new Vector2(0, -radius * 0.2f), radius * 0.7f, palette.Glow.WithAlpha(0.8f));
            canvas.Dot(new Vector2(0, -radius * 0.15f), radius * 0.28f, palette.Glow);
            canvas.Fill(
                Outline.Ellipse(new Vector2(0, -radius * 1.05f), radius * 1.4f, radius * 0.6f),
                palette.Deep.Toward(Hues.Shade, 0.3f)
            );
        }
        canvas.Stroke(body, highlighted ? Hues.Creation : palette.Light, highlighted ? 3.5f : 2.5f);
    }
}
