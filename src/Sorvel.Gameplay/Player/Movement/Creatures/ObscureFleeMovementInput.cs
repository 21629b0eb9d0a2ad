namespace Sorvel.Game;

/// <summary>
/// Pushes a creature away from a threat in a velocity channel of its own, on top of wherever it swims; with no threat
/// the push dies away.
/// </summary>
public sealed class ObscureFleeMovementInput : AbstractMovementInput
{
    public const string VelocityId = "ObscureFlee";

    /// <summary>Units a second that the push loses each second once the threat is gone.</summary>
    private const float Decay = 10;

    public readonly InputTransform m_fleeFrom = new();
    public readonly InputFloat m_maxSpeed = new();
    public readonly InputFloat m_acceleration = new();

    public float m_smoothDampVelocity;

    public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
    {
        if (!allVariablesResolved)
            return _input;

        var push = _input.GetVelocity(VelocityId);
        if (m_fleeFrom.value is { } threat && threat.Exists())
        {
            var away = (Transform.Position - threat.Position).Normalized;
            push += m_acceleration.value * _timeStep * away;

            // Capped along the flight, so that a turn of the threat turns the push at once.
            if (push.Length() > m_maxSpeed.value)
                push = m_maxSpeed.value * away;
        }
        else
        {
            push = Vectors.MoveTowards(push, Vector3.Zero, Decay * _timeStep);
        }
        _input.SetVelocity(VelocityId, push);
        return _input;
    }
}
