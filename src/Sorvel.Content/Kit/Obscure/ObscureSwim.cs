using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Swims the Obscure toward what it follows, as fast and as hard as it says for the state it is in. With nothing to
/// follow, or a top speed of 0, it brakes as hard as it would speed up: its stop for a wind-up is a stop.
/// </summary>
internal sealed class ObscureSwim : CharacterMovementInput
{
    public readonly InputTransform m_target = new();
    public readonly InputFloat m_maxSpeed = new();
    public readonly InputFloat m_acceleration = new();

    /// <summary>Within this of what it follows it eases off, so that it settles instead of circling.</summary>
    public float m_easeDistance = 1.5f;

    private readonly MovementSettings settings = new();
    private Vector2 toTarget;
    private bool hasTarget;

    protected override bool Prepare()
    {
        var followed = m_target.value;
        hasTarget = followed.Exists();
        toTarget = hasTarget ? followed!.Position.XY - Transform.Position.XY : default;
        return true;
    }

    protected override bool IsInputActive() => hasTarget && m_maxSpeed.value > 0 && toTarget.Length() > 0.05f;

    protected override Vector2 GetDirection() => IsInputActive() ? toTarget.Normalized : Vector2.Zero;

    protected override float GetMaxSpeedRatio() => Maths.Clamp01(toTarget.Length() / m_easeDistance);

    protected override MovementSettings GetMovementSettings()
    {
        var (top, speedUp) = (m_maxSpeed.value, m_acceleration.value);
        (settings.maxSpeed, settings.acceleration, settings.deceleration) = (top, speedUp, MathF.Max(speedUp, 4));
        return settings;
    }
}
