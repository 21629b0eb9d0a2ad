namespace VUR;

/// <summary>A tween of one property of one target. A <see cref="UIAnimatableComponent"/> gives it its time.</summary>
public abstract class UIAnimation : Component
{
    public abstract void InitializeAnimation();

    public abstract void SetInitState(byte index);

    public abstract void SetEndState(byte index);

    public abstract void EvaluateAnimation(byte index, float eta, float dt);

    public abstract float GetDuration(byte index);

    /// <summary>Also true for an animation in which this tween has no part.</summary>
    public abstract bool HasFinished(byte index);

    public abstract bool IsAValidIdx(byte index);
}
