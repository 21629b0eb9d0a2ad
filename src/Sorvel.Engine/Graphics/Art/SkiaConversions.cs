/*
 * Translates the engine's value types into Skia's, with colours clamped to its 0 to 1 range.
 */
using SkiaSharp;

namespace Sorvel.Engine;

internal static class SkiaConversions
{
    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    public static SKColorF ToSkia(this Color color) => new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    /// <summary>
    /// Skia takes rows first, so the translation, M31 and M32, ends each row.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
