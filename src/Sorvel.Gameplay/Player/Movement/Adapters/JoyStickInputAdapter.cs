/*
 * Stores the stick's position whenever the input service reports one, and derives direction and
 * speed share from it in ProcessInput. Whether input is active changes with the event itself,
 * while the derived values wait for the next ProcessInput.
 */
namespace Sorvel.Game;

/// <summary>The movement stick, whoever holds it: keys, a pad, the on-screen stick or a script.</summary>
public sealed class JoyStickInputAdapter : InputAdapter
{
    private Vector2 m_calcDirection;
    private Vector2 m_rawInput;
    private float m_speedRatio;
    private bool m_inputActive;

    public override void ProcessInput()
    {
        var axis = GetRawInput();
        m_calcDirection = axis.Normalized;
        // A push of (0.3, 0.4) asks for half speed; a diagonal (1, 1) is about 1.41 long and is
        // capped at 1.
        m_speedRatio = MathF.Min(axis.Length(), 1);
    }

    public override bool IsInputActive() => m_inputActive;

    public override bool IsSprinting() => false;

    public override Vector2 GetDirection() => m_calcDirection;

    public override Vector2 GetRawInput() => m_inputActive ? m_rawInput : Vector2.Zero;

    public override float GetMaxSpeedRatio() => m_speedRatio;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_inputService.OnMovementJoystickMoved += OnJoystickMoved;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_inputService.OnMovementJoystickMoved -= OnJoystickMoved;
    }

    private void OnJoystickMoved(Vector2 axis)
    {
        // The object's rotation is applied when the event arrives, not again each tick.
        m_rawInput = relativeInput ? Transform.TransformDirection(axis.WithZ(0)).XY : axis;
        m_inputActive = !m_rawInput.IsNearZero;
    }
}
