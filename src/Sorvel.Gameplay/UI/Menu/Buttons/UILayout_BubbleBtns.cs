namespace VUR;

/// <summary>Positions for a screen whose buttons do not lie on the plain circle, one entry per button.</summary>
public sealed class UILayout_BubbleBtns : Asset
{
    public eDistributionMode m_Mode;
    public Vector3[] m_Positions = [];
    public Vector3[] m_Scales = [];
    public Vector3[] m_ParticleScale = [];
    public bool[] m_UseLocalSorting = [];
    public bool m_UsesFixedBackButton;
}
