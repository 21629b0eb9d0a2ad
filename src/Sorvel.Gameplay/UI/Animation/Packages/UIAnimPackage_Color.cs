/*
 * Colours a tween by sampling its gradient at the given progress.
 */
namespace VUR;

public sealed class UIAnimPackage_Color : UIAnimPackage<Color>
{
    public Gradient m_Color = new();

    protected override Color ValueAt(float progress) => m_Color.Evaluate(progress);
}
