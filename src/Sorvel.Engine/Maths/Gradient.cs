namespace Sorvel.Engine;

public record struct ColorKey(float Time, Color Color);

public record struct AlphaKey(float Time, float Alpha);

/// <summary>
/// A colour over 0..1, level beyond its keys and white without any. Colour and alpha are keyed apart, so that an
/// effect can be recoloured and keep its fade.
/// </summary>
public sealed class Gradient
{
    /// <summary>In order of time. Their alpha is not read.</summary>
    public ColorKey[] ColorKeys { get; set; } = [];

    /// <summary>In order of time.</summary>
    public AlphaKey[] AlphaKeys { get; set; } = [];

    public static Gradient Between(Color from, Color to) => Of((0, from), (1, to));

    public static Gradient Of(params (float Time, Color Color)[] stops) =>
        new()
        {
            ColorKeys = Array.ConvertAll(stops, stop => new ColorKey(stop.Time, stop.Color)),
            AlphaKeys = Array.ConvertAll(stops, stop => new AlphaKey(stop.Time, stop.Color.A)),
        };

    public Color Evaluate(float time) => ColorAt(time).WithAlpha(AlphaAt(time));

    public Gradient Clone() => new() { ColorKeys = [.. ColorKeys], AlphaKeys = [.. AlphaKeys] };

    private Color ColorAt(float time)
    {
        var keys = ColorKeys;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Color.Lerp(
                    keys[i - 1].Color,
                    keys[i].Color,
                    Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time)
                );
        }
        return keys.Length == 0 ? Color.White : keys[^1].Color;
    }

    private float AlphaAt(float time)
    {
        var keys = AlphaKeys;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Maths.Lerp(
                    keys[i - 1].Alpha,
                    keys[i].Alpha,
                    Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time)
                );
        }
        return keys.Length == 0 ? 1 : keys[^1].Alpha;
    }
}
