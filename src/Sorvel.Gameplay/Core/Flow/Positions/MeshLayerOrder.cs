namespace Sorvel.Core.Flow;

/// <summary>Notes the sorting order that a mesh was given. It does nothing while the game runs.</summary>
public sealed class MeshLayerOrder : Component
{
    public MeshRenderer? m_Renderer;
    public int m_CurrentOrder;
}
