namespace Sorvel.Content;

/// <summary>
/// The pictures of the things that a note builds or breaks: glassy boxes tinted by their material, the golden block
/// that they become, the stone that a destruction note shatters and its shards. Drawn white where a colour tints them.
/// </summary>
internal static class AssemblyArt
{
    public const int SortingOrder = 3;

    /// <summary>Above and to the left, as the props are lit.</summary>
    private const float Light = 121;

    /// <summary>
    /// A box's glass: tinted by "_Color" and brightened by "_Intensidad", which its last change to gold lifts from 0.5
    /// to 3, so that the assembled block glows.
    /// </summary>
    public static readonly Shader BoxShader = new(
        "Assembler box",
        """
        uniform vec4 _Color = vec4(1.0);
        uniform float _Intensidad = 0.5;
        vec4 shade() {
            vec4 c = art() * premultiply(_Color);
            float lift = 1.0 + 0.35 * clamp(_Intensidad, 0.0, 3.0);
            return vec4(c.rgb * lift, c.a);
        }
        """
    )
    {
        IsClearWithClearTexture = true,
    };

    /// <summary>Shards that burn away from their edges as "_DIssolve" rises from 0 to 1.</summary>
    public static readonly Shader DissolveShader = new(
        "Rock shards",
        """
        uniform float _DIssolve = 0.0;
        vec4 shade() {
            vec4 c = art();
            float grain = valueNoise(uv * 7.0 + world.xy * 0.5);
            float d = clamp(_DIssolve, 0.0, 1.0);
            float keep = smoothstep(d - 0.08, d + 0.08, grain * 0.92 + 0.04);
            float edge = (1.0 - keep) * smoothstep(d - 0.3, d, grain) * (1.0 - d);
            return vec4(c.rgb * keep + vec3(1.0, 0.45, 0.7) * edge * c.a, c.a * keep);
        }
        """
    );

    /// <summary>A crackling thread whose light "_Alpha" fades out.</summary>
    public static readonly Shader WireShader = new(
        "Rock wire",
        """
        uniform float _Alpha = 1.0;
        vec4 shade() {
            float across = abs(uv.y - 0.5) * 2.0;
            float flicker = 0.75 + 0.25 * valueNoise(vec2(uv.x * 9.0 - Time * 14.0, Time * 3.0));
            float core = coverage(across - 0.18);
            float halo = 0.5 * exp(-4.0 * across);
            return vec4(mix(color.rgb, vec3(1.0), 0.5) * core + color.rgb * halo, 0.0) * flicker * _Alpha;
        }
        """
    );

    /// <summary>A rounded cube seen corner-on: a lit top, two darker sides, a rim of light. White for the tint.</summary>
    public static Artwork Box { get; } =
        new(
            1,
            canvas =>
            {
                var face = Outline.Box(Rect.Around(default, new Vector2(0.94f)), 0.12f);
                canvas.Banded(
                    face,
                    Light,
                    Color.White,
                    (0.1f, new Color(0.78f, 0.78f, 0.82f)),
                    (0.35f, new Color(0.55f, 0.55f, 0.62f))
                );
                canvas.Rim(face, Light, Color.White, 0.04f);
                canvas.Dot(new Vector2(-0.2f, 0.2f), 0.07f, Color.White);
            }
        )
        {
            Detail = 1.5f,
        };

    /// <summary>The assembled block: gold, banded toward amber, with a bright seam that shows its nine parts.</summary>
    public static Artwork Block { get; } =
        new(
            1.2f,
            canvas =>
            {
                var face = Outline.Box(Rect.Around(default, Vector2.One), 0.14f);
                canvas.Banded(
                    face,
                    Light,
                    Color.Hex(0xFFE7A0),
                    (0.1f, Color.Hex(0xD6A640)),
                    (0.4f, Color.Hex(0x8A5A2A))
                );
                foreach (var at in new[] { -1 / 6f, 1 / 6f })
                {
                    canvas.Stroke(
                        Outline.Line(new(at, -0.46f), new(at, 0.46f)),
                        Color.Hex(0xFFF4C8).WithAlpha(0.55f),
                        0.02f
                    );
                    canvas.Stroke(
                        Outline.Line(new(-0.46f, at), new(0.46f, at)),
                        Color.Hex(0xFFF4C8).WithAlpha(0.55f),
                        0.02f
                    );
                }
                canvas.Rim(face, Light, Color.Hex(0xFFF6D8), 0.045f);
            }
        )
        {
            Detail = 1.5f,
        };

