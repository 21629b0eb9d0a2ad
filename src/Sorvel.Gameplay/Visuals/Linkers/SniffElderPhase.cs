namespace Sorvel.Visuals;

/// <summary>A link whose look follows an Elder's phase, one entry of its table for each phase.</summary>
public sealed class SniffElderPhase : LevelStartLinker
{
    public readonly InputInt m_ElderPhase = new();
    public LinkerStates[] m_LinkerStates = [];
    public bool m_ManageVisibility;
    public bool m_ManageSolvedState;

    protected override float Delay => 0.25f;

    /// <summary>A phase that the table does not reach, or whose entry is empty, leaves the link as it is.</summary>
    public override void UpdateWithTriggerState()
    {
        var phase = m_ElderPhase.value;
        if (phase < 0 || phase >= m_LinkerStates.Length || m_LinkerStates[phase] is not { } state)
            return;
        Apply(state.isSolved, state.isVisible, m_ManageSolvedState, m_ManageVisibility);
    }
}
