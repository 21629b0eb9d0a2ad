/*
 * Builds value noise from a table of random vectors made once from a fixed seed. Each whole-number
 * point hashes to an entry, and a query blends the entries around it. The planar overload reads
 * layer 0, so it agrees with the spatial one at Z = 0.
 */
namespace Sorvel.Engine;

/// <summary>Four unrelated values from -1 to 1 at every point, changing smoothly over about one unit.</summary>
public static class NoiseField
{
    private const int TableBits = 10;

    private static readonly Vector4[] Corners = MakeCorners();

    public static Vector4 At(Vector2 point) => InLayer(point, 0);

    public static Vector4 At(Vector3 point)
    {
        var layer = MathF.Floor(point.Z);
        return Vector4.Lerp(
            InLayer(point.XY, (int)layer),
            InLayer(point.XY, (int)layer + 1),
            Maths.SmoothStep(0, 1, point.Z - layer)
        );
    }

    private static Vector4 InLayer(Vector2 point, int z)
    {
        var cell = new Vector2(MathF.Floor(point.X), MathF.Floor(point.Y));
        var (x, y) = ((int)cell.X, (int)cell.Y);
        var t = point - cell;
        // The curve is flat at both ends, so neighbouring cells meet without a crease; 0.25
        // becomes 0.15625.
        t *= t * (new Vector2(3) - 2 * t);
        return Vector4.Lerp(
            Vector4.Lerp(Corner(x, y, z), Corner(x + 1, y, z), t.X),
            Vector4.Lerp(Corner(x, y + 1, z), Corner(x + 1, y + 1, z), t.X),
            t.Y
        );
    }

    /// <summary>
    /// The shift by 22 keeps the top 10 bits, so even negative cells give an index from 0 to 1023.
    /// </summary>
    private static Vector4 Corner(int x, int y, int z) =>
        Corners[(uint)(x * 73856093 ^ y * 19349663 ^ z * 83492791) * 2654435761u >> 32 - TableBits];

    private static Vector4[] MakeCorners()
    {
        var random = new RandomSource(seed: 1);
        var corners = new Vector4[1 << TableBits];
        foreach (ref var corner in corners.AsSpan())
            corner = new Vector4(random.Value(), random.Value(), random.Value(), random.Value()) * 2 - Vector4.One;
        return corners;
    }
}
