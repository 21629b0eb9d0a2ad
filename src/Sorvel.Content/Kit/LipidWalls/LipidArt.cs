namespace Sorvel.Content;

/// <summary>
/// The pieces of a lipid wall: a fixed piece is a round, glossy head over two wavy tails, the shape of the molecules
/// that membranes are made of; an empty slot is a dashed ring where a head should be, with a faint mark of the tails.
/// Drawn at unit height, head up.
/// </summary>
internal static class LipidArt
{
    public const int Order = 3;

    /// <summary>A fixed piece is drawn larger than a Varuva, so that the wall's pieces stand out from the reef.</summary>
    public const float PieceScale = 1.3f;

    /// <summary>The wall's bed, across it: as wide as the tails hang, and its middle among them.</summary>
    public const float BedWidth = 1.1f;

    public const float BedMiddle = -0.45f;

    private const float Light = 126;

    private static readonly ArtByPalette Pieces = new(PaintPiece);

    public static Artwork Piece(Palette palette) => Pieces[palette];

    public static readonly Artwork Socket = new(
        2,
        canvas =>
        {
            for (var i = 0; i < 12; i++)
                canvas.Stroke(Outline.Arc(new Vector2(0, 0.35f), 0.42f, 30 * i, 30 * i + 18), Color.White, 0.06f);
            foreach (var x in new[] { -0.14f, 0.14f })
                canvas.Stroke(
                    Outline.Smooth([new(x, -0.1f), new(x + 0.08f, -0.4f), new(x - 0.06f, -0.7f), new(x, -0.95f)]),
                    Color.White.WithAlpha(0.35f),
                    0.05f
                );
        }
    )
    {
        Name = "Lipid socket",
    };

    private static Artwork PaintPiece(Palette palette) =>
        new(
            2,
            canvas =>
            {
                var skin = palette.Glow.Toward(Hues.Spiral, 0.35f);
                foreach (var x in new[] { -0.14f, 0.14f })
                {
                    var tail = Outline.Ribbon(
                        [new(x, -0.05f), new(x + 0.08f, -0.4f), new(x - 0.06f, -0.7f), new(x, -0.95f)],
                        t => 0.07f * (1 - 0.5f * t)
                    );
                    canvas.Banded(
                        tail,
                        Light,
                        skin.Toward(palette.Deep, 0.2f),
                        (0.05f, skin.Toward(palette.Deep, 0.5f))
                    );
                }
                var head = Outline.Circle(new Vector2(0, 0.35f), 0.4f);
                canvas.Glow(new Vector2(0, 0.35f), 0.6f, skin.WithAlpha(0.4f));
                canvas.Banded(
                    head,
                    Light,
                    skin.Toward(Hues.Pearl, 0.45f),
                    (0.1f, skin),
                    (0.28f, skin.Toward(palette.Deep, 0.4f))
                );
                canvas.Rim(head, Light - 180, Hues.Rim.WithAlpha(0.7f), 0.04f);
                canvas.Dot(new Vector2(-0.14f, 0.52f), 0.07f, Color.White.WithAlpha(0.85f));
            }
        )
        {
            Name = "Lipid piece",
            Detail = 1.6f,
        };
}
