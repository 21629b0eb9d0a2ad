namespace Sorvel.Game;

/// <summary>
/// Gives each device a feel of its own by publishing the profiles of the one that moved Verir last. A script that
/// steers keeps those of the device before it.
/// </summary>
public sealed class PlayerMovementSettings : UpdatedFlowBehaviour
{
    public MovementSettings m_pointerNormal = new();
    public MovementSettings m_pointerSprint = new();
    public MovementSettings m_keyboardNormal = new();
    public MovementSettings m_keyboardSprint = new();
    public MovementSettings m_gamepadNormal = new();
    public MovementSettings m_gamepadSprint = new();
    public MovementSettings m_uiNormal = new();
    public MovementSettings m_uiSprint = new();

    /// <summary>Holds its authored value until some device has been used.</summary>
    public readonly OutputMovementSettings m_normal = new();

    /// <inheritdoc cref="m_normal"/>
    public readonly OutputMovementSettings m_sprint = new();

    [Injectable]
    private readonly IInputService m_inputService = null!;

    private InputSource m_activeInput;

    protected override bool UpdatesEachFrame => true;

    public override void OnUpdate(float deltaTime)
    {
        var source = m_inputService.lastActiveMovementSource;
        if (source == m_activeInput)
            return;

        m_activeInput = source;
        (m_normal.value, m_sprint.value) = source switch
        {
            InputSource.Keyboard => (m_keyboardNormal, m_keyboardSprint),
            InputSource.Pointer => (m_pointerNormal, m_pointerSprint),
            InputSource.Gamepad => (m_gamepadNormal, m_gamepadSprint),
            InputSource.UI => (m_uiNormal, m_uiSprint),
            _ => (m_normal.value, m_sprint.value),
        };
    }
}
