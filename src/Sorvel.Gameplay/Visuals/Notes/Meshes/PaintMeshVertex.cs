namespace Sorvel.Visuals;

/// <summary>Holds a colour output at one colour for as long as it is told to.</summary>
public sealed class PaintMeshVertex : UpdatedFlowBehaviour
{
    public bool m_Override;
    public Color m_OverrideColor;
    public readonly OutputColor m_MeshColor = new();

    public override void OnUpdate(float deltaTime)
    {
        if (m_Override)
            m_MeshColor.value = m_OverrideColor;
    }
}
