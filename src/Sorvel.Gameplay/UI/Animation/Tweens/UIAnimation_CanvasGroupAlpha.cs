/*
 * Fades a canvas group by writing each tweened float to its alpha.
 */
namespace VUR;

public sealed class UIAnimation_CanvasGroupAlpha : UITween<CanvasGroup, UIAnimPackage_Float, float>
{
    protected override void Write(CanvasGroup target, float value) => target.Alpha = value;
}
