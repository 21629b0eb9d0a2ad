using Sorvel.Save;

namespace Sorvel.Game;

/// <summary>Counts a sandbox melody in the slot; either input tells the scene that the slot has changed.</summary>
public sealed class SaveModifier_SandboxMelodies : FlowBehaviour
{
    public readonly InputEvent m_MelodyCompleted = new();
    public readonly InputEvent m_OtherEvent = new();
    public readonly OutputEvent m_SaveEdited = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_MelodyCompleted))
        {
            SaveSystem.Instance.IncreaseSandboxMelody();
            m_SaveEdited.Trigger();
        }
        else if (input.name == nameof(m_OtherEvent))
            m_SaveEdited.Trigger();
    }
}
