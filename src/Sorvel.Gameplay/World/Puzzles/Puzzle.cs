namespace Sorvel.Game;

/// <summary>
/// Counts the steps that are told of its name, announces each one and then, once, the completion. Its progress is in
/// its outputs alone: nothing of it is saved, and once complete it stays so for the rest of its life.
/// </summary>
public sealed class Puzzle : FlowBehaviour, IGameMessageListener
{
    public readonly OutputString m_id = new();
    public readonly OutputInt m_stepCount = new();
    public readonly OutputInt m_currentStep = new();
    public readonly OutputBool m_isComplete = new();

    public void OnMessage(IGameMessage message)
    {
        if (message is not PuzzleStepMessage step || step.puzzleId != m_id.value || m_isComplete.value)
            return;

        m_currentStep.value++;
        m_globalDataService.BroadcastMessage(
            new PuzzleStepCompleteMessage(m_id.value, m_currentStep.value, SceneObject)
        );

        // A listener of that announcement may have told another step, which then finished the puzzle and said so.
        if (m_isComplete.value)
            return;

        m_isComplete.value = m_currentStep.value >= m_stepCount.value;
        if (m_isComplete.value)
            m_globalDataService.BroadcastMessage(new PuzzleCompleteMessage(m_id.value, SceneObject));
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_isComplete.value = m_currentStep.value >= m_stepCount.value;
        m_globalDataService.AddMessageListener(GameMessageId.PuzzleStep, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalDataService.RemoveMessageListener(GameMessageId.PuzzleStep, this);
    }
}
