namespace Sorvel.Game;

/// <summary>Carries the mini bubble along with Verir for as long as he is inside it and it lives.</summary>
public sealed class BubbleMovementInput : CharacterMovementInput
{
    public readonly InputBool m_isVerirInside = new();
    public readonly InputBool m_bubbleDied = new();
    public readonly InputVector2 m_playerDirection = new();
    public readonly InputFloat m_playerSpeed = new();

    /// <summary>It takes Verir's velocity as it is, with no acceleration of its own.</summary>
    public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
    {
        if (allVariablesResolved && IsInputActive())
            (_input.direction, _input.speed) = (m_playerDirection.value.WithZ(0), m_playerSpeed.value);
        else
            (_input.direction, _input.speed) = (Vector3.Zero, 0);
        return _input;
    }

    protected override bool IsInputActive() => m_isVerirInside.value && !m_bubbleDied.value;

    protected override Vector2 GetDirection() => IsInputActive() ? m_playerDirection.value : Vector2.Zero;

    protected override float GetMaxSpeedRatio() => IsInputActive() ? 1 : 0;
}
