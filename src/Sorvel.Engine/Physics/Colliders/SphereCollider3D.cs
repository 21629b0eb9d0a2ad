/*
 * Finds a ray's entry by stepping back half a chord from its point nearest the centre.
 */
namespace Sorvel.Engine;

/// <summary>It stays a sphere under an uneven scale: the largest axis counts.</summary>
public sealed class SphereCollider3D : Collider3D
{
    public float Radius { get; set; } = 0.5f;

    internal override float? DistanceAlong(Ray ray)
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        var radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var abreast = Vector3.Dot(Transform.Position - ray.Origin, ray.Direction);
        var halfChordSquared = radius * radius - Vector3.DistanceSquared(ray.At(abreast), Transform.Position);
        // With radius 5 and a ray passing 3 from the centre, half the chord is 4: abreast 10
        // enters at 6, abreast 2 gives -2 and so null.
        return halfChordSquared >= 0 && abreast - MathF.Sqrt(halfChordSquared) is >= 0 and var entry ? entry : null;
    }
}
