namespace Sorvel.Engine;

/// <summary>How a kind of value travels through curves and blends as four numbers.</summary>
internal sealed record Packing<T>(Func<T, Vector4> Pack, Func<Vector4, T> Unpack);

internal static class Packing
{
    public static readonly Packing<float> Number = new(value => new(value, 0, 0, 0), packed => packed.X);
    public static readonly Packing<Vector3> Vector = new(value => new(value, 0), packed => packed.AsVector3());
    public static readonly Packing<Color> Color = new(value => value.ToVector(), Engine.Color.From);

    /// <summary>A flag cannot be half set, so it changes sides in the middle of a blend.</summary>
    public static readonly Packing<bool> Flag = new(value => new(value ? 1 : 0, 0, 0, 0), packed => packed.X >= 0.5f);
}
