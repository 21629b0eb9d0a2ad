namespace Sorvel.Content;

/// <summary>A shard of one lane's light: a long crystal in the note's colour, lit from above, with its sign inside.</summary>
internal static class LaneMendArt
{
    /// <summary>Half the crystal's height.</summary>
    public const float Size = 0.75f;

    private static readonly Outline Crystal = Outline.Polygon(
        new(0, 1),
        new(0.42f, 0.22f),
        new(0.2f, -0.88f),
        new(-0.24f, -0.72f),
        new(-0.44f, 0.16f)
    );

    /// <summary>By lane.</summary>
    public static IReadOnlyList<Artwork> Shards { get; } = [.. Notes.All.Take(3).Select(Paint)];

    private static Artwork Paint(Note note) =>
        new(2.4f * Size, canvas => PaintShard(canvas, note)) { Name = $"{note.Name} shard", Detail = 2 };

    private static void PaintShard(ArtCanvas canvas, Note note)
    {
        var color = note.mainColor;
        using (canvas.At(default, scale: Size))
        {
            canvas.Glow(default, 1.1f, color.WithAlpha(0.35f));
            canvas.Banded(
                Crystal,
                light: 110,
                color.Toward(Color.White, 0.6f),
                (0.14f, color),
                (0.36f, color.Toward(Hues.Shade, 0.35f))
            );
            canvas.Rim(Crystal, 110, Color.White.WithAlpha(0.8f), 0.05f);
            // A facet line from the top down the middle, where the crystal turns its two faces.
            canvas.Stroke(
                Outline.Line(new(0, 1), new(-0.02f, 0.1f), new(0.2f, -0.88f)),
                color.Toward(Hues.Shade, 0.2f),
                0.035f
            );
            canvas.Fill(Glyphs.ByNoteId[note.id].Scaled(0.3f).Moved(new Vector2(0, 0.02f)), Hues.Pearl);
        }
    }
}
