namespace Sorvel.Game;

/// <summary>
/// One state of a <see cref="StateMachine"/>: a component that is enabled while it is current. States start enabled so
/// that their ports are wired at the first activation; the first tick switches them off until they are entered.
/// </summary>
public abstract class State : FlowBehaviour
{
    public StateMachine? m_StateMachine;
    public State? m_NextState;
    protected bool m_wasInitialized;

    public void Init(StateMachine machine, State next) => (m_StateMachine, m_NextState) = (machine, next);

    /// <summary>The next state starts before this one ends.</summary>
    public void NextState()
    {
        if (m_StateMachine is null || m_NextState is null)
            return;
        m_StateMachine.currentState = m_NextState;
        m_NextState.Enabled = true;
        EndState();
    }

    public virtual void StartState() { }

    public virtual void UpdateState() { }

    public virtual void EndState()
    {
        StopAllRoutines();
        Enabled = false;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        StartState();
    }

    protected override void OnFirstTick()
    {
        if (m_wasInitialized)
            return;
        Enabled = false;
        m_wasInitialized = true;
    }

    protected override void Tick() => UpdateState();
}
