using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Swims the Obscure toward what it follows, as fast and as hard as it says for the state it is in: a top speed of 0
/// holds it where it is.
/// </summary>
internal sealed class ObscureSwim : HomingMovementInput
{
    public readonly InputTransform m_target = new();
    public readonly InputFloat m_maxSpeed = new();
    public readonly InputFloat m_acceleration = new();

    private readonly MovementSettings settings = new() { deceleration = 6 };

    protected override bool TryGetTarget(out Vector2 target)
    {
        var followed = m_target.value;
        target = followed.Exists() ? followed.Position.XY : default;
        return followed.Exists();
    }

    protected override MovementSettings GetMovementSettings()
    {
        (settings.maxSpeed, settings.acceleration) = (m_maxSpeed.value, m_acceleration.value);
        return settings;
    }
}