    /// <summary>A small five-petalled flower that blooms on the block's face once it stands.</summary>
    public static Artwork Flower { get; } =
        new(
            0.6f,
            canvas =>
            {
                for (var i = 0; i < 5; i++)
                {
                    var heading = MathF.PI / 2 + i * MathF.Tau / 5;
                    canvas.Dot(
                        0.12f * new Vector2(MathF.Cos(heading), MathF.Sin(heading)),
                        0.1f,
                        Color.White.WithAlpha(0.9f)
                    );
                }
                canvas.Dot(default, 0.07f, Color.Hex(0xFFD070));
            }
        )
        {
            Detail = 2,
        };

    /// <summary>A cracked, faceted stone, darker below, with a seam of rose light where it will break.</summary>
    public static Artwork Stone { get; } =
        new(
            2,
            canvas =>
            {
                var body = PaintStoneBody(canvas, Color.Hex(0x8C86B8));
                canvas.Stroke(
                    Outline.Line(
                        new(-0.4f, 0.55f),
                        new(-0.1f, 0.15f),
                        new(0.15f, 0.25f),
                        new(0.3f, -0.2f),
                        new(0.1f, -0.6f)
                    ),
                    Hues.Destruction.WithAlpha(0.85f),
                    0.05f
                );
                canvas.Rim(body, Light, Hues.Rim.WithAlpha(0.6f), 0.035f);
            }
        )
        {
            Detail = 1.5f,
        };

    /// <summary>The stone about to burst: its seams split wide and blazing rose, its faces pushed apart.</summary>
    public static Artwork CrackedStone { get; } =
        new(
            2,
            canvas =>
            {
                var body = PaintStoneBody(canvas, Color.Hex(0x9A90C8));
                var seams = new[]
                {
                    Outline.Line(
                        new(-0.4f, 0.55f),
                        new(-0.1f, 0.15f),
                        new(0.15f, 0.25f),
                        new(0.3f, -0.2f),
                        new(0.1f, -0.6f)
                    ),
                    Outline.Line(new(-0.1f, 0.15f), new(-0.55f, -0.1f)),
                    Outline.Line(new(0.3f, -0.2f), new(0.68f, 0.1f)),
                };
                foreach (var seam in seams)
                {
                    canvas.Stroke(seam, Hues.Destruction.WithAlpha(0.5f), 0.14f);
                    canvas.Stroke(seam, Color.Hex(0xFFD0E0), 0.045f);
                }
                canvas.Rim(body, Light, Hues.Destruction.WithAlpha(0.7f), 0.04f);
            }
        )
        {
            Detail = 1.5f,
        };

    /// <summary>One splinter of the stone, for the fragment emitters.</summary>
    public static Artwork Shard { get; } =
        new(
            1,
            canvas =>
            {
                var shard = Outline.Polygon(new(-0.4f, -0.3f), new(0.05f, 0.45f), new(0.42f, -0.1f), new(0, -0.42f));
                canvas.Banded(shard, Light, Color.Hex(0xA49ED0), (0.2f, Color.Hex(0x4A3E78)));
                canvas.Rim(shard, Light, Hues.Destruction.WithAlpha(0.7f), 0.05f);
            }
        );

    /// <summary>The stone's faceted body, shaded in bands from its face colour; its outline, for what is drawn on it.</summary>
    private static Outline PaintStoneBody(ArtCanvas canvas, Color face)
    {
        var body = Outline.Rounded(
            [
                new(-0.78f, -0.5f),
                new(-0.6f, 0.5f),
                new(0, 0.82f),
                new(0.7f, 0.48f),
                new(0.82f, -0.4f),
                new(0.1f, -0.8f),
            ],
            0.3f
        );
        canvas.Banded(body, Light, face, (0.08f, Color.Hex(0x5A4E8A)), (0.35f, Color.Hex(0x2E2452)));
        return body;
    }
}
