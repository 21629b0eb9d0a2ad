namespace Sorvel.Engine;

public enum EmitterShapeType
{
    /// <summary>A disc in the plane of play, emitting outward. With no radius it is a point.</summary>
    Circle,
    Sphere,

    /// <summary>A fan in the plane of play that opens along +y from a base twice the radius wide.</summary>
    Cone,

    /// <summary>A unit cube, sized by the shape's scale, emitting along +y.</summary>
    Box,

    /// <summary>A line along x, twice the radius long, emitting along +y.</summary>
    Edge,

    /// <summary>A tube around a circle, emitting away from the tube's core.</summary>
    Donut,
}

/// <summary>How births are dealt along an arc, a fan or an edge.</summary>
public enum ArcMode
{
    Random,
    Loop,
    PingPong,

    /// <summary>The particles of a burst are spaced evenly.</summary>
    BurstSpread,
}

/// <summary>Where particles are born and which way they set out.</summary>
public sealed class EmitterShape
{
    public EmitterShapeType Type;
    public float Radius;

    /// <summary>How far in from the rim particles are born: 0 on it, 1 anywhere inside.</summary>
    public float RadiusThickness = 1;

    /// <summary>The same for each axis of a box.</summary>
    public Vector3 BoxThickness = Vector3.One;

    /// <summary>Degrees that a cone opens to either side.</summary>
    public float Angle = 25;

    /// <summary>How far along a cone particles may be born.</summary>
    public float Length;

    public float DonutRadius = 0.2f;

    /// <summary>Degrees of a round shape that emit, counter-clockwise from +x.</summary>
    public float Arc = 360;

    public ArcMode ArcMode;

    /// <summary>Sweeps a second, in the looping modes.</summary>
    public float ArcSpeed = 1;

    public Vector3 Position;

    /// <summary>Euler angles, in degrees.</summary>
    public Vector3 Rotation;

    public Vector3 Scale = Vector3.One;

    /// <summary>Turns each particle's top the way it sets out.</summary>
    public bool AlignToDirection;

    /// <summary>Scatters each birthplace by up to this distance.</summary>
    public float RandomPositionAmount;

    public static EmitterShape Disc(float radius) => new() { Radius = radius };

    public static EmitterShape Ring(float radius, ArcMode mode = ArcMode.Random) =>
        new()
        {
            Radius = radius,
            RadiusThickness = 0,
            ArcMode = mode,
        };

    /// <param name="heading">Degrees counter-clockwise from +x.</param>
    public static EmitterShape Cone(float angle, float heading = 90) =>
        new()
        {
            Type = EmitterShapeType.Cone,
            Angle = angle,
            Rotation = new Vector3(0, 0, heading - 90),
        };

    public static EmitterShape Box(float width, float height, float depth = 0) =>
        new() { Type = EmitterShapeType.Box, Scale = new Vector3(width, height, depth) };

    public static EmitterShape Edge(float length) => new() { Type = EmitterShapeType.Edge, Radius = length / 2 };

    /// <param name="seconds">Since emission began.</param>
    /// <param name="index">Of the particle among the <paramref name="count"/> of its burst.</param>
    internal Ray Sample(RandomSource random, float seconds, int index, int count)
    {
        var (point, direction) = SampleUnplaced(random, Along(random, seconds, index, count));
        point *= Scale;
        if (RandomPositionAmount > 0)
            point += (random.InsideUnitCircle() * RandomPositionAmount).WithZ(0);
        if (Rotation == Vector3.Zero)
            return new Ray(Position + point, direction);

        var turn = Quaternion.Euler(Rotation);
        return new Ray(Position + turn.Rotate(point), turn.Rotate(direction));
    }

    private bool IsClosed => Arc >= 360 && Type is not (EmitterShapeType.Cone or EmitterShapeType.Edge);

    private float Along(RandomSource random, float seconds, int index, int count) =>
        ArcMode switch
        {
            ArcMode.Loop => Maths.Repeat(seconds * ArcSpeed, 1),
            ArcMode.PingPong => 1 - MathF.Abs(Maths.Repeat(seconds * ArcSpeed, 2) - 1),
            ArcMode.BurstSpread when count > 1 => index / (float)(IsClosed ? count : count - 1),
            _ => random.Value(),
        };

    private (Vector3 Point, Vector3 Direction) SampleUnplaced(RandomSource random, float along)
    {
        var outward = Vectors.Direction(along * Arc).WithZ(0);
        var across = along * 2 - 1;
        switch (Type)
        {
            case EmitterShapeType.Circle:
                return (outward * Radius * Depth(random, dimensions: 2), outward);
            case EmitterShapeType.Sphere:
                var z = random.Range(-1f, 1f);
                outward = (outward * MathF.Sqrt(1 - z * z)).WithZ(z);
                return (outward * Radius * Depth(random, dimensions: 3), outward);
            case EmitterShapeType.Cone:
                var heading = Vectors.Direction(90 - across * Angle).WithZ(0);
                return (Vector3.UnitX * across * Radius + heading * Length * random.Value(), heading);
            case EmitterShapeType.Donut:
                var round = random.OnUnitCircle();
                var fromCore = (outward * round.X).WithZ(round.Y);
                return (outward * Radius + fromCore * DonutRadius * Depth(random, dimensions: 2), fromCore);
            case EmitterShapeType.Edge:
                return (Vector3.UnitX * across * Radius, Vector3.UnitY);
            default:
                return (InBox(random), Vector3.UnitY);
        }
    }

    /// <summary>A share of the radius, weighted outward so that the shape fills evenly.</summary>
    private float Depth(RandomSource random, int dimensions) =>
        MathF.Pow(random.Range(MathF.Pow(1 - RadiusThickness, dimensions), 1), 1f / dimensions);

    private Vector3 InBox(RandomSource random)
    {
        var point = new Vector3(random.Value(), random.Value(), random.Value()) - new Vector3(0.5f);

        // A flat box has no front or back wall: it is a frame.
        var wall = random.Range(0, Scale.Z == 0 ? 2 : 3);
        point[wall] = MathF.CopySign(0.5f - (0.5f - MathF.Abs(point[wall])) * BoxThickness[wall], point[wall]);
        return point;
    }
}
