namespace Sorvel.Game;

/// <summary>A mover's velocity as its contributors pass it along: a main part, and named channels such as wind on top.</summary>
public sealed class MovementInputState
{
    /// <summary>Contributors keep it at unit length or zero; nothing normalises it for them.</summary>
    public Vector3 direction;
    public float speed;

    private readonly Dictionary<string, Vector3> m_secondaryVelocities = new(10);

    public Vector3 GetMainVelocity() => direction * speed;

    public Vector3 GetSecondarySpeeds()
    {
        var sum = Vector3.Zero;
        foreach (var (_, velocity) in m_secondaryVelocities)
            sum += velocity;
        return sum;
    }

    public Vector3 GetTotalVelocity() => GetMainVelocity() + GetSecondarySpeeds();

    public Vector3 GetVelocity(string id) => m_secondaryVelocities.GetValueOrDefault(id);

    public void SetVelocity(string id, Vector3 velocity) => m_secondaryVelocities[id] = velocity;

    /// <summary>Stops at zero, whatever the sign of the deceleration.</summary>
    public void SlowDown(float deceleration, float timeStep) =>
        speed = MathF.Max(speed - MathF.Abs(deceleration * timeStep), 0);

    /// <summary>Takes over another record's direction and speed, and leaves the channels alone.</summary>
    public void CopyMainVelocity(MovementInputState other) => (direction, speed) = (other.direction, other.speed);
}
