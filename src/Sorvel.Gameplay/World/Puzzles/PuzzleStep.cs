namespace Sorvel.Game;

/// <summary>
/// Tells the puzzle of its name that a step is done. It needs no wire to the puzzle, only the same name, and it is
/// heard only while that puzzle is active.
/// </summary>
public sealed class PuzzleStep : FlowBehaviour
{
    public readonly InputString m_puzzleId = new();
    public readonly InputEvent m_completeStep = new();

    /// <summary>Otherwise the step is told once, however often it is completed.</summary>
    public bool m_repeatable;

    /// <summary>Not saved. A scene may start it as done, and then a step that is not repeatable never speaks.</summary>
    public bool m_completed;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_completeStep) || (m_completed && !m_repeatable))
            return;

        m_globalDataService.BroadcastMessage(new PuzzleStepMessage(m_puzzleId.value, SceneObject));
        m_completed = true;
    }
}
