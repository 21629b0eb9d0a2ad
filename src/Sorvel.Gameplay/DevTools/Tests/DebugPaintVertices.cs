using Sorvel.Visuals;

namespace Sorvel.DevTools;

/// <summary>
/// Paints a note disc's two rings with gradients, so that the order of their vertices shows; with the range test on, a
/// lit stretch of each ring runs round it one vertex a frame.
/// </summary>
public sealed class DebugPaintVertices : Component
{
    public ReorderedMeshVertexData? m_MeshData;
    public MeshRenderer? m_MeshFilter;
    public Gradient m_InnerColors = Gradient.Between(Color.White, Color.White);
    public Gradient m_OuterColors = Gradient.Between(Color.White, Color.White);
    public int m_Range;
    public Color m_OutsideRange;
    public Color m_InsideRange;
    public bool m_TestRange;

    private Color[] colors = [];
    private int[] inner = [];
    private int[] outer = [];
    private int innerIndex;
    private int outerIndex;

    protected override void OnFirstTick()
    {
        if (m_MeshFilter is null || m_MeshData is not { m_Layer.Length: >= 2 })
            return;
        var mesh = m_MeshFilter.Mesh;
        // A mesh without colours of its own starts white.
        colors =
            mesh.Colors.Length == mesh.Vertices.Length ? [.. mesh.Colors] : [.. mesh.Vertices.Select(_ => Color.White)];
        (inner, outer) = (m_MeshData.m_Layer[0].m_Vertices, m_MeshData.m_Layer[1].m_Vertices);
        Paint(inner, m_InnerColors);
        Paint(outer, m_OuterColors);
        mesh.Colors = [.. colors];
    }

    protected override void Tick()
    {
        if (!m_TestRange || m_MeshFilter is null || inner.Length == 0 || outer.Length == 0)
            return;
        innerIndex = (innerIndex + 1) % inner.Length;
        outerIndex = (outerIndex + 1) % outer.Length;
        Light(inner, innerIndex);
        Light(outer, outerIndex);
        // The mesh keeps the array it was given at first, so the lit stretch moves without a new one each frame.
        var mesh = m_MeshFilter.Mesh;
        if (mesh.Colors.Length == colors.Length && mesh.Colors != colors)
            colors.CopyTo(mesh.Colors);
        else
            mesh.Colors = [.. colors];
    }

    private void Paint(int[] ring, Gradient gradient)
    {
        for (var k = 0; k < ring.Length; k++)
            colors[ring[k]] = gradient.Evaluate((float)k / ring.Length);
    }

    private void Light(int[] ring, int start)
    {
        foreach (var vertex in ring)
            colors[vertex] = m_OutsideRange;
        for (var j = 0; j < m_Range; j++)
            colors[ring[(start + j) % ring.Length]] = m_InsideRange;
    }
}
