namespace Sorvel.Core;

/// <summary>Allows or forbids notes, presses on objects and the sprint. Movement stays as it is.</summary>
public sealed class InputPressToggle : FlowBehaviour
{
    public readonly InputEvent m_enable = new();
    public readonly InputEvent m_disable = new();

    [Injectable]
    private IInputService m_inputService = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_enable))
            m_inputService.activeControlMask |= InputControl.Press;
        else if (input.name == nameof(m_disable))
            m_inputService.activeControlMask &= ~InputControl.Press;
    }
}
