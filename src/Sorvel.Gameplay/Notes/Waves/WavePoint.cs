namespace Sorvel.Core;

/// <summary>One angular section of a wave, and the nearest hard obstacle in it.</summary>
public sealed class WavePoint(Vector2 direction)
{
    public readonly Vector2 direction = direction;

    /// <summary>The squared distance to <see cref="obstacle"/>; the largest float while there is none.</summary>
    public float radiusCollision = float.MaxValue;

    /// <summary>False once the front has reached the obstacle.</summary>
    public bool isAlive = true;
    public Collider? obstacle;

    /// <summary>Whether a contact lies in front of the nearest hard obstacle so far.</summary>
    /// <param name="apply">Such a contact then becomes the section's obstacle.</param>
    public bool UpdateRadius(Collider candidate, Vector2 center, Vector2 contact, bool apply)
    {
        var squaredDistance = Vector2.DistanceSquared(center, contact);
        if (!(squaredDistance < radiusCollision))
            return false;
        if (apply)
            (obstacle, radiusCollision) = (candidate, squaredDistance);
        return true;
    }

    /// <summary>Whether a front has reached the obstacle, now or before.</summary>
    /// <param name="check">Only asks about this radius, and leaves the section alive.</param>
    public bool ReportCollision(float squaredRadius, bool check)
    {
        var hasReached = squaredRadius >= radiusCollision;
        if (check)
            return hasReached;
        isAlive &= !hasReached;
        return !isAlive;
    }

    public void Reset() => (isAlive, radiusCollision, obstacle) = (true, float.MaxValue, null);
}
