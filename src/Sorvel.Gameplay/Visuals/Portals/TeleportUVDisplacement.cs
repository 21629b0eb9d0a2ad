namespace Sorvel.Visuals;

/// <summary>Scrolls a portal's texture for ever, through its "_HD" and "_VD" offsets, each kept within one turn.</summary>
public sealed class TeleportUVDisplacement : Component
{
    public float m_UVX;
    public float m_UVY;
    public Material m_Material = null!;
    public Material? m_MaterialSecret;
    public float m_HorzSpeed = 0.25f;
    public float m_VertSpeed = -0.25f;

    private readonly PropertyId m_VD = "_VD";
    private readonly PropertyId m_HD = "_HD";

    /// <summary>The remainder keeps the sign of the sum, so a backward scroll runs from 0 down towards -1.</summary>
    protected override void Tick()
    {
        m_UVY = (m_UVY + Time.Delta * m_VertSpeed) % 1;
        m_UVX = (m_UVX + Time.Delta * m_HorzSpeed) % 1;
        m_Material.Set(m_VD, m_UVY);
        m_Material.Set(m_HD, m_UVX);
        m_MaterialSecret?.Set(m_VD, m_UVY);
        m_MaterialSecret?.Set(m_HD, m_UVX);
    }
}
