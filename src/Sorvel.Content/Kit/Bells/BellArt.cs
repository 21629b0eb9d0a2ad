namespace Sorvel.Content;

/// <summary>
/// A bell of gold, toon-banded toward violet with a warm rim, its note's sign set in a dark boss on the body; and the
/// pearls of light that hang under its mouth as clappers. Everything is drawn at a bell of radius 1, y up.
/// </summary>
internal static class BellArt
{
    /// <summary>Over the scenery, the plates and the waves, as a lock's layers are.</summary>
    public const int SortingOrder = 4;

    /// <summary>Where the light falls from, in degrees: above and to the left, as the props are lit.</summary>
    private const float Light = 121;

    private static readonly Outline Body = Outline.Svg(
        "M0 .95C.7 .95 .6 .1 .75 -.3Q.85 -.55 1.02 -.7Q.7 -.85 .45 -.68Q0 -.95 -.45 -.68Q-.7 -.85 -1.02 -.7"
            + "Q-.85 -.55 -.75 -.3C-.6 .1 -.7 .95 0 .95Z"
    );

    private static readonly Dictionary<int, Artwork> Bodies = [];

    /// <summary>The warm gold of the bell's lit face, which the strike's light takes.</summary>
    public static readonly Color Gold = Color.Hex(0xFFD9A0);

    /// <summary>A bright bead with a hot core and a hairline of rim light.</summary>
    public static Artwork Clapper { get; } =
        new(
            0.5f,
            canvas =>
            {
                var bead = Outline.Circle(0.16f);
                canvas.Haze(default, 0.25f, Gold.WithAlpha(0.5f));
                canvas.Banded(bead, Light, Color.Hex(0xFFF3D0), (0.05f, Color.Hex(0xE8B560)));
                canvas.Rim(bead, Light, Color.White.WithAlpha(0.8f), 0.02f);
                canvas.Dot(new Vector2(-0.05f, 0.06f), 0.04f, Color.White);
            }
        )
        {
            Detail = 2,
        };

    /// <summary>The body with the sign of the note that it rings to; one picture for each note.</summary>
    public static Artwork BodyFor(Note note)
    {
        lock (Bodies)
        {
            if (!Bodies.TryGetValue(note.id, out var art))
                Bodies[note.id] = art = new Artwork(2.6f, canvas => PaintBody(canvas, note)) { Detail = 1.6f };
            return art;
        }
    }

    private static void PaintBody(ArtCanvas canvas, Note note)
    {
        // The hoop above, then the body in three hard bands and a lip line across the mouth.
        canvas.Stroke(Outline.Circle(new Vector2(0, 1.08f), 0.17f), Color.Hex(0xE8C27A), 0.09f);
        canvas.Banded(
            Body,
            Light,
            Color.Hex(0xFFF0C0),
            (0.1f, Color.Hex(0xE8B560)),
            (0.55f, Color.Hex(0xBA7E44)),
            (1.3f, Color.Hex(0x7D4C44).Toward(Hues.Shade, 0.25f))
        );
        using (canvas.Inside(Body))
            canvas.Stroke(Outline.Svg("M-1 -.34Q0 -.6 1 -.34"), Color.Hex(0x5A3040, 0.6f), 0.06f);
        canvas.Rim(Body, Light, Gold.WithAlpha(0.8f), 0.05f);

        // The boss that carries the sign, dark so that the note's colour is the brightest thing on the body.
        canvas.Dot(new Vector2(0, 0.17f), 0.36f, Color.Hex(0x3A2238));
        canvas.Stroke(Outline.Circle(new Vector2(0, 0.17f), 0.36f), Gold.WithAlpha(0.5f), 0.025f);
        canvas.Fill(Glyphs.ByNoteId[note.id].Scaled(0.24f).Moved(new Vector2(0, 0.17f)), note.mainColor);
    }
}
