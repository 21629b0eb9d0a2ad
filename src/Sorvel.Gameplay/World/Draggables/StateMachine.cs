namespace Sorvel.Game;

/// <summary>Which of a few states is current. The states pass the turn on themselves.</summary>
public sealed class StateMachine
{
    public State? currentState;

    public void StartStateMachine(State state)
    {
        currentState = state;
        state.Enabled = true;
    }

    public void NextStateState() => currentState?.NextState();
}
