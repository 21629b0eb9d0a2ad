namespace Sorvel.Content;

/// <summary>
/// The Obscure: a knot of ink darker than the dark it swims in, its edge lit violet, trailing wisps, and two pale slanted
/// eyes. Drawn at unit size, facing along +x; the template scales them. Its colours are the only ones in the game that
/// go below the water's, so that it reads as a hole in the world.
/// </summary>
internal static class ObscureArt
{
    /// <summary>Over the lamps' light and the water, under Verir, whom it must not hide.</summary>
    public const int Order = 4;

    public static readonly Color Violet = Color.Hex(0x8068F0);
    public static readonly Color Edge = Color.Hex(0x6A58C0);
    public static readonly Color Core = Color.Hex(0x03020A);
    public static readonly Color Mid = Color.Hex(0x0B0820);
    public static readonly Color Rim = Color.Hex(0x1B1442);
    public static readonly Color EyeWhite = Color.Hex(0xE4EFFF);
    public static readonly Color EyeGlow = Color.Hex(0xB8D4FF);

    /// <summary>What its eyes and the heat behind it burn with as it winds up: the colour of a wrong note, hotter.</summary>
    public static readonly Color Danger = Hues.Wrong.Toward(Hues.Fuse, 0.35f);

    /// <summary>The round of ink with its violet rim.</summary>
    public static readonly Artwork Body = new(
        2.8f,
        canvas =>
        {
            var round = Outline.Circle(1);
            canvas.Fill(
                Outline.Circle(1.12f),
                Brush.Radial(Vector2.Zero, 1.12f, (0.75f, Edge.WithAlpha(0.55f)), (1, Edge.WithAlpha(0)))
            );
            canvas.Fill(round, Brush.Radial(Vector2.Zero, 1, (0, Core), (0.45f, Mid), (1, Rim)));
            canvas.Rim(round, 60, Violet.WithAlpha(0.7f), 0.06f);
            // Motes of violet caught in the ink, which the eye takes for depth.
            var random = new Random(12);
            for (var i = 0; i < 9; i++)
            {
                var at = new Vector2(random.NextSingle() * 1.2f - 0.8f, random.NextSingle() * 1.2f - 0.6f);
                canvas.Dot(at, 0.02f + 0.025f * random.NextSingle(), Color.Hex(0xA595F0).WithAlpha(0.5f));
            }
        }
    )
    {
        Name = "Obscure body",
        Detail = 1.4f,
    };

    /// <summary>Soft wisps of ink that stream back from the body and fade as they go.</summary>
    public static readonly Artwork Wisps = new(
        6,
        canvas =>
        {
            for (var i = 0; i < 9; i++)
            {
                var t = i / 8f;
                var y = (t - 0.5f) * 1.2f;
                var length = 1.2f + 0.8f * MathF.Abs(MathF.Sin(i * 2.3f));
                var bend = (i % 2 == 0 ? 1 : -1) * 0.25f;
                var spine = new Vector2[]
                {
                    new(0.1f, y * 0.6f),
                    new(-0.8f, y + bend * 0.4f),
                    new(-0.5f - length * 0.7f, y * 1.15f - bend),
                    new(-0.3f - length, y * 1.25f + bend * 0.5f),
                };
                var wisp = Outline.Ribbon(spine, s => 0.34f * MathF.Pow(1 - s, 1.2f));
                var fade = Brush.Linear(
                    new(-0.4f, 0),
                    new(-0.3f - length, 0),
                    (0, Mid.WithAlpha(0.95f)),
                    (0.6f, Rim.WithAlpha(0.55f)),
                    (1, Rim.WithAlpha(0))
                );
                canvas.Fill(wisp, fade);
            }
        }
    )
    {
        Name = "Obscure wisps",
        Detail = 1,
    };

    /// <summary>The two eyes, the near one larger: pale, slanted down toward the middle, each with a haze.</summary>
    public static readonly Artwork Eyes = new(
        2.2f,
        canvas =>
        {
            foreach (var (x, side, size) in new[] { (0.02f, 1f, 1f), (0.62f, -1f, 0.82f) })
            {
                canvas.Haze(new Vector2(x, 0.05f), 0.42f * size, EyeGlow.WithAlpha(0.45f));
                var corners = new Vector2[]
                {
                    new(-0.22f, 0.2f),
                    new(0.2f, -0.04f),
                    new(0.08f, -0.2f),
                    new(-0.12f, -0.16f),
                    new(-0.26f, -0.04f),
                }.Select(p => new Vector2(x + p.X * side * size, 0.05f + p.Y * size));
                canvas.Fill(Outline.Rounded([.. corners], 0.45f), EyeWhite);
            }
        }
    )
    {
        Name = "Obscure eyes",
        Detail = 2,
    };

    /// <summary>
    /// Where a blow is about to fall: a broken ring with an inner hairline, in the colour of danger, that closes in over
    /// the wind-up.
    /// </summary>
    public static readonly Artwork Mark = new(
        2.4f,
        canvas =>
        {
            using (canvas.Additive())
            {
                for (var i = 0; i < 8; i++)
                {
                    var from = i * 45 + 6;
                    var arc = Outline.Arc(Vector2.Zero, 1, from, from + 33);
                    canvas.Stroke(arc, Color.White.WithAlpha(0.05f), 0.16f);
                    canvas.Stroke(arc, Color.White.WithAlpha(0.09f), 0.09f);
                    canvas.Stroke(arc, Color.White.WithAlpha(0.25f), 0.05f);
                    canvas.Stroke(arc, Color.White, 0.02f);
                }
                canvas.Stroke(Outline.Circle(0.8f), Color.White.WithAlpha(0.3f), 0.01f);
            }
        }
    )
    {
        Name = "Obscure mark",
        Detail = 0.8f,
    };
}
