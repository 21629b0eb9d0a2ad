namespace Sorvel.Engine;

/// <summary>
/// A text set in its rectangle, sharp at whatever size it appears. A side of 0 sets no limit in that direction. For a
/// text that stands by itself in the world, put it on the object of a world <see cref="Canvas"/>.
/// </summary>
public sealed class Label : Graphic
{
    private (TextRequest Request, TextBlock? Block) laid;

    /// <summary>Line feeds part its paragraphs, and <see cref="ColorTags"/> may colour stretches of it.</summary>
    public string Text { get; set; } = "";

    /// <summary>Null is the game's <see cref="GameDefinition.DefaultFont"/>.</summary>
    public Font? Font { get; set; }

    /// <summary>The em, in the rectangle's units.</summary>
    public float FontSize { get; set; } = 24;

    /// <summary>Lets a long translation shrink as far as this to fit. With none it keeps its size and overflows.</summary>
    public float? MinFontSize { get; set; }

    public TextAlignment Alignment { get; set; }
    public VerticalAlignment VerticalAlignment { get; set; }
    public bool Wraps { get; set; } = true;

    /// <summary>The text as it is set now; null when there is no text or no font.</summary>
    public TextBlock? Block
    {
        get
        {
            if (string.IsNullOrEmpty(Text) || (Font ?? Runtime.Current.Game.DefaultFont) is not { } font)
                return null;

            var request = new TextRequest(font, Text, FontSize)
            {
                Box = Vector2.Max(Rect.Size, Vector2.Zero),
                Alignment = Alignment,
                VerticalAlignment = VerticalAlignment,
                Wraps = Wraps,
                MinSize = MinFontSize,
            };
            if (request != laid.Request)
            {
                laid = (request, Typesetter.Lay(request));
                Trace.Reshape();
            }
            return laid.Block;
        }
    }

    internal override Rect PaintedArea => Block is { } block ? Centered(block.Ink) : default;

    private protected override void Draw(Painter painter, Color color)
    {
        var scale = Vector2.Abs(Transform.WorldScale.XY);
        var pixelsPerUnit = MathF.Max(scale.X, scale.Y) / painter.View.PixelSizeAt(Transform.Position);
        if (Block is not { } block || Typesetter.SpriteOf(block, pixelsPerUnit) is not { } sprite)
            return;

        painter.Use(sprite.Texture, Material);
        painter.Quad(Transform.LocalToWorld, Centered(sprite.Area), sprite.Region, color);
    }

    private Rect Centered(Rect area) => Engine.Rect.Around(Rect.Bounds.Center + area.Center, area.Size);
}
