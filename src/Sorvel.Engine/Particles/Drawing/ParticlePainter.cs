/*
 * Paint builds two poses for a particle, one from its present look and position and one from those
 * of the frame before, and then writes a camera-facing quad or a copy of the mesh. Each vertex is
 * placed by both poses, so it carries its present and previous position and colour. The view's
 * axes are read once on construction, so a painter serves one view.
 */
namespace Sorvel.Engine;

/// <summary>Turns particles into vertices, each as it is now and as it was a frame ago.</summary>
internal readonly ref struct ParticlePainter(Painter painter, ParticleRenderer renderer, ParticleMoments moments)
{
    private readonly Vector3 right = painter.View.Rotation.Rotate(Vector3.UnitX);
    private readonly Vector3 up = painter.View.Rotation.Rotate(Vector3.UnitY);
    private readonly Vector3 forward = painter.View.Forward;

    public void Paint(in Particle particle, in ParticlePicture picture)
    {
        var (look, previousLook) = (particle.Look, moments.PreviousLookOf(particle));
        // A particle that is invisible at only one of the two moments must still be drawn, as its
        // colour changes between them.
        if (look.Color.A <= 0 && previousLook.Color.A <= 0)
            return;

        var now = PoseOf(particle, look, moments.Now.Point(particle.Position), moments.Now);
        var before = PoseOf(particle, previousLook, moments.PreviousPositionOf(particle), moments.Before);
        // Mesh mode without a mesh paints nothing and does not fall back to a quad.
        if (renderer.Mode != ParticleRenderMode.Mesh)
            PaintQuad(picture, now, before);
        else if (renderer.Mesh is { } mesh)
            PaintMesh(mesh, picture.Uv, now, before);
    }

    private static Vertex VertexAt(Vector3 point, Vector2 uv, Color tint, in Pose now, in Pose before) =>
        new(now.Place(point), uv, now.Color * tint)
        {
            PreviousPosition = before.Place(point),
            PreviousColor = before.Color * tint,
        };

    private void PaintQuad(in ParticlePicture picture, in Pose now, in Pose before)
    {
        var (_, (uvMin, uvMax), (min, max)) = picture;
        // Corners run counter-clockwise from the lower left, and the texture corners must follow
        // the same order.
        var corners = painter.Quads(1);
        corners[0] = VertexAt(min.WithZ(0), uvMin, Color.White, now, before);
        corners[1] = VertexAt(new(max.X, min.Y, 0), new(uvMax.X, uvMin.Y), Color.White, now, before);
        corners[2] = VertexAt(max.WithZ(0), uvMax, Color.White, now, before);
        corners[3] = VertexAt(new(min.X, max.Y, 0), new(uvMin.X, uvMax.Y), Color.White, now, before);
    }

    private void PaintMesh(Mesh mesh, Rect uv, in Pose now, in Pose before)
    {
        var vertices = painter.Triangles(mesh.Vertices.Length, mesh.Triangles);
        for (var i = 0; i < vertices.Length; i++)
        {
            // A mesh without texture coordinates takes the colour at the middle of the picture;
            // otherwise its 0 to 1 range is fitted into the picture's part of the texture.
            var inPicture = mesh.Uvs.Length == 0 ? new Vector2(0.5f) : mesh.Uvs[i];
            var tint = mesh.Colors.Length == 0 ? Color.White : mesh.Colors[i];
            vertices[i] = VertexAt(mesh.Vertices[i], uv.Min + inPicture * uv.Size, tint, now, before);
        }
    }

    private Pose PoseOf(in Particle particle, in ParticleLook look, Vector3 position, in ParticlePlacement placement)
    {
        var size = look.Size * placement.Scale;
        var (x, y, z) =
            renderer.Mode == ParticleRenderMode.Stretched
                ? Stretched(placement.Direction(particle.Velocity), size)
                : Turned(look.Rotation + Vector3.UnitZ * placement.Roll, size);
        // The axes already contain the particle's size, so the pivot counts in sizes and turns
        // with the picture; when stretched, its Y counts in stretched lengths.
        var pivot = renderer.Pivot;
        return new Pose(position + x * pivot.X + y * pivot.Y + z * pivot.Z, x, y, z, look.Color);
    }

    private (Vector3 X, Vector3 Y, Vector3 Z) Turned(Vector3 rotation, float size)
    {
        // Without tilt, the view's own axes need only a turn in the picture plane. At 90 degrees,
        // X becomes up and Y becomes minus right, both times the size.
        if (rotation is { X: 0, Y: 0 })
        {
            var turn = Vectors.Direction(rotation.Z) * size;
            return (right * turn.X + up * turn.Y, up * turn.X - right * turn.Y, forward * size);
        }

        // The particle's own rotation applies first and the view's second, so its angles are
        // relative to the camera.
        var axes = Matrix4x4.CreateFromQuaternion(painter.View.Rotation * Quaternion.Euler(rotation)) * size;
        return (axes.X.AsVector3(), axes.Y.AsVector3(), axes.Z.AsVector3());
    }

    private (Vector3 X, Vector3 Y, Vector3 Z) Stretched(Vector3 velocity, float size)
    {
        // Only motion across the view stretches the picture. One flying straight along the view
        // has no such motion and points up instead, which also avoids normalizing a zero vector.
        // With size 2, length scale 1, seen speed 3 and velocity scale 0.1, the length is 2.3.
        var seen = velocity - forward * Vector3.Dot(velocity, forward);
        var along = seen.IsNearZero ? up : Vector3.Normalize(seen);
        var length = size * renderer.LengthScale + seen.Length() * renderer.VelocityScale;
        return (Vector3.Cross(along, forward) * size, along * length, forward * size);
    }

    private readonly record struct Pose(Vector3 Origin, Vector3 X, Vector3 Y, Vector3 Z, Color Color)
    {
        public Vector3 Place(Vector3 point) => Origin + X * point.X + Y * point.Y + Z * point.Z;
    }
}
