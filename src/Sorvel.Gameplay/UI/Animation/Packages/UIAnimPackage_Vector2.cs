namespace VUR;

/// <summary>Follows the curve past either end, so that a widget can overshoot and spring back.</summary>
public sealed class UIAnimPackage_Vector2 : UIAnimPackage<Vector2>
{
    public Vector2 m_InitV2;
    public Vector2 m_EndV2;

    protected override Vector2 ValueAt(float progress) => Vectors.LerpUnclamped(m_InitV2, m_EndV2, progress);
}
