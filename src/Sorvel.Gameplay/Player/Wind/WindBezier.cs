using Sorvel.Core.Movement;

namespace Sorvel.Game;

/// <summary>
/// A current along a curve. Its band, a polygon trigger of <see cref="detectionWidth"/> along the curve, tells
/// whatever enters or leaves it, and the wind at a point blows along the curve there, turned by
/// <see cref="m_windAngleOffset"/>.
/// </summary>
public sealed class WindBezier : Bezier, IWindArea, ITriggerListener
{
    private const float ShortestDirection = 1e-5f;

    public float detectionWidth = 2;
    public float m_windAcceleration = 2;
    public float m_windMaxSpeed = 6;

    /// <summary>Degrees counter-clockwise about the view axis, turning every direction of the wind from the curve's.</summary>
    public float m_windAngleOffset;

    /// <summary>One per curve point: where the wind blows there.</summary>
    public readonly List<Vector2> m_windDirections = new(100);

    /// <summary>One per curve point: the curve's own heading there, which the band follows.</summary>
    public readonly List<Vector2> m_rawWindDirections = new(100);

    public float windAcceleration => m_windAcceleration;
    public float windMaxSpeed => m_windMaxSpeed;

    /// <summary>The wind of the nearest curve point, the first on ties, as it is stored: the object's turn is not applied.</summary>
    public Vector3 GetWindDirection(Vector3 position)
    {
        var (nearest, best) = (-1, float.MaxValue);
        for (var i = 0; i < points.Count; i++)
        {
            var distance = Vector3.DistanceSquared(Transform.TransformPoint(points[i].WithZ(0)), position);
            if (distance < best)
                (nearest, best) = (i, distance);
        }
        return nearest < 0 || nearest >= m_windDirections.Count ? Vector3.Zero : m_windDirections[nearest].WithZ(0);
    }

    public void OnTriggerEnter(Collider other) => Tell(other, listener => listener.OnWindAreaEnter(this));

    public void OnTriggerExit(Collider other) => Tell(other, listener => listener.OnWindAreaExit(this));

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        CalculateDirections();
        BuildBand();
    }

    public void CalculateDirections()
    {
        m_windDirections.Clear();
        m_rawWindDirections.Clear();
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var raw = points[i + 1] - points[i];
            m_windDirections.Add(Unit(raw.Rotated(m_windAngleOffset)));
            m_rawWindDirections.Add(Unit(raw));
        }
        if (points.Count == 0)
            return;
        m_windDirections.Add(m_windDirections.Count > 0 ? m_windDirections[^1] : Vector2.Zero);
        m_rawWindDirections.Add(m_rawWindDirections.Count > 0 ? m_rawWindDirections[^1] : Vector2.Zero);
    }

    /// <summary>Forward along one side of the curve and back along the other, in the object's own frame.</summary>
    private void BuildBand()
    {
        if (SceneObject.Get<PolygonCollider>() is not { } band)
            return;
        var count = points.Count;
        var outline = new Vector2[2 * count];
        for (var i = 0; i < count; i++)
        {
            var raw = m_rawWindDirections[i];
            var side = Unit(new Vector2(-raw.Y, raw.X)) * (detectionWidth / 2);
            outline[i] = points[i] + side;
            outline[2 * count - 1 - i] = points[i] - side;
        }
        band.Points = [.. outline];
    }

    private void Tell(Collider other, Action<IWindListener> tell)
    {
        foreach (var listener in other.SceneObject.GetAllInChildren<IWindListener>())
            tell(listener);
    }

    private static Vector2 Unit(Vector2 raw) =>
        raw.Length() > ShortestDirection ? Vector2.Normalize(raw) : Vector2.Zero;
}
