namespace Sorvel.Content;

/// <summary>
/// The bank that plants grow from, along the inside of a room's membrane: a thick one across the floor and a thin one
/// under the ceiling, each in a back and a front row. Headings are in degrees anticlockwise from the right.
/// </summary>
internal sealed class Bed(float radius, int seed)
{
    /// <summary>The floor, from low on the right round to low on the left, and the ceiling, from left to right.</summary>
    public static readonly (float From, float To, float Bank, float Height)[] Spans =
    [
        (-18, -186, 0.177f, 0.36f),
        (148, 39, 0.073f, 0.19f),
    ];

    /// <summary>The farthest out that anything stands, as a share of the radius.</summary>
    private const float Inside = 0.99f;

    public float Radius { get; } = radius;

    public static bool IsFloor(int span) => span == 0;

    public static float HeadingAt(int span, float t) => Spans[span].From + (Spans[span].To - Spans[span].From) * t;

    /// <summary>How far from the centre the bank's inner edge lies, a share of the way along a span.</summary>
    public float Ground(int span, int row, float t)
    {
        var thickness = Spans[span].Bank * Radius * (row == 0 ? 1 : 0.68f);
        var swell = MathF.Pow(MathF.Sin(MathF.PI * Math.Clamp(t, 0, 1)), 0.6f);
        return Radius * 1.01f - thickness * swell * (0.7f + 0.5f * Wobble(9 * t + 4 * row + span * 13));
    }

    /// <summary>
    /// Where the front bank's inner edge lies on the whole at a heading, whatever the seed: the membrane itself where
    /// no bank runs.
    /// </summary>
    public static float Edge(float radius, float heading)
    {
        for (var span = 0; span < Spans.Length; span++)
        {
            var (from, to, bank, _) = Spans[span];
            var way = MathF.Sign(to - from);
            var t = Maths.Repeat(way * (heading - from), 360) / MathF.Abs(to - from);
            if (t is >= 0 and <= 1)
                return radius * 1.01f - bank * radius * 0.68f * MathF.Pow(MathF.Sin(MathF.PI * t), 0.6f) * 0.95f;
        }
        return radius;
    }

    /// <summary>On the bank, or so far in from it, but never outside the membrane, where the bank runs out.</summary>
    public Vector2 Point(int span, int row, float t, float lift = 0) =>
        Vectors.Direction(HeadingAt(span, t)) * MathF.Min(Ground(span, row, t) + lift, Inside * Radius);

    /// <summary>
    /// How a plant stands at a heading: upright on the floor and leaning inward toward its ends, and hanging from the
    /// ceiling.
    /// </summary>
    public static float Lean(int span, float heading) => IsFloor(span) ? (heading + 90) * 0.55f : 0.5f * heading - 225;

    /// <summary>Tall toward the middle of a span, and short right under the room's centre, which stays clear.</summary>
    public float Height(int span, float t, float chance)
    {
        var fromBelow = (HeadingAt(span, t) + 90) * Maths.DegreesToRadians;
        var clearing = IsFloor(span) ? 1 - 0.45f * MathF.Exp(-MathF.Pow(fromBelow * 2.6f, 2)) : 1;
        return Spans[span].Height * Radius * chance * (0.5f + 0.5f * MathF.Sin(MathF.PI * t)) * clearing;
    }

    /// <summary>The bank as a closed shape: its inner edge, then back round outside the membrane.</summary>
    public Outline Bank(int span, int row)
    {
        var edge = new Vector2[120];
        for (var i = 0; i < 90; i++)
        {
            var t = MathF.Min(i / 89f, 0.9999f);
            edge[i] = Vectors.Direction(HeadingAt(span, t)) * Ground(span, row, t);
        }
        for (var i = 0; i < 30; i++)
        {
            var t = 1 - i / 29f;
            edge[90 + i] = Vectors.Direction(HeadingAt(span, t)) * (Radius + 1);
        }
        return Outline.Polygon(edge);
    }

    /// <summary>A smooth wobble from 0 to 1.</summary>
    private float Wobble(float x)
    {
        var (i, f) = ((int)MathF.Floor(x), x - MathF.Floor(x));
        var s = f * f * (3 - 2 * f);
        return Maths.Lerp(Hash(i), Hash(i + 1), s);
    }

    private float Hash(int i)
    {
        var h = (uint)(i * 374761393 + seed * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
