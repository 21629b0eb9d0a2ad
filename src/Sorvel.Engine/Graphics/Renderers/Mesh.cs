namespace Sorvel.Engine;

/// <summary>
/// Triangles in an object's own space. Its arrays may be rewritten in place every frame; after moving vertices, assign
/// the array again so that the bounds follow. A mesh that is written to belongs to one game.
/// </summary>
public sealed class Mesh : OwnableAsset
{
    public Vector3[] Vertices
    {
        get;
        set => (field, Bounds) = (value, Bounds.Of(value));
    } = [];

    /// <summary>One for each vertex, or none for white.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>One for each vertex, or none.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Three places in <see cref="Vertices"/> for each triangle.</summary>
    public int[] Triangles { get; set; } = [];

    /// <summary>One for each vertex of a mesh that a <see cref="SkinnedMeshRenderer"/> bends.</summary>
    public BoneWeight[] BoneWeights { get; set; } = [];

    public Bounds Bounds { get; private set; } = Bounds.Empty;

    /// <summary>A square of side 1 around the origin that shows a whole texture.</summary>
    public static Mesh Quad() =>
        new()
        {
            Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
            Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };

    private protected override OwnableAsset Copy() =>
        new Mesh
        {
            Name = Name,
            Vertices = [.. Vertices],
            Colors = [.. Colors],
            Uvs = [.. Uvs],
            Triangles = [.. Triangles],
            BoneWeights = [.. BoneWeights],
        };
}

/// <summary>The two bones that move a vertex, and the second one's share.</summary>
public readonly record struct BoneWeight(int First, int Second = 0, float ShareOfSecond = 0);
