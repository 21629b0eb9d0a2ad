namespace Sorvel.Core;

/// <summary>
/// Takes both events and acts on neither. To hold the player still, use <see cref="InputMovementToggle"/> and
/// <see cref="InputPressToggle"/>.
/// </summary>
public sealed class InputServiceToggle : FlowBehaviour
{
    public readonly InputEvent m_enableInput = new();
    public readonly InputEvent m_disableInput = new();
}
