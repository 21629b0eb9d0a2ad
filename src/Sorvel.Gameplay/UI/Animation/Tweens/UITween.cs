/*
 * Drives one property of a target from an array of packages. SetInitState picks the animation
 * number and shows its first value; EvaluateAnimation and SetEndState then act only on that
 * number. Each value they get from the package goes through Show to the subclass's Write.
 */
namespace VUR;

/// <summary>Everything that the tweens share: each of them only says which property takes the value.</summary>
public abstract class UITween<TTarget, TPackage, TValue> : UIAnimation
    where TTarget : Destroyable
    where TPackage : UIAnimPackage<TValue>
{
    public TTarget? m_Target;

    /// <summary>By animation number.</summary>
    public TPackage[] m_AnimPkgs = [];

    /// <summary>
    /// The start value matches no package in an array of up to 255, so nothing counts as playing
    /// before the first SetInitState.
    /// </summary>
    private byte m_CurAnimIdx = byte.MaxValue;

    protected virtual bool HonoursIgnore => false;

    public override void InitializeAnimation()
    {
        foreach (var package in m_AnimPkgs)
            package.m_AnimCurve_Loop.InitializeCurve();
    }

    public override void SetInitState(byte index)
    {
        if (!TakesPartIn(index))
            return;
        m_CurAnimIdx = index;
        Show(m_AnimPkgs[index].GoToInitState());
    }

    public override void SetEndState(byte index)
    {
        if (IsPlaying(index))
            Show(m_AnimPkgs[index].GoToEndState());
    }

    public override void EvaluateAnimation(byte index, float eta, float dt)
    {
        if (IsPlaying(index))
            Show(m_AnimPkgs[index].Evaluate(eta, dt));
    }

    public override float GetDuration(byte index) =>
        IsAValidIdx(index) ? m_AnimPkgs[index].m_AnimCurve_Loop.TotalDuration : 0;

    /// <summary>
    /// A tween with no part must count as finished, because UIAnimatableComponent waits for all its
    /// tweens and would otherwise never report the end.
    /// </summary>
    public override bool HasFinished(byte index) =>
        !TakesPartIn(index) || m_AnimPkgs[index].m_AnimCurve_Loop.m_Finished;

    public override bool IsAValidIdx(byte index) => index < m_AnimPkgs.Length;

    protected abstract void Write(TTarget target, TValue value);

    private bool TakesPartIn(byte index) =>
        IsAValidIdx(index) && !(HonoursIgnore && m_AnimPkgs[index].m_ignoreAnimation);

    private bool IsPlaying(byte index) => index == m_CurAnimIdx && TakesPartIn(index);

    /// <summary>The timing runs with or without a target, so a missing one never holds up the whole widget.</summary>
    private void Show(TValue value)
    {
        if (m_Target.Exists())
            Write(m_Target, value);
    }
}
