namespace Sorvel.Core;

/// <summary>Takes movement away, and gives back the kinds of it that were allowed before.</summary>
public sealed class InputMovementToggle : FlowBehaviour
{
    public readonly InputEvent m_disableMovement = new();
    public readonly InputEvent m_restoreMovement = new();

    [Injectable]
    private IInputService m_inputService = null!;

    private MovementInput m_savedValue = MovementInput.Both;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_restoreMovement))
            m_inputService.activeMovementMask = m_savedValue;
        else if (input.name == nameof(m_disableMovement))
            DisableMovement();
    }

    private void DisableMovement()
    {
        // Saving the empty mask would lose movement for good.
        if (m_inputService.activeMovementMask != MovementInput.None)
            m_savedValue = m_inputService.activeMovementMask;
        m_inputService.activeMovementMask = MovementInput.None;
    }
}
