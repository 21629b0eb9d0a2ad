namespace Sorvel.Engine;

/// <summary>Where a camera stands and what it takes in, at one moment.</summary>
/// <param name="HalfHeight">Half of the height that is seen: in a perspective view, at a distance of 1.</param>
/// <param name="Size">Of the picture, in pixels.</param>
public readonly record struct View(
    Vector3 Position,
    Quaternion Rotation,
    bool IsOrthographic,
    float HalfHeight,
    float Near,
    float Far,
    Vector2 Size
)
{
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Matrix4x4 WorldToClip
    {
        get
        {
            var extent = 2 * HalfExtent;
            var projection = IsOrthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(extent.X, extent.Y, Near, Far)
                : Matrix4x4.CreatePerspectiveLeftHanded(extent.X * Near, extent.Y * Near, Near, Far);
            return Matrix4x4.CreateTranslation(-Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation))
                * projection;
        }
    }

    internal Vector2 HalfExtent => new(HalfHeight * Size.X / Size.Y, HalfHeight);

    /// <summary>The view in which a unit is a pixel and the origin is the bottom left corner.</summary>
    public static View OfPixels(Vector2 size) =>
        new((size / 2).WithZ(0), Quaternion.Identity, IsOrthographic: true, size.Y / 2, -1e5f, 1e5f, size);

    public static View Lerp(in View from, in View to, float t) =>
        to with
        {
            Position = Vector3.Lerp(from.Position, to.Position, t),
            Rotation = Quaternion.Slerp(from.Rotation, to.Rotation, t),
            HalfHeight = float.Lerp(from.HalfHeight, to.HalfHeight, t),
        };

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>The height of the world that fills the picture at a point's distance.</summary>
    public float HeightAt(Vector3 point) => 2 * HalfHeight * SpreadAt(DepthOf(point));

    /// <summary>The size in the world of one pixel at a point's distance.</summary>
    public float PixelSizeAt(Vector3 point) => HeightAt(point) / Size.Y;

    /// <summary>Pixels in x and y, the distance in front of the camera in z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var local = Quaternion.Conjugate(Rotation).Rotate(point - Position);
        return ((local.XY / (HalfExtent * SpreadAt(local.Z)) + Vector2.One) / 2 * Size).WithZ(local.Z);
    }

    public Vector3 ScreenToWorld(Vector2 pixel, float depth) =>
        Position + Rotation.Rotate(((pixel / Size * 2 - Vector2.One) * HalfExtent * SpreadAt(depth)).WithZ(depth));

    public Ray ScreenRay(Vector2 pixel)
    {
        var through = ScreenToWorld(pixel, Near);
        var direction = (this with { Position = default }).ScreenToWorld(pixel, 1).Normalized;
        return new Ray(through, IsOrthographic ? Forward : direction);
    }

    private float SpreadAt(float depth) => IsOrthographic ? 1 : MathF.Max(MathF.Abs(depth), 1e-5f);
}
