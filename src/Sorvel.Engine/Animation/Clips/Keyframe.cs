namespace Sorvel.Engine;

/// <summary>How a value travels to a <see cref="Keyframe{T}"/> from the one before.</summary>
public enum Ease
{
    /// <summary>Flows through the keys, and slows only where it starts, ends or turns back.</summary>
    Smooth,
    Linear,

    /// <summary>Gathers speed all the way, like something falling.</summary>
    In,

    /// <summary>Sets off at once and slows down.</summary>
    Out,

    /// <summary>Sets off at once, goes a tenth too far and settles back.</summary>
    Overshoot,

    /// <summary>Keeps the earlier value until the last moment.</summary>
    Jump,
}

/// <summary>
/// A value at a second of a clip, written <c>(0.5f, value)</c> or <c>(0.5f, value, Ease.Out)</c>. A bare value stands
/// at the start.
/// </summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Smooth)
{
    public static implicit operator Keyframe<T>(T value) => new(0, value);

    public static implicit operator Keyframe<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe<T>((float Time, T Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}
