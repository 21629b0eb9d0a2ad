/*
 * Scales the transform beneath a rect, and skips packages flagged with m_ignoreAnimation.
 */
namespace VUR;

public sealed class UIAnimation_RectTransformScale : UITween<AnchoredRect, UIAnimPackage_Vector3, Vector3>
{
    protected override bool HonoursIgnore => true;

    protected override void Write(AnchoredRect target, Vector3 value) => target.Transform.LocalScale = value;
}
