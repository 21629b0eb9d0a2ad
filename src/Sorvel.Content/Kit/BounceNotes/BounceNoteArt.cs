namespace Sorvel.Content;

/// <summary>
/// A bouncing note: a round bead of its note's colour, lit from the upper left in hard bands, with the dark sign of a
/// quaver on its face and a ring of light about it, so that it reads as a note and as something to meet from across a
/// room. Drawn at unit radius; the template scales it.
/// </summary>
internal static class BounceNoteArt
{
    /// <summary>Over the floor's props, under Verir.</summary>
    public const int Order = 4;

    private const float Light = 126;

    private static readonly Dictionary<Color, (Artwork Bead, Artwork Ring)> Made = [];

    public static (Artwork Bead, Artwork Ring) For(Color hue)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(hue, out var art))
                Made[hue] = art = (Bead(hue), Ring(hue));
            return art;
        }
    }

    private static Artwork Bead(Color hue) =>
        new(
            2.2f,
            canvas =>
            {
                var bead = Outline.Circle(0.8f);
                canvas.Glow(Vector2.Zero, 1.05f, hue.WithAlpha(0.55f));
                canvas.Banded(
                    bead,
                    Light,
                    hue.Toward(Hues.Pearl, 0.45f),
                    (0.14f, hue),
                    (0.4f, hue.Toward(Hues.Ink, 0.35f))
                );
                canvas.Rim(bead, Light - 180, Hues.Rim.WithAlpha(0.8f), 0.06f);
                // The quaver: a tilted head, its stem and a flag that curls off the top.
                var ink = Hues.Ink.WithAlpha(0.82f);
                canvas.Fill(Outline.Ellipse(Vector2.Zero, 0.19f, 0.14f).Rotated(-25).Moved(new(-0.1f, -0.28f)), ink);
                canvas.Stroke(Outline.Line(new(0.06f, -0.24f), new(0.06f, 0.4f)), ink, 0.07f);
                canvas.Stroke(Outline.Smooth([new(0.06f, 0.4f), new(0.3f, 0.22f), new(0.26f, -0.02f)]), ink, 0.07f);
                canvas.Dot(new Vector2(-0.34f, 0.36f), 0.1f, Color.White.WithAlpha(0.85f));
            }
        )
        {
            Name = "Bouncing note",
            Detail = 1.6f,
        };

    /// <summary>A thin ring with four beads on it, which turns about the note as it flies.</summary>
    private static Artwork Ring(Color hue) =>
        new(
            2.2f,
            canvas =>
            {
                var light = hue.Toward(Hues.Pearl, 0.5f);
                canvas.Stroke(Outline.Circle(0.98f), light.WithAlpha(0.55f), 0.035f);
                for (var i = 0; i < 4; i++)
                {
                    var at = Vectors.Direction(45 + 90 * i) * 0.98f;
                    canvas.Glow(at, 0.13f, light.WithAlpha(0.8f));
                    canvas.Dot(at, 0.05f, Hues.Pearl);
                }
            }
        )
        {
            Name = "Bouncing note ring",
            Detail = 1.6f,
        };
}
