namespace VUR;

/// <summary>Plays one animation number on all the tweens of a widget, and tells when the last of them has finished.</summary>
public sealed class UIAnimatableComponent : Component
{
    /// <summary>Runs on unscaled time.</summary>
    public bool m_AnimateOnPause;

    public UIAnimation[]? m_Animatables;

    private float m_ETA;
    private byte m_CurAnimIdx;
    private bool m_Animating;

    public event Action<byte>? OnAnimationFinished;

    public bool IsAnimating => m_Animating;

    private ReadOnlySpan<UIAnimation> Tweens => m_Animatables;

    /// <summary>An animation that is still running is dropped where it is, and never reports its end.</summary>
    public void PlayAnimation(byte index)
    {
        if (m_Animatables is null)
        {
            Log.Warning("No animatables assigned!");
            return;
        }

        m_ETA = 0;
        m_CurAnimIdx = index;
        foreach (var tween in Tweens)
            tween.SetInitState(index);
        m_Animating = true;
    }

    /// <summary>Snaps the widget to the end of its current animation, and reports that as finished.</summary>
    public void StopAnimation()
    {
        m_Animating = false;
        foreach (var tween in Tweens)
            tween.SetEndState(m_CurAnimIdx);
        OnAnimationFinished?.Invoke(m_CurAnimIdx);
    }

    protected override void OnFirstTick()
    {
        foreach (var tween in Tweens)
            tween.InitializeAnimation();
    }

    protected override void Tick()
    {
        if (!m_Animating)
            return;

        var dt = m_AnimateOnPause ? Time.UnscaledDelta : Time.Delta;
        m_ETA += dt;
        var allFinished = true;
        foreach (var tween in Tweens)
        {
            tween.EvaluateAnimation(m_CurAnimIdx, m_ETA, dt);
            allFinished &= tween.HasFinished(m_CurAnimIdx);
        }
        if (allFinished)
            StopAnimation();
    }
}
