/*
 * Records the chain's velocity on each living tick and, once death is signalled, slows that record
 * and writes it over the incoming state.
 */
namespace Sorvel.Game;

/// <summary>From death until revival the mover coasts straight on to a stop, whatever the chain before it asks.</summary>
public sealed class DeathMovementInput : AbstractMovementInput
{
    public readonly InputFloat m_deceleration = new();
    public readonly InputEvent m_death = new();
    public readonly InputEvent m_revive = new();

    private readonly MovementInputState m_lastInput = new();
    private bool m_applyDeceleration;

    /// <summary>
    /// Any event other than death ends the coasting.
    /// </summary>
    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) =>
        m_applyDeceleration = input.name == nameof(m_death);

    public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
    {
        if (!allVariablesResolved)
            return _input;

        if (m_applyDeceleration)
        {
            // The record is not refreshed from the chain while dead, so the slowing adds up from
            // tick to tick.
            m_lastInput.SlowDown(m_deceleration, _timeStep);
            _input.CopyMainVelocity(m_lastInput);
        }
        else
        {
            m_lastInput.CopyMainVelocity(_input);
        }
        return _input;
    }
}
