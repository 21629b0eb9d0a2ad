namespace Sorvel.Game;

/// <summary>
/// A prop that the player can tow. Each <see cref="m_ChangeState"/> switches it between resting and being dragged;
/// what pulls it is wired to the drag state's events.
/// </summary>
public sealed class DraggableObject : FlowBehaviour
{
    public DragState? m_dragState;
    public IdleState? m_idleState;
    public readonly InputEvent m_ChangeState = new();

    private StateMachine? m_stateMachine;

    public bool IsDragged => m_stateMachine?.currentState is DragState;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_ChangeState))
            NextState();
    }

    public void NextState() => m_stateMachine?.NextStateState();

    protected override void OnFirstTick()
    {
        if (m_dragState is null || m_idleState is null)
            return;
        m_stateMachine = new StateMachine();
        m_dragState.Init(m_stateMachine, m_idleState);
        m_idleState.Init(m_stateMachine, m_dragState);
        m_stateMachine.StartStateMachine(m_idleState);
    }
}
