using System.Collections.Concurrent;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Sorvel.Engine;

/// <summary>One font file, read when first needed. Games on different threads share it.</summary>
/// <param name="thickening">Ems added to every stem, which also rounds its corners.</param>
public sealed class FontFace(Func<Stream> open, float thickening = 0)
{
    /// <summary>Both libraries work in whole or hinted units at small sizes, so they are asked at a large one.</summary>
    private const int UnitsPerEm = 2048;

    private readonly Lazy<(SKTypeface Typeface, HarfBuzzSharp.Font Shaper)> file = new(() => Read(open));
    private readonly ConcurrentDictionary<uint, SKPath> outlines = new();

    internal bool Has(int codePoint) => file.Value.Shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>The glyphs of a stretch of one direction, from left to right, in ems.</summary>
    internal ShapedGlyph[] Shape(string paragraph, int start, int end, bool isRightToLeft)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(paragraph, start, end - start);
        buffer.Direction = isRightToLeft ? HarfBuzzSharp.Direction.RightToLeft : HarfBuzzSharp.Direction.LeftToRight;
        // Left unset, the language would be guessed from the machine's locale.
        buffer.Language = AnyLanguage;
        buffer.GuessSegmentProperties();
        file.Value.Shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = new ShapedGlyph[infos.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var advance = positions[i].XAdvance / (float)UnitsPerEm;
            // Thicker letters need the room, except in Arabic, where they have to touch.
            if (advance > 0 && !isRightToLeft)
                advance += thickening;
            glyphs[i] = new ShapedGlyph(
                infos[i].Codepoint,
                (int)infos[i].Cluster,
                new Vector2(positions[i].XOffset, positions[i].YOffset) / UnitsPerEm,
                advance
            );
        }
        return glyphs;
    }

    /// <summary>In ems, y up from the baseline.</summary>
    internal SKPath OutlineOf(uint glyph) => outlines.GetOrAdd(glyph, static (id, face) => face.Trace(id), this);

    private static HarfBuzzSharp.Language AnyLanguage { get; } = new("und");

    private static (SKTypeface, HarfBuzzSharp.Font) Read(Func<Stream> open)
    {
        using var stream = open();
        using var data = SKData.Create(stream);
        var typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException("This is not a font file.");
        using var blob = typeface.OpenStream().ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, 0);
        var shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        return (typeface, shaper);
    }

    private SKPath Trace(uint glyph)
    {
        using var font = new SKFont(file.Value.Typeface, UnitsPerEm) { Hinting = SKFontHinting.None };
        using var thin = font.GetGlyphPath((ushort)glyph) ?? new SKPath();
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = thickening * UnitsPerEm,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var thick = pen.GetFillPath(thin);
        var outline = new SKPath();
        (thick ?? thin).Transform(SKMatrix.CreateScale(1f / UnitsPerEm, -1f / UnitsPerEm), outline);
        return outline;
    }
}

/// <param name="Character">Where in the paragraph the characters that it stands for begin.</param>
internal readonly record struct ShapedGlyph(uint Id, int Character, Vector2 Offset, float Advance);
