namespace Sorvel.Visuals;

/// <summary>An authoring tool: finds the rings of a round mesh and writes them into its asset.</summary>
public sealed class ReorderNoteVertices : Component
{
    public ReorderedMeshVertexData m_Data = null!;

    /// <summary>Distances from the centre that differ by no more than this make one ring.</summary>
    public float m_Tolerance = 0.01f;

    /// <summary>Degrees counter-clockwise from +x, from 0 to 360.</summary>
    /// <param name="radians">The arc sine of a direction's x.</param>
    public static float RadsToDeg(float radians, float y)
    {
        var degrees = radians * Maths.RadiansToDegrees - 90;
        return y < 0 ? degrees + 360 : -degrees;
    }

    public void Reorder()
    {
        var vertices = m_Data.m_Mesh.Vertices;
        var center = Array.FindLastIndex(vertices, vertex => vertex.Length() < m_Tolerance);
        VertexLayer[] rings = [.. FindRadii(vertices).Select(radius => GatherRing(vertices, radius, center))];
        m_Data.SetInfo(rings.Length, rings, center);
    }

    private static float AngleOf(Vector3 vertex) =>
        RadsToDeg(MathF.Asin(Maths.Clamp(vertex.X / vertex.Length(), -1, 1)), vertex.Y);

    private List<float> FindRadii(Vector3[] vertices)
    {
        var radii = new List<float>();
        foreach (var distance in vertices.Select(vertex => vertex.Length()))
        {
            if (distance >= m_Tolerance && !radii.Exists(radius => MathF.Abs(radius - distance) < m_Tolerance))
                radii.Add(distance);
        }
        radii.Sort();
        return radii;
    }

    /// <summary>Vertices at the same angle all get a place, in the order of the mesh.</summary>
    private VertexLayer GatherRing(Vector3[] vertices, float radius, int center)
    {
        int[] ring =
        [
            .. Enumerable
                .Range(0, vertices.Length)
                .Where(i => i != center && MathF.Abs(vertices[i].Length() - radius) <= m_Tolerance)
                .OrderBy(i => AngleOf(vertices[i])),
        ];
        var overlap = ring.Zip(ring.Skip(1))
            .LastOrDefault(pair => AngleOf(vertices[pair.First]) == AngleOf(vertices[pair.Second]));
        return new VertexLayer { m_Vertices = ring, m_Overlap = overlap.First };
    }
}
