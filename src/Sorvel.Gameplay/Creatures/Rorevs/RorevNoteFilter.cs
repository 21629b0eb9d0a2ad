namespace Sorvel.Game;

/// <summary>
/// Sends a note that reaches a Rorev down the branch of its life: the egg's hatch melody, the larva's evolve melody,
/// the Minion's single note. A tadpole is growing and a dead or grounded Rorev hears nothing, though the note is kept.
/// </summary>
public sealed class RorevNoteFilter : FlowBehaviour
{
    public readonly InputBool m_filterDisabled = new();
    public readonly InputRorevState m_rorevState = new();
    public readonly InputNote m_inputNote = new();
    public readonly InputEvent m_filterNote = new();
    public readonly OutputNote m_filteredNote = new();
    public readonly OutputEvent m_filterEggState = new();
    public readonly OutputEvent m_filterLarvaState = new();
    public readonly OutputEvent m_filterMinionState = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (m_filterDisabled.value || input.name != nameof(m_filterNote))
            return;
        m_filteredNote.value = m_inputNote.value;
        switch (m_rorevState.value)
        {
            case Logic.Rorev.State.Egg:
                m_filterEggState.Trigger();
                break;
            case Logic.Rorev.State.Larva:
                m_filterLarvaState.Trigger();
                break;
            case Logic.Rorev.State.Minion:
                m_filterMinionState.Trigger();
                break;
        }
    }
}
