namespace Sorvel.Visuals;

/// <summary>One ring of a round mesh.</summary>
public struct VertexLayer
{
    /// <summary>Places in the mesh, counter-clockwise from +x.</summary>
    public int[] m_Vertices;

    /// <summary>A vertex that shares its angle with another.</summary>
    public int m_Overlap;
}

/// <summary>Describes a round mesh as rings around a centre, so that a vertex can be found by its direction.</summary>
public sealed class ReorderedMeshVertexData : Asset
{
    public Mesh m_Mesh = null!;

    /// <summary>-1 when the mesh has none.</summary>
    public int m_CenterVertex = -1;

    /// <summary>From the inside out.</summary>
    public VertexLayer[] m_Layer = [];
    public int m_LayerCount;

    public void SetInfo(int layerCount, VertexLayer[] layers, int centerVertex)
    {
        (m_LayerCount, m_CenterVertex) = (layerCount, centerVertex);
        m_Layer = [.. layers[..layerCount].Select(ring => new VertexLayer { m_Vertices = [.. ring.m_Vertices] })];
    }
}
