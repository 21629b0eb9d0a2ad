namespace Sorvel.Presentation;

/// <summary>One curve, shared by the components that should ease alike.</summary>
public sealed class AnimationCurveScriptable : Asset
{
    public Curve animationCurve = Curve.Linear();
}
