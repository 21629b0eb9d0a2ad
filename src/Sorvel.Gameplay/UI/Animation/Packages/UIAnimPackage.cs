namespace VUR;

/// <summary>What one tween does for one animation number.</summary>
public abstract class UIAnimPackage
{
    /// <summary>The tween sits this animation out. Only tweens of position, rotation and scale heed it.</summary>
    public bool m_ignoreAnimation;

    public UIAnimCurve_Loop m_AnimCurve_Loop = new();
}

/// <summary>A package with the range of values that its timing runs through.</summary>
public abstract class UIAnimPackage<TValue> : UIAnimPackage
{
    public TValue GoToInitState()
    {
        m_AnimCurve_Loop.InitializeCurve();
        return ValueAt(m_AnimCurve_Loop.GetInitValue());
    }

    public TValue GoToEndState()
    {
        m_AnimCurve_Loop.m_Finished = true;
        return ValueAt(m_AnimCurve_Loop.GetEndValue());
    }

    public TValue Evaluate(float eta, float dt) => ValueAt(m_AnimCurve_Loop.Evaluate(eta, dt));

    protected abstract TValue ValueAt(float progress);
}
