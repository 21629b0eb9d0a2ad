namespace Sorvel.Core.Movement;

/// <summary>A route of cubic stretches, run one after the other.</summary>
public sealed class Path
{
    public List<PatternSegment> segments = [];

    public Path() { }

    /// <summary>A first stretch across the centre, for a designer to shape.</summary>
    public Path(Vector2 centre) =>
        segments.Add(
            new PatternSegment
            {
                pointA = centre + new Vector2(-1, 0),
                pointB = centre + new Vector2(1, 0),
                tangentA = centre + new Vector2(-0.5f, 0.5f),
                tangentB = centre + new Vector2(0.5f, -0.5f),
            }
        );

    public int NumSegments => segments.Count;

    public PatternSegment GetSegment(int i) => segments[i];
}
