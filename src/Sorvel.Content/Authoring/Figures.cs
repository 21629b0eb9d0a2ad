namespace Sorvel.Content;

/// <summary>Rings of points around the origin, counter-clockwise from the top, for colliders and lines.</summary>
public static class Figures
{
    public static Vector2[] Circle(float radius, int points = 96) => Ring(points, _ => radius);

    public static Vector2[] Star(int tips, float outer, float inner) => Ring(2 * tips, i => i % 2 == 0 ? outer : inner);

    private static Vector2[] Ring(int points, Func<int, float> radiusAt) =>
        [.. Enumerable.Range(0, points).Select(i => Vectors.Direction(90 + 360f * i / points) * radiusAt(i))];
}
