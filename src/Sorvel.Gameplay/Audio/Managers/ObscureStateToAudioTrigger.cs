namespace Sorvel.Game;

/// <summary>
/// Turns the Obscure's behaviour into three sound states, and says when each begins and ends for the graph's sound
/// nodes to follow. A rest after a chase keeps the chase's sound, so the hunt does not fall silent between strikes.
/// </summary>
public sealed class ObscureStateToAudioTrigger : FlowBehaviour
{
    public readonly InputObscureState m_State = new();
    public readonly InputEvent m_OnStateChange = new();

    public readonly OutputEvent m_OnEnterIdle = new();
    public readonly OutputEvent m_OnExitIdle = new();
    public readonly OutputEvent m_OnEnterChase = new();
    public readonly OutputEvent m_OnExitChase = new();
    public readonly OutputEvent m_OnEnterFlee = new();
    public readonly OutputEvent m_OnExitFlee = new();

    private ObscureAudioStates m_CurrentState;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        ObscureAudioStates next;
        switch (m_State.value)
        {
            case Obscure.State.Chasing:
                next = ObscureAudioStates.Chase;
                break;
            case Obscure.State.Fleeing:
                next = ObscureAudioStates.Flee;
                break;
            case Obscure.State.Cooldown:
                return;
            default:
                next = ObscureAudioStates.Idle;
                break;
        }
        if (next == m_CurrentState)
            return;
        Exit(m_CurrentState).Trigger();
        m_CurrentState = next;
        Enter(next).Trigger();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_CurrentState = ObscureAudioStates.Idle;
        m_OnEnterIdle.Trigger();
    }

    private OutputEvent Enter(ObscureAudioStates state) =>
        state switch
        {
            ObscureAudioStates.Chase => m_OnEnterChase,
            ObscureAudioStates.Flee => m_OnEnterFlee,
            _ => m_OnEnterIdle,
        };

    private OutputEvent Exit(ObscureAudioStates state) =>
        state switch
        {
            ObscureAudioStates.Chase => m_OnExitChase,
            ObscureAudioStates.Flee => m_OnExitFlee,
            _ => m_OnExitIdle,
        };
}
