namespace Sorvel.Content;

internal static class StringArt
{
    public static readonly Color Silver = Color.Hex(0xC8D0F4);

    /// <summary>A ribbon of <see cref="Cord"/> is this many times as wide as its core.</summary>
    public const float CordHalo = 8;

    private const float AnchorScale = 0.36f;

    private static readonly Outline Fin = Outline.Svg("M-1.9 0C-1.5 .5 -1 1.2 0 1.15C-.5 .7 -.6 .4 -.6 0Z");
    private static readonly Outline Claw = Outline.Svg("M-1.1 0C-1 1 .5 1.3 1.35 .45C.7 .7 .2 .5 .1 0Z");

    /// <summary>A shell of ivory and brass that opens toward +x, with a socket for the <see cref="Gem"/>.</summary>
    public static readonly Artwork Anchor = new(4 * AnchorScale, PaintAnchor) { Detail = 1.5f };

    /// <summary>White, to be tinted.</summary>
    public static readonly Artwork Gem = new(1.2f * AnchorScale, PaintGem) { Detail = 1.5f };

    /// <summary>One twinkle of a spark: its upright and its slanting rays take turns to be the longer.</summary>
    public static readonly Sprite[] Twinkle =
    [
        .. Enumerable.Range(0, 6).Select(frame => Rays(MathF.Cos(MathF.Tau * frame / 6))),
    ];

    // A glowing line that also covers what is behind it: as pure light, a gold note would turn white in a violet room.
    private static readonly Shader CordShader = new(
        "Cord",
        """
        vec4 shade() {
            float cores = abs(uv.y - 0.5) * 16.0;
            float core = coverage(cores - 1.0);
            float halo = 0.45 * exp(-0.45 * cores) * smoothstep(8.0, 6.0, cores);
            return mix(vec4(color.rgb, 0.7) * halo, vec4(mix(color.rgb, vec3(1.0), 0.28), 1.0), core) * color.a;
        }
        """
    );

    private static readonly PerGame<Material> CordMaterial = new(() => new Material(CordShader));

    public static Material Cord => CordMaterial.Value;

    private static void PaintAnchor(ArtCanvas canvas)
    {
        using var scaled = canvas.At(default, 0, AnchorScale);
        canvas.Haze(default, 2, Hues.Foreground.WithAlpha(0.45f));
        foreach (var side in new[] { -1, 1 })
        {
            using var mirrored = canvas.At(default, 0, new Vector2(1, side));
            canvas.Banded(Fin, light: 86, Color.Hex(0xC9B0A8), (0.1f, Color.Hex(0x6A5680)));
            canvas.Banded(
                Claw,
                light: 97,
                Color.Hex(0xFFF0CF),
                (0.1f, Color.Hex(0xD2A86E)),
                (0.36f, Color.Hex(0x8A6658))
            );
        }
        canvas.Dot(default, 0.66f, Color.Hex(0x2A1C3C));
        canvas.Stroke(Outline.Circle(0.66f), Color.Hex(0xD8B47A), 0.1f);
    }

    private static void PaintGem(ArtCanvas canvas)
    {
        using var scaled = canvas.At(default, 0, AnchorScale);
        canvas.Banded(
            Outline.Circle(0.54f),
            light: 125,
            Color.White,
            (0.2f, new Color(0.8f, 0.8f, 0.9f)),
            (0.6f, new Color(0.55f, 0.52f, 0.75f))
        );
        canvas.Dot(new Vector2(-0.15f, 0.2f), 0.13f, Color.White);
    }

    private static Artwork Rays(float beat) =>
        new(
            2,
            canvas =>
            {
                canvas.Stamp(Shapes.Star, default, 0, 0.88f + 0.12f * beat, Color.White);
                canvas.Stamp(Shapes.Star, default, 45, 0.45f - 0.12f * beat, Color.White);
                canvas.Dot(default, 0.14f, Color.White);
            }
        );
}
