namespace Sorvel.Core.Movement;

/// <summary>One cubic stretch of a route, run in a fixed time. Its points are in the world, its control points too.</summary>
public sealed class PatternSegment
{
    /// <summary>The seconds that the stretch takes, despite its name; 0 runs as a hundredth.</summary>
    public float m_speed = 1;

    /// <summary>The pattern waits for a go at the end of this stretch when running forward.</summary>
    public bool stopNormalPath;

    /// <summary>The same when running backward.</summary>
    public bool stopInversePath;

    public Vector2 pointA;
    public Vector2 pointB;
    public Vector2 tangentA;
    public Vector2 tangentB;

    /// <summary>Eases the run: elapsed fraction to curve parameter. Without keys the run is even.</summary>
    public Curve animationCurve = new();

    public float duration => m_speed == 0 ? 0.01f : m_speed;

    public Vector2 GetPosition(float u)
    {
        u = Maths.Clamp01(u);
        var v = 1 - u;
        return v * v * v * pointA + 3 * v * v * u * tangentA + 3 * v * u * u * tangentB + u * u * u * pointB;
    }
}
