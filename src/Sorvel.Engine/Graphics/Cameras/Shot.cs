namespace Sorvel.Engine;

/// <summary>Where a camera stands and how wide it looks.</summary>
internal readonly record struct Shot(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static Shot Blend(Shot from, Shot to, float t) =>
        new(
            Vectors.Lerp(from.Position, to.Position, t),
            Rotations.Slerp(from.Rotation, to.Rotation, t),
            Maths.Lerp(from.FieldOfView, to.FieldOfView, t)
        );
}
