namespace VUR;

/// <summary>Stays within its range even where the curve overshoots.</summary>
public sealed class UIAnimPackage_Float : UIAnimPackage<float>
{
    public float m_Init;
    public float m_End;

    protected override float ValueAt(float progress) => Maths.Lerp(m_Init, m_End, progress);
}
