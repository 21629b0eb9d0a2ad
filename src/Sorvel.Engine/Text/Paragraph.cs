namespace Sorvel.Engine;

/// <summary>Text between two line feeds, shaped once and measured in ems, so that it can be wrapped to any width.</summary>
internal sealed class Paragraph
{
    /// <summary>A box made to a text's measured width must hold it, whatever the rounding.</summary>
    private const float Tolerance = 1e-3f;

    private readonly string text;
    private readonly List<Run> runs = [];
    private readonly float[] advances;

    /// <param name="offset">Where it begins in the whole text.</param>
    public Paragraph(Font font, string text, int offset)
    {
        (this.text, Offset) = (text, offset);
        IsRightToLeft = Bidi.IsRightToLeft(text, font.IsRightToLeft);
        advances = new float[text.Length];

        var levels = Bidi.Levels(text, IsRightToLeft);
        var (start, end) = (0, 0);
        FontFace? face = null;
        foreach (var rune in text.EnumerateRunes())
        {
            var next = font.FaceFor(rune, face);
            if (face is not null && (next != face || levels[end] != levels[start]))
            {
                AddRun(face, start, end, levels[start]);
                start = end;
            }
            face = next;
            end += rune.Utf16SequenceLength;
        }
        if (face is not null)
            AddRun(face, start, end, levels[start]);
    }

    public int Offset { get; }
    public bool IsRightToLeft { get; }

    public void Wrap(float width, List<TextLine> lines)
    {
        var start = 0;
        do
        {
            var end = EndOfLine(start, width + Tolerance, out var splitsWord);
            var visibleEnd = end;
            while (visibleEnd > start && LineBreaks.IsSpace(text[visibleEnd - 1]))
                visibleEnd--;

            var used = 0f;
            foreach (var advance in advances.AsSpan(start..visibleEnd))
                used += advance;
            lines.Add(new TextLine(this, start, visibleEnd, used, splitsWord));
            start = end;
        } while (start < text.Length);
    }

    /// <summary>Sets a line's glyphs from left to right, starting at a point of its baseline.</summary>
    public void Place(TextLine line, Vector2 pen, List<PlacedGlyph> placed)
    {
        var onLine = runs.FindAll(run => run.Start < line.End && run.End > line.Start);
        Bidi.Reorder(onLine, static run => run.Level);
        foreach (var run in onLine)
        {
            foreach (var glyph in run.Glyphs)
            {
                if (glyph.Character < line.Start || glyph.Character >= line.End)
                    continue;
                placed.Add(new PlacedGlyph(run.Face, glyph.Id, Offset + glyph.Character, pen + glyph.Offset));
                pen.X += glyph.Advance;
            }
        }
    }

    private void AddRun(FontFace face, int start, int end, int level)
    {
        var glyphs = face.Shape(text, start, end, isRightToLeft: level % 2 == 1);
        runs.Add(new Run(face, start, end, level, glyphs));
        foreach (var glyph in glyphs)
            advances[glyph.Character] += glyph.Advance;
    }

    private int EndOfLine(int start, float width, out bool splitsWord)
    {
        var (lastBreak, used) = (start, 0f);
        for (var i = start; i < text.Length; i++)
        {
            if (i > start && LineBreaks.IsAllowedBefore(text, i))
                lastBreak = i;
            used += advances[i];
            // A character with no advance of its own is part of the glyph before it.
            if (used > width && i > start && advances[i] > 0 && !LineBreaks.IsSpace(text[i]))
            {
                splitsWord = lastBreak == start;
                return splitsWord ? i : lastBreak;
            }
        }
        splitsWord = false;
        return text.Length;
    }

    private readonly record struct Run(FontFace Face, int Start, int End, int Level, ShapedGlyph[] Glyphs);
}

/// <param name="SplitsWord">The width was too small for it to end where a line may.</param>
internal readonly record struct TextLine(Paragraph Paragraph, int Start, int End, float Width, bool SplitsWord);

/// <param name="Character">Where in the whole text the characters that it stands for begin.</param>
/// <param name="Position">In ems.</param>
internal readonly record struct PlacedGlyph(FontFace Face, uint Id, int Character, Vector2 Position);
