namespace Sorvel.Engine;

public sealed class BoxCollider3D : Collider3D
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override float? DistanceAlong(Ray ray)
    {
        var origin = Transform.InverseTransformDirection(ray.Origin - Transform.Position);
        var direction = Transform.InverseTransformDirection(ray.Direction);
        var half = Vector3.Abs(Size * Transform.WorldScale) / 2;

        // The ray is inside the box while it is between all three pairs of faces. For a pair that it runs parallel
        // to, the division gives the infinities that say "always" or "never".
        var (toLow, toHigh) = ((-half - origin) / direction, (half - origin) / direction);
        var (entries, exits) = (Vector3.Min(toLow, toHigh), Vector3.Max(toLow, toHigh));
        var entry = MathF.Max(entries.X, MathF.Max(entries.Y, entries.Z));
        var exit = MathF.Min(exits.X, MathF.Min(exits.Y, exits.Z));
        return entry >= 0 && entry <= exit ? entry : null;
    }
}
