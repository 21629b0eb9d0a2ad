/*
 * Builds the cauldron's picture as a stack of sprites under one root and hands the parts that
 * change to a MixerLook. AddLook paints the hollow in the palette's own colours, but paints the
 * swirl and the signs white, so each renderer's Color decides their hue. The returned MixerLook
 * keeps those renderers and rewrites their alpha every frame, and the swirl's turn and scale too,
 * so the values set here hold only until its first LateTick.
 */
namespace Sorvel.Content;

/// <summary>
/// The cauldron's look: a hollow in the floor ringed in light, the signs of the kinds it takes set about its rim, and
/// the sign of the kind it makes faint in its middle, so that the recipe can be read before it is tried.
/// </summary>
internal static class MixerArt
{
    /// <summary>
    /// The hollow lies lowest; swirl, made sign and rim signs take the next three orders, so a new
    /// layer must fit among Order to Order + 3.
    /// </summary>
    public const int Order = Rooms.PlateOrder;

    public static MixerLook AddLook(
        SceneObject root,
        Palette palette,
        IReadOnlyList<VaruvaKind> takes,
        VaruvaKind makes
    )
    {
        root.Add(new SpriteRenderer { Sprite = Hollow(palette), SortingOrder = Order });
        var swirl = root.AddChild("Swirl")
            .Add(
                new SpriteRenderer
                {
                    Sprite = Swirl,
                    SortingOrder = Order + 1,
                    SharedMaterial = Blends.Additive,
                    Color = makes.Color.WithAlpha(0.5f),
                }
            );
        var made = root.AddChild("Made")
            .Add(
                new SpriteRenderer
                {
                    Sprite = Sign(makes.Glyph),
                    SortingOrder = Order + 2,
                    Color = makes.Color.WithAlpha(0.35f),
                }
            );
        var signs = new List<SpriteRenderer>();
        // Three kinds stand at 180, 300 and 420 degrees: left, lower right and upper right. An
        // empty list skips the loop, so the division never meets zero.
        for (var i = 0; i < takes.Count; i++)
        {
            // Around the rim from the left, evenly: a pair stands left and right of it.
            var degrees = 180 + 360f * i / takes.Count;
            var at = new Vector2(
                MathF.Cos(degrees * Maths.DegreesToRadians),
                MathF.Sin(degrees * Maths.DegreesToRadians)
            );
            // At 1.85 from the middle, a sign sits astride the rim line drawn at 1.8.
            var sign = root.AddChild($"Takes {takes[i].Name}", (at * (Mixers.Radius + 0.05f)).WithZ(0))
                .Add(
                    new SpriteRenderer
                    {
                        Sprite = Sign(takes[i].Glyph),
                        SortingOrder = Order + 3,
                        Color = takes[i].Color,
                    }
                );
            sign.Transform.LocalScale = new Vector3(0.8f);
            signs.Add(sign);
        }
        return root.Add(
            new MixerLook
            {
                Swirl = swirl,
                Made = made,
                Signs = [.. signs],
                MadeColor = makes.Color,
            }
        );
    }

    /// <summary>
    /// The canvas is 4.2 across because the dark disc, 2.0 in radius and shifted 0.1 down, reaches
    /// 2.1 below the middle; a larger disc or shift needs a larger canvas.
    /// </summary>
    private static Artwork Hollow(Palette palette) =>
        new(
            2 * Mixers.Radius + 0.6f,
            canvas =>
            {
                var rim = Outline.Circle(Mixers.Radius);
                canvas.Dot(new Vector2(0, -0.1f), Mixers.Radius + 0.2f, palette.Deep.WithAlpha(0.65f));
                canvas.Fill(rim, Color.Lerp(palette.Deep, palette.Mid, 0.35f).WithAlpha(0.75f));
                canvas.Stroke(rim, Color.Lerp(palette.Light, palette.Glow, 0.5f).WithAlpha(0.8f), 0.08f);
                canvas.Stroke(Outline.Circle(Mixers.Radius - 0.25f), palette.Glow.WithAlpha(0.3f), 0.04f);
            }
        )
        {
            Name = "Mixer hollow",
            Detail = 2,
        };

    /// <summary>White, three arms turning inwards, for the renderer to colour.</summary>
    private static readonly Artwork Swirl = new(
        2 * Mixers.Radius,
        canvas =>
        {
            canvas.Glow(default, Mixers.Radius * 0.9f, Color.White.WithAlpha(0.35f));
            for (var arm = 0; arm < 3; arm++)
            {
                // Each arm is the same curve, turned by 0, 120 or 240 degrees about the middle.
                using (canvas.At(default, arm * 120))
                    canvas.Stroke(
                        Outline.Svg("M0 0.15C0.5 0.2 0.8 -0.2 0.75 -0.75"),
                        Color.White.WithAlpha(0.7f),
                        0.07f
                    );
            }
        }
    )
    {
        Name = "Mixer swirl",
        Detail = 2,
    };

    /// <summary>
    /// One painting serves both the made sign and the rim signs, since colour and scale are left to
    /// the renderer; the haze's 0.7 radius just fills the 1.4 canvas.
    /// </summary>
    private static Artwork Sign(Outline glyph) =>
        new(
            1.4f,
            canvas =>
            {
                canvas.Haze(default, 0.7f, Color.White.WithAlpha(0.35f));
                canvas.Fill(glyph.Scaled(0.5f), Color.White);
            }
        )
        {
            Detail = 2,
        };
}
