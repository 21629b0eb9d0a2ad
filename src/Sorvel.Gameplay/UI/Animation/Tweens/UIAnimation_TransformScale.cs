/*
 * Scales a plain transform, and skips packages flagged with m_ignoreAnimation.
 */
namespace VUR;

public sealed class UIAnimation_TransformScale : UITween<Transform, UIAnimPackage_Vector3, Vector3>
{
    protected override bool HonoursIgnore => true;

    protected override void Write(Transform target, Vector3 value) => target.LocalScale = value;
}
