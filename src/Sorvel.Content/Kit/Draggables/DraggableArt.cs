namespace Sorvel.Content;

/// <summary>
/// A seed pod: a round, ribbed shell in the room's deep and mid tones, lit from the upper left; a five-petalled flower
/// on its crown, drawn white so that the states can tint it; and a fermata mark, an arch over a dot, that rises over
/// it while it is towed. Drawn at unit radius.
/// </summary>
internal static class DraggableArt
{
    public const int Order = 3;

    private const float Light = 126;

    private static readonly ArtByPalette Shells = new(PaintShell);

    public static Artwork Shell(Palette palette) => Shells[palette];

    public static readonly Artwork Flower = new(
        1.2f,
        canvas =>
        {
            for (var i = 0; i < 5; i++)
            {
                using (canvas.At(Vector2.Zero, 72 * i))
                    canvas.Fill(Outline.Ellipse(new Vector2(0, 0.28f), 0.16f, 0.26f), Color.White.WithAlpha(0.95f));
            }
            canvas.Dot(Vector2.Zero, 0.13f, Hues.Lamplight);
        }
    )
    {
        Name = "Pod flower",
    };

    public static readonly Artwork Fermata = new(
        1.4f,
        canvas =>
        {
            canvas.Glow(new Vector2(0, 0.05f), 0.6f, Color.White.WithAlpha(0.35f));
            canvas.Stroke(Outline.Arc(new Vector2(0, -0.1f), 0.48f, -80, 80), Color.White, 0.1f);
            canvas.Dot(new Vector2(0, 0.02f), 0.1f, Color.White);
        }
    )
    {
        Name = "Pod fermata",
    };

    private static Artwork PaintShell(Palette palette) =>
        new(
            2.2f,
            canvas =>
            {
                var skin = palette.Light.Toward(Hues.Lamplight, 0.45f);
                var shell = Outline.Ellipse(Vector2.Zero, 0.9f, 0.82f);
                canvas.Banded(
                    shell,
                    Light,
                    skin.Toward(Hues.Pearl, 0.3f),
                    (0.16f, skin),
                    (0.45f, skin.Toward(palette.Deep, 0.5f))
                );
                using (canvas.Inside(shell))
                {
                    foreach (var x in new[] { -0.55f, -0.2f, 0.2f, 0.55f })
                        canvas.Stroke(
                            Outline.Smooth([new(x * 1.2f, -0.85f), new(x, 0), new(x * 1.2f, 0.85f)]),
                            palette.Deep.WithAlpha(0.35f),
                            0.06f
                        );
                }
                canvas.Rim(shell, Light - 180, palette.Glow.Toward(Hues.Rim, 0.4f).WithAlpha(0.8f), 0.05f);
                canvas.Dot(new Vector2(-0.4f, 0.38f), 0.1f, Color.White.WithAlpha(0.8f));
            }
        )
        {
            Name = "Seed pod",
            Detail = 1.6f,
        };
}
