/*
 * Does colour arithmetic by passing all four channels through Vector4 and back, alpha included; no
 * channel is clamped, so results can leave 0 to 1.
 */
namespace Sorvel.Engine;

/// <summary>A colour as displayed (sRGB), not premultiplied. Channels run from 0 to 1; more than 1 glows.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// The default value skips the constructor, so A is 0 here rather than the parameter's 1.
    /// </summary>
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    /// <summary>
    /// With t at 1.5, a channel going from 0.2 to 0.6 reaches 0.8.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    public static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Color operator +(Color a, Color b) => From(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => From(a.ToVector() - b.ToVector());

    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());

    /// <summary>
    /// Scales alpha too: opaque white times 0.5 has 0.5 in all four channels, so restore the
    /// opacity with WithAlpha.
    /// </summary>
    public static Color operator *(Color color, float factor) => From(color.ToVector() * factor);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector() => new(R, G, B, A);
}
