namespace Sorvel.Game;

/// <summary>
/// Reads the named axes straight from the engine. No input mask or cinematic can hold it back, so it does not belong
/// on Verir in a level.
/// </summary>
public sealed class AxisInputAdapter : InputAdapter
{
    private const string Horizontal = "Horizontal";
    private const string Vertical = "Vertical";
    private const string Sprint = "Sprint";

    private float m_horizontalInput;
    private float m_verticalInput;
    private bool m_horizontalPressed;
    private bool m_verticalPressed;
    private bool m_sprintPressed;

    /// <summary>The named axes carry no notes, so these stay false; the notes come through the input service.</summary>
    public bool m_creationPressed;

    /// <inheritdoc cref="m_creationPressed"/>
    public bool m_conservationPressed;

    /// <inheritdoc cref="m_creationPressed"/>
    public bool m_destructionPressed;

    public override void ProcessInput()
    {
        (m_horizontalInput, m_verticalInput) = (Input.Axis(Horizontal), Input.Axis(Vertical));
        (m_horizontalPressed, m_verticalPressed) = (Input.IsHeld(Horizontal), Input.IsHeld(Vertical));
        m_sprintPressed = Input.IsHeld(Sprint);

        if (IsInputActive() && GetRawInput() == Vector2.Zero)
            (m_horizontalInput, m_verticalInput) = (m_horizontalPressed ? 1 : 0, m_verticalPressed ? 1 : 0);
    }

    public override bool IsInputActive() => (m_horizontalPressed || m_verticalPressed) && Enabled;

    public override bool IsSprinting() => m_sprintPressed;

    public override Vector2 GetDirection() => GetRawInput().Normalized;

    public override Vector2 GetRawInput() => new(m_horizontalInput, m_verticalInput);

    public override float GetMaxSpeedRatio() => 1;
}
