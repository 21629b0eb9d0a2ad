namespace Sorvel.Engine;

public class MeshRenderer : Renderer
{
    private Bounds measured;
    private Mesh? drawn;

    /// <summary>The mesh that it draws, whoever else uses it.</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>A mesh that only this renderer uses: reading it replaces a shared one with a copy.</summary>
    public Mesh Mesh
    {
        get
        {
            if (SharedMesh?.Owner != this)
                SharedMesh = (Mesh)(SharedMesh ?? new Mesh()).CopyFor(this);
            return SharedMesh;
        }
        set => SharedMesh = value;
    }

    protected override bool KeepsItsShape => measured == LocalBounds;

    private Bounds LocalBounds => SharedMesh?.Bounds ?? Bounds.Empty;

    protected override Bounds Measure(in Matrix4x4 localToWorld)
    {
        measured = LocalBounds;
        return measured.Transformed(localToWorld);
    }

    protected internal override void Draw(Painter painter)
    {
        if (SharedMesh is not { } mesh)
            return;
        if (drawn != mesh)
            Reshape();
        drawn = mesh;

        var (positions, uvs, colors) = (mesh.Vertices, mesh.Uvs, mesh.Colors);
        var vertices = painter.Triangles(positions.Length, mesh.Triangles);
        var localToWorld = Transform.LocalToWorld;
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new Vertex(
                Place(mesh, i, localToWorld),
                uvs.Length == 0 ? default : uvs[i],
                colors.Length == 0 ? Color.White : colors[i]
            );
        }
    }

    private protected virtual Vector3 Place(Mesh mesh, int vertex, in Matrix4x4 localToWorld) =>
        Vector3.Transform(mesh.Vertices[vertex], localToWorld);
}
