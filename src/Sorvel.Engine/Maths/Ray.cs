namespace Sorvel.Engine;

/// <param name="Direction">Of unit length, so that a distance along the ray is in world units.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}
