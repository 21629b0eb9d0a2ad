namespace VUR;

/// <summary>Follows the curve past either end, so that a widget can overshoot and spring back.</summary>
public sealed class UIAnimPackage_Vector3 : UIAnimPackage<Vector3>
{
    public Vector3 m_InitV3;
    public Vector3 m_EndV3;

    protected override Vector3 ValueAt(float progress) => Vectors.LerpUnclamped(m_InitV3, m_EndV3, progress);
}
