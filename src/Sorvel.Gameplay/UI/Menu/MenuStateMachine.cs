namespace VUR;

/// <summary>
/// Which screen the menu shows. Every change of screen is a leave and an enter of half a second each, in real time so
/// that the overlay of a paused level changes screens all the same; a request while one runs is dropped, not queued.
/// </summary>
public sealed class MenuStateMachine : Component
{
    private const float LeavingSeconds = 0.5f;
    private const float EnteringSeconds = 0.5f;

    /// <summary>Quitting lets the last screen fade out for longer.</summary>
    private const float EnteringNoneSeconds = 1;

    public eMenuState m_CurState = eMenuState.None;
    public bool m_Transitioning;

    /// <summary>The screen being left and the one coming.</summary>
    public event Action<eMenuState, eMenuState>? OnStateLeavingStart;

    public event Action<eMenuState, eMenuState>? OnStateLeavingEnd;
    public event Action<eMenuState>? OnStateEnterStart;

    /// <summary>Its handlers already see the new state and a free machine.</summary>
    public event Action<eMenuState>? OnStateEnterEnd;

    /// <summary>The old screen for the whole transition.</summary>
    public eMenuState CurrentState => m_CurState;

    public bool IsTransitioning => m_Transitioning;

    /// <summary>A request for the current screen is not refused: it leaves and enters it again.</summary>
    public void TransitionTo(eMenuState state)
    {
        if (m_Transitioning)
            return;
        StartRoutine(DoTransitionTo(state));
    }

    private IEnumerable<Wait> DoTransitionTo(eMenuState target)
    {
        m_Transitioning = true;
        OnStateLeavingStart?.Invoke(m_CurState, target);
        yield return Wait.RealSeconds(LeavingSeconds);

        OnStateLeavingEnd?.Invoke(m_CurState, target);
        OnStateEnterStart?.Invoke(target);
        yield return Wait.RealSeconds(target == eMenuState.None ? EnteringNoneSeconds : EnteringSeconds);

        m_Transitioning = false;
        m_CurState = target;
        OnStateEnterEnd?.Invoke(target);
    }

    /// <summary>A transition cut short by a deactivation never ends, and would hold the machine for good.</summary>
    protected override void OnDeactivated() => m_Transitioning = false;
}
