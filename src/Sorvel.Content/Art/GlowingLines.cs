/*
 * Gives a scene object lines and trails that add light to what is behind them. AddGlowingLine
 * makes a ribbon wider than the core it is asked for, and the shader divides that width into core
 * and halo. AddGlowingTrail uses the plain additive material instead.
 */
namespace Sorvel.Content;

/// <summary>Lines of light: a near-white core within ever wider and fainter bands of the line's colour.</summary>
public static class GlowingLines
{
    /// <summary>The ribbon is this many times as wide as its core.</summary>
    private const float Halo = 8;

    /// <summary>
    /// Here cores counts half core widths from the middle: 1 at the core's edge, 8 at the ribbon's.
    /// The 16 is twice Halo, so the two must change together.
    /// </summary>
    private static readonly Shader Shader = new(
        "Glowing line",
        """
        vec4 shade() {
            float cores = abs(uv.y - 0.5) * 16.0;
            float core = coverage(cores - 1.0);
            float halo = 0.42 * exp(-0.42 * cores) * smoothstep(8.0, 6.0, cores);
            return vec4(mix(color.rgb, vec3(1.0), 0.4) * core + color.rgb * halo, 0.0) * color.a;
        }
        """
    );

    private static readonly PerGame<Material> Shared = new(() => new Material(Shader, BlendMode.Additive));

    /// <summary>
    /// The core is the width of the bright middle only; the default 0.045 gives a ribbon 0.36 wide.
    /// </summary>
    public static LineRenderer AddGlowingLine(
        this SceneObject owner,
        IEnumerable<Vector2> points,
        Color color,
        bool loop = false,
        float core = 0.045f
    ) =>
        owner.Add(
            new LineRenderer
            {
                Points = [.. points.Select(point => point.WithZ(0))],
                Loop = loop,
                Color = color,
                Width = core * Halo,
                SharedMaterial = Shared.Value,
            }
        );

    public static TrailRenderer AddGlowingTrail(this SceneObject owner, Color color, float lifetime, float width) =>
        owner.Add(
            new TrailRenderer
            {
                Lifetime = lifetime,
                Width = width,
                WidthCurve = Curve.Linear(1, 0),
                Gradient = Gradient.Between(color, color.WithAlpha(0)),
                SharedMaterial = Blends.Additive,
            }
        );
}
