namespace Sorvel.Engine;

/// <summary>Seeded randomness: the same seed gives the same numbers on every machine.</summary>
public sealed class RandomSource(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>From 0 up to 1.</summary>
    public float Value() => random.NextSingle();

    public float Range(float min, float max) => Maths.LerpUnclamped(min, max, Value());

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; the minimum if there is none.</summary>
    public int Range(int min, int max) => max > min ? random.Next(min, max) : min;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 OnUnitCircle() => Vectors.Direction(Range(0f, 360f));

    public Vector2 InsideUnitCircle() => OnUnitCircle() * MathF.Sqrt(Value());

    public Vector3 OnUnitSphere()
    {
        var z = Range(-1f, 1f);
        return (OnUnitCircle() * MathF.Sqrt(1 - z * z)).WithZ(z);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value());
}
