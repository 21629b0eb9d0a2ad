namespace Sorvel.Game;

/// <summary>
/// Adds the currents that a mover is in to its "Wind" channel: each pushes from nothing up to its top speed along its
/// own direction, and they add up. Out of all of them the wind stops at once or, with inertia, fades.
/// </summary>
public sealed class WindMovementInput : AbstractMovementInput, IWindListener
{
    public const string Channel = "Wind";

    public bool m_useInertia;

    /// <summary>Speed lost per second once out of every current.</summary>
    public float m_inertiaDeceleration = 3;

    /// <summary>The wind of the last tick.</summary>
    public readonly OutputVector3 totalVelocitee = new();

    /// <summary>Each current, in the order entered, with the velocity that it gives now.</summary>
    public readonly List<(IWindArea Area, Vector3 Velocity)> m_activeWindAreas = [];

    public Vector3 m_lastVelocity;

    /// <summary>One that comes in through two colliders counts twice, until it leaves through either.</summary>
    public void OnWindAreaEnter(IWindArea area) => m_activeWindAreas.Add((area, Vector3.Zero));

    public void OnWindAreaExit(IWindArea area) => m_activeWindAreas.RemoveAll(pair => pair.Area == area);

    public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
    {
        var total = Vector3.Zero;
        for (var i = 0; i < m_activeWindAreas.Count; i++)
        {
            var (area, velocity) = m_activeWindAreas[i];
            var direction = area.GetWindDirection(applyTo.Transform.Position);
            var speed = MathF.Min(velocity.Length() + area.windAcceleration * _timeStep, area.windMaxSpeed);
            m_activeWindAreas[i] = (area, direction * speed);
            total += direction * speed;
        }

        if (m_activeWindAreas.Count == 0 && m_useInertia)
        {
            var wind = _input.GetVelocity(Channel);
            total = wind.Normalized * MathF.Max(wind.Length() - m_inertiaDeceleration * _timeStep, 0);
        }

        _input.SetVelocity(Channel, total);
        totalVelocitee.value = total;
        return _input;
    }
}
