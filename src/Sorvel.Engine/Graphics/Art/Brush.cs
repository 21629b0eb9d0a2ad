/*
 * Carries either a flat colour or a recipe for a gradient shader. The gradient factories only
 * capture their arguments, and the shader itself is made afresh whenever ApplyTo sets up a paint,
 * so a brush owns nothing to dispose.
 */
using SkiaSharp;

namespace Sorvel.Engine;

/// <summary>What an outline is painted with. A <see cref="Color"/> serves wherever a brush is asked for.</summary>
public readonly struct Brush
{
    private const SKShaderTileMode HoldEnds = SKShaderTileMode.Clamp;

    private readonly Color color;
    private readonly Func<SKShader>? createShader;

    private Brush(Color color, Func<SKShader>? createShader) => (this.color, this.createShader) = (color, createShader);

    public static implicit operator Brush(Color color) => new(color, null);

    public static Brush Linear(Vector2 from, Vector2 to, Color start, Color end) =>
        Linear(from, to, (0, start), (1, end));

    public static Brush Linear(Vector2 from, Vector2 to, params (float At, Color Color)[] stops) =>
        Shaded(
            stops,
            (colors, at) => SKShader.CreateLinearGradient(from.ToSkia(), to.ToSkia(), colors, null, at, HoldEnds)
        );

    public static Brush Radial(Vector2 center, float radius, Color inner, Color outer) =>
        Radial(center, radius, (0, inner), (1, outer));

    public static Brush Radial(Vector2 center, float radius, params (float At, Color Color)[] stops) =>
        Shaded(
            stops,
            (colors, at) => SKShader.CreateRadialGradient(center.ToSkia(), radius, colors, null, at, HoldEnds)
        );

    internal void ApplyTo(SKPaint paint)
    {
        // The paint keeps its own reference to the shader, so this one can be released on return.
        // A flat colour yields null, which clears any gradient the paint still had.
        using var shader = createShader?.Invoke();
        paint.ColorF = color.ToSkia();
        paint.Shader = shader;
    }

    /// <summary>
    /// White is opaque, and the paint's alpha multiplies the shader's, so the stops show unaltered.
    /// The array is read at each use.
    /// </summary>
    private static Brush Shaded((float At, Color Color)[] stops, Func<SKColorF[], float[], SKShader> create) =>
        new(
            Color.White,
            () => create(Array.ConvertAll(stops, stop => stop.Color.ToSkia()), Array.ConvertAll(stops, stop => stop.At))
        );
}
