namespace Sorvel.Game;

/// <summary>Turns the announcements of one puzzle back into events, wherever in the level it stands.</summary>
public sealed class PuzzleEvents : FlowBehaviour, IGameMessageListener
{
    public readonly InputString m_puzzleId = new();

    /// <summary>Fire on every step, and not only on <see cref="m_stepToWait"/>.</summary>
    public bool m_anyStep;

    /// <summary>The count of steps done at which to fire: 1 is the first step.</summary>
    public int m_stepToWait;

    public readonly OutputEvent m_onStepComplete = new();
    public readonly OutputEvent m_onPuzzleComplete = new();

    public void OnMessage(IGameMessage message)
    {
        switch (message)
        {
            case PuzzleStepCompleteMessage step when step.puzzleId == m_puzzleId.value:
                if (m_anyStep || m_stepToWait == step.puzzleCurrentStep)
                    m_onStepComplete.Trigger();
                break;
            case PuzzleCompleteMessage complete when complete.puzzleId == m_puzzleId.value:
                m_onPuzzleComplete.Trigger();
                break;
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalDataService.AddMessageListener(GameMessageId.PuzzleStepComplete, this);
        m_globalDataService.AddMessageListener(GameMessageId.PuzzleComplete, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalDataService.RemoveMessageListener(GameMessageId.PuzzleStepComplete, this);
        m_globalDataService.RemoveMessageListener(GameMessageId.PuzzleComplete, this);
    }
}
