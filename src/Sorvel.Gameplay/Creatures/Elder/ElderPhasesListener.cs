namespace Sorvel.Game;

/// <summary>
/// Passes an Elder's phase change on to the output of the phase it has reached, so that each phase can start its own
/// effects. Phases beyond the seventh have no output and pass nothing on.
/// </summary>
public sealed class ElderPhasesListener : FlowBehaviour
{
    public readonly InputEvent m_OnElderPhaseChange = new();
    public readonly InputInt m_ElderPhaseIndex = new();

    public readonly OutputEvent m_ElderPhase0Trigger = new();
    public readonly OutputEvent m_ElderPhase1Trigger = new();
    public readonly OutputEvent m_ElderPhase2Trigger = new();
    public readonly OutputEvent m_ElderPhase3Trigger = new();
    public readonly OutputEvent m_ElderPhase4Trigger = new();
    public readonly OutputEvent m_ElderPhase5Trigger = new();
    public readonly OutputEvent m_ElderPhase6Trigger = new();

    /// <summary>Every input is the phase change: the index alone decides.</summary>
    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        var phase = m_ElderPhaseIndex.value switch
        {
            0 => m_ElderPhase0Trigger,
            1 => m_ElderPhase1Trigger,
            2 => m_ElderPhase2Trigger,
            3 => m_ElderPhase3Trigger,
            4 => m_ElderPhase4Trigger,
            5 => m_ElderPhase5Trigger,
            6 => m_ElderPhase6Trigger,
            _ => null,
        };
        phase?.Trigger();
    }
}
