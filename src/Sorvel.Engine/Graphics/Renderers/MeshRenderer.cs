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

    /// <summary>
    /// Runs of the mesh's triangles, in order, each drawn in a material of its own: a mesh whose parts are shaded
    /// differently then costs each pixel only its own part's code. What the runs leave over takes the renderer's material.
    /// </summary>
    public IReadOnlyList<MeshSection> Sections
    {
        get;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Any(section => section.Corners < 0 || section.Corners % 3 != 0))
                throw new ArgumentException("A section holds whole triangles.", nameof(value));
            field = value;
        }
    } = [];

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
        var vertices = PaintTriangles(painter, mesh);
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

    private Span<Vertex> PaintTriangles(Painter painter, Mesh mesh)
    {
        if (Sections.Count == 0)
            return painter.Triangles(mesh.Vertices.Length, mesh.Triangles);

        ReadOnlySpan<int> rest = mesh.Triangles;
        var vertices = painter.Triangles(mesh.Vertices.Length, []);
        // By index: an interface's enumerator would be made anew in every frame.
        for (var i = 0; i < Sections.Count; i++)
        {
            var (corners, material) = Sections[i];
            var run = rest[..Math.Min(corners, rest.Length)];
            painter.Use(null, material);
            painter.MoreTriangles(run);
            rest = rest[run.Length..];
        }
        painter.Use(null);
        painter.MoreTriangles(rest);
        return vertices;
    }

    private protected virtual Vector3 Place(Mesh mesh, int vertex, in Matrix4x4 localToWorld) =>
        Vector3.Transform(mesh.Vertices[vertex], localToWorld);
}

/// <summary>A run of a mesh's triangles, counted in corners, and the material that it is drawn in: without one, the renderer's.</summary>
public readonly record struct MeshSection(int Corners, Material? Material = null);
