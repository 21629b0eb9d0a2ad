using SkiaSharp;

namespace Sorvel.Engine;

/// <summary>A text that has been shaped, wrapped and aligned, in the units of its <see cref="TextRequest"/>, y up.</summary>
public sealed class TextBlock
{
    /// <summary>Ems from the middle of a line down to its baseline, which centres capitals and ideographs alike.</summary>
    private const float BaselineDrop = 0.36f;

    private const int ShrinkingSteps = 8;

    private readonly TextRequest request;
    private readonly string text;
    private readonly List<Color>? colors;
    private readonly List<Paragraph> paragraphs = [];
    private readonly List<TextLine> lines = [];
    private readonly List<PlacedGlyph> glyphs;

    internal TextBlock(TextRequest request)
    {
        this.request = request;
        (text, colors) = ColorTags.Parse(request.Text.ReplaceLineEndings("\n").Replace('\t', ' '));
        foreach (var range in text.AsSpan().Split('\n'))
            paragraphs.Add(new Paragraph(request.Font, text[range], range.Start.Value));

        SetAt(request.Size);
        if (Overflows && request.MinSize < request.Size)
            Shrink(request.MinSize.Value);

        glyphs = new List<PlacedGlyph>(text.Length);
        PlaceGlyphs();
        Ink = MeasureInk();
    }

    /// <summary>The em that it is set in, after shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>The width of its longest line and the height of all lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>It sticks out of its box, or a word had to be split.</summary>
    public bool Overflows { get; private set; }

    /// <summary>What its glyphs cover, from the middle of the box.</summary>
    public Rect Ink { get; }

    /// <summary>Its lines, each in reading order.</summary>
    public IEnumerable<string> Lines =>
        lines.Select(line => text.Substring(line.Paragraph.Offset + line.Start, line.End - line.Start));

    /// <summary>Line by line, from left to right.</summary>
    internal IReadOnlyList<PlacedGlyph> Glyphs => glyphs;

    internal void Draw(ArtCanvas canvas)
    {
        foreach (var color in colors?.Distinct() ?? [Color.White])
        {
            var outline = Trace(character => colors is null || colors[character] == color);
            canvas.Fill(outline, color);
            outline.Path.Dispose();
        }
    }

    /// <summary>One outline for many glyphs, so that joined letters show no seam.</summary>
    internal Outline Trace(Predicate<int> includesCharacter) =>
        Outline.Build(path =>
        {
            foreach (var glyph in glyphs)
            {
                if (includesCharacter(glyph.Character))
                    path.AddPath(glyph.Face.OutlineOf(glyph.Id), PoseOf(glyph));
            }
        });

    private SKMatrix PoseOf(PlacedGlyph glyph) =>
        SKMatrix.CreateScaleTranslation(FontSize, FontSize, glyph.Position.X * FontSize, glyph.Position.Y * FontSize);

    private void SetAt(float size)
    {
        const float Rounding = 1.001f;
        FontSize = MathF.Max(size, 1e-6f);
        var room = new Vector2(Limit(request.Box.X), Limit(request.Box.Y));

        lines.Clear();
        foreach (var paragraph in paragraphs)
            paragraph.Wrap(request.Wraps ? room.X / FontSize : float.PositiveInfinity, lines);

        Size = new Vector2(lines.Max(line => line.Width), lines.Count * request.Font.LineHeight) * FontSize;
        Overflows = Size.X > room.X * Rounding || Size.Y > room.Y * Rounding || lines.Exists(line => line.SplitsWord);

        static float Limit(float side) => side > 0 ? side : float.PositiveInfinity;
    }

    private void Shrink(float smallest)
    {
        var (fitting, tooLarge) = (smallest, request.Size);
        for (var step = 0; step < ShrinkingSteps; step++)
        {
            SetAt((fitting + tooLarge) / 2);
            (fitting, tooLarge) = Overflows ? (fitting, FontSize) : (FontSize, tooLarge);
        }
        SetAt(fitting);
    }

    private void PlaceGlyphs()
    {
        var box = request.Box / FontSize;
        var height = Size.Y / FontSize;
        var top = request.VerticalAlignment switch
        {
            VerticalAlignment.Top => box.Y / 2,
            VerticalAlignment.Bottom => height - box.Y / 2,
            _ => height / 2,
        };

        var baseline = top - request.Font.LineHeight / 2 - BaselineDrop;
        foreach (var line in lines)
        {
            var left = (request.Alignment, line.Paragraph.IsRightToLeft) switch
            {
                (TextAlignment.Left, _) or (TextAlignment.Start, false) => -box.X / 2,
                (TextAlignment.Right, _) or (TextAlignment.Start, true) => box.X / 2 - line.Width,
                _ => -line.Width / 2,
            };
            line.Paragraph.Place(line, new Vector2(left, baseline), glyphs);
            baseline -= request.Font.LineHeight;
        }
    }

    private Rect MeasureInk()
    {
        var ink = SKRect.Empty;
        foreach (var glyph in glyphs)
        {
            var bounds = PoseOf(glyph).MapRect(glyph.Face.OutlineOf(glyph.Id).Bounds);
            if (bounds.Width > 0)
                ink = ink.IsEmpty ? bounds : SKRect.Union(ink, bounds);
        }
        return new Rect(new Vector2(ink.Left, ink.Top), new Vector2(ink.Right, ink.Bottom));
    }
}
