/*
 * Resizes a rect through SizeDelta, playing even packages flagged with m_ignoreAnimation.
 */
namespace VUR;

public sealed class UIAnimation_RectTransformSize : UITween<AnchoredRect, UIAnimPackage_Vector2, Vector2>
{
    protected override void Write(AnchoredRect target, Vector2 value) => target.SizeDelta = value;
}
