/*
 * Moves a rect by its anchored position, and skips packages flagged with m_ignoreAnimation.
 */
namespace VUR;

public sealed class UIAnimation_RectTransformPosition : UITween<AnchoredRect, UIAnimPackage_Vector2, Vector2>
{
    protected override bool HonoursIgnore => true;

    protected override void Write(AnchoredRect target, Vector2 value) => target.AnchoredPosition = value;
}
