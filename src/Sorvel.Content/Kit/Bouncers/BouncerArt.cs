namespace Sorvel.Content;

/// <summary>
/// A sea anemone: a plump, soft dome on a short foot, lit from the upper left in hard bands of the room's glow, and a
/// crown of rounded tentacles whose tips shine. Drawn at unit radius; the template scales it.
/// </summary>
internal static class BouncerArt
{
    /// <summary>Over the plants and the boulders, under Verir.</summary>
    public const int Order = 3;

    private const float Light = 126;

    /// <summary>Where the crown sits on the dome, from the bouncer's middle.</summary>
    public static readonly Vector2 CrownAt = new(0, 0.5f);

    private static readonly Dictionary<(Palette, Color?), (Artwork Body, Artwork Crown)> Made = [];

    /// <param name="skin">Of the dome; by default the room's glow turned toward coral.</param>
    public static (Artwork Body, Artwork Crown) For(Palette palette, Color? skin = null)
    {
        lock (Made)
        {
            if (!Made.TryGetValue((palette, skin), out var art))
                Made[(palette, skin)] = art = (Body(palette, skin), Crown(palette));
            return art;
        }
    }

    /// <summary>The dome and its foot, with a seam of light down its middle.</summary>
    private static Artwork Body(Palette palette, Color? tint) =>
        new(
            2.4f,
            canvas =>
            {
                var skin = tint ?? palette.Glow.Toward(Hues.Destruction, 0.55f).Toward(Hues.Pearl, 0.2f);
                var foot = Outline.Svg("M-.55 -.15C-.5 -.6 -.8 -.8 -.72 -.9Q0 -1.02 .72 -.9C.8 -.8 .5 -.6 .55 -.15Z");
                canvas.Banded(foot, Light, skin.Toward(palette.Deep, 0.15f), (0.12f, skin.Toward(palette.Deep, 0.4f)));
                var dome = Outline.Ellipse(new Vector2(0, 0.05f), 0.86f, 0.62f);
                canvas.Banded(
                    dome,
                    Light,
                    skin.Toward(Hues.Pearl, 0.4f),
                    (0.16f, skin),
                    (0.42f, skin.Toward(palette.Deep, 0.35f))
                );
                canvas.Rim(dome, Light - 180, palette.Glow.Toward(Hues.Rim, 0.4f).WithAlpha(0.85f), 0.05f);
                // Soft stripes that run up the dome, as on a real anemone's column.
                using (canvas.Inside(dome))
                {
                    foreach (var x in new[] { -0.52f, -0.18f, 0.18f, 0.52f })
                        canvas.Stroke(
                            Outline.Smooth([new(x * 1.1f, -0.6f), new(x, 0.05f), new(x * 0.75f, 0.65f)]),
                            Hues.Pearl.WithAlpha(0.16f),
                            0.07f
                        );
                }
                canvas.Dot(new Vector2(-0.38f, 0.3f), 0.09f, Color.White.WithAlpha(0.85f));
            }
        )
        {
            Name = "Anemone body",
            Detail = 1.6f,
        };

    /// <summary>Nine tentacles fanned over the dome, each round at the end and lit at its tip.</summary>
    private static Artwork Crown(Palette palette) =>
        new(
            2.4f,
            canvas =>
            {
                var tentacle = palette.Glow.Toward(Hues.Moon, 0.45f).Toward(Hues.Pearl, 0.15f);
                var tip = Hues.Pearl.Toward(palette.Glow, 0.2f);
                for (var i = 0; i < 9; i++)
                {
                    var degrees = -68 + 17 * i;
                    var length = 0.72f + 0.12f * MathF.Cos(i * 1.3f) - 0.12f * MathF.Abs(i - 4) / 4;
                    using (canvas.At(new Vector2(0, -0.05f), degrees))
                    {
                        var spine = new Vector2[] { new(0, 0), new(0.06f, length * 0.5f), new(0, length) };
                        var arm = Outline.Ribbon(spine, t => 0.1f * (1 - 0.4f * t));
                        canvas.Banded(arm, Light - degrees, tentacle, (0.05f, tentacle.Toward(palette.Deep, 0.35f)));
                        canvas.Glow(new Vector2(0, length), 0.2f, tip.WithAlpha(0.9f));
                        canvas.Dot(new Vector2(0, length), 0.075f, tip);
                    }
                }
            }
        )
        {
            Name = "Anemone crown",
            Detail = 1.6f,
        };
}
