using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A room's membrane, drawn wherever the ring is closed: a bright line with a translucent band of the room's colour just
/// inside it, a thin ring and a few threads in that band, beads just outside, sparkles that come and go along it, and two
/// glints of the light from the top left. An arc that opens parts from its middle out, and one that closes grows back in
/// from its ends, a degree a frame, so that no gap comes or goes in a blink; a bright knot marks each end of an open way.
/// </summary>
internal sealed class MembraneRenderer : Renderer
{
    private const int Degrees = BubbleCortex.FullTurn;

    /// <summary>Every other degree, near an open way, so that the line ends where the way begins.</summary>
    private const int Stride = 2;

    /// <summary>
    /// How many of those steps the line takes at once where the ring is whole: the chords stray from the circle by under
    /// a pixel on a 1080p screen, and a software rasteriser pays for every triangle.
    /// </summary>
    private const int WholeSteps = 3;

    /// <summary>How far the band reaches out from the line and in from it; its pattern is drawn across it.</summary>
    private const float Outside = MembraneLook.Outside;

    private const float Inside = MembraneLook.Inside;

    /// <summary>One bead every few degrees, a little way out, and every fifth larger.</summary>
    private const int BeadStride = 3;

    private const float BeadOut = 0.16f;

    private const int Sparkles = 6;

    /// <summary>How long a sparkle takes to come and go, and how long each place waits for the next.</summary>
    private const float SparkleLife = 1.6f;

    private const float SparkleCycle = 4.5f;

    /// <summary>How soon one degree has opened or closed in full.</summary>
    private const float EasePerSecond = 6;

    /// <summary>A degree begins to open or close once its neighbour is this far along.</summary>
    private const float Lead = 0.2f;

    private static readonly Color Ice = Color.Hex(0x6FB8FF);
    private static readonly Color Blush = Color.Hex(0xFF9AD0);
    private static readonly PropertyId BandId = "_Band";

    /// <summary>The two glints of the light from the top left, in degrees, a little inside the line.</summary>
    private static readonly (float From, float To)[] Glints = [(293, 313), (316, 322)];

    public Bubble Bubble = null!;
    public Color Hue;

    private readonly float[] closedness = new float[Degrees];
    private readonly float[] before = new float[Degrees];
    private readonly bool[] isShut = new bool[Degrees];
    private readonly bool[] isSeed = new bool[Degrees];
    private readonly RibbonPoint[] run = new RibbonPoint[Degrees / Stride + 2];
    private readonly RibbonPoint[] glint = new RibbonPoint[12];
    private bool isSettled;

    /// <summary>
    /// What the line, glints, beads and knots were last painted as, one part a look, and from what: they change only as
    /// the ring opens or closes, moves or is seen otherwise. The sparkles are painted anew each frame.
    /// </summary>
    private readonly PaintedPart keptLine = new(1 << 11),
        keptGlints = new(1 << 8),
        keptBeads = new(1 << 10);

    private (int Shapes, Matrix4x4 ToWorld, View View, Color Hue, float Radius)? keptFrom;

    /// <summary>Counts the frames in which the ring's closedness has changed.</summary>
    private int shapes;

    /// <summary>Changes whenever <see cref="Closedness"/> may have.</summary>
    public int Shapes => shapes;

    /// <summary>The band's colour, whose alpha is how much it hides of what lies behind it.</summary>
    public Color Band
    {
        init => Properties.Set(BandId, value);
    }

    /// <summary>Of one whole degree of the ring, from 0 where it is open to 1 where the membrane is whole.</summary>
    public float Closedness(int degree) => closedness[(degree % Degrees + Degrees) % Degrees];

    public float Radius => Bubble.m_radius.value;

    protected override Bounds Measure(in Matrix4x4 localToWorld) =>
        Bounds.Of(Rect.Around(Vector2.Zero, new Vector2(2 * (Radius + 2 * BeadOut)))).Transformed(localToWorld);

    protected override void LateTick()
    {
        ReadGaps();
        if (!isSettled)
        {
            // What the room starts with is simply there.
            for (var i = 0; i < Degrees; i++)
                closedness[i] = isShut[i] ? 1 : 0;
            isSettled = true;
            shapes++;
            return;
        }
        if (IsAtRest())
            return;

        Array.Copy(closedness, before, Degrees);
        shapes++;
        var step = EasePerSecond * Time.Delta;
        for (var i = 0; i < Degrees; i++)
        {
            var (left, right) = (before[(i + Degrees - 1) % Degrees], before[(i + 1) % Degrees]);
            if (isShut[i] && (before[i] > 0 || Math.Max(left, right) >= Lead))
                closedness[i] = MathF.Min(1, before[i] + step);
            else if (!isShut[i] && (before[i] < 1 || isSeed[i] || Math.Min(left, right) <= 1 - Lead))
                closedness[i] = MathF.Max(0, before[i] - step);
        }
    }

    protected override void Draw(Painter painter)
    {
        var toWorld = Transform.LocalToWorld;
        var from = (shapes, toWorld, painter.View, Hue, Radius);
        if (keptFrom == from)
        {
            painter.Again(keptLine);
            painter.Use(ParticleArt.Thread, Blends.Additive);
            painter.Again(keptGlints);
            painter.Use(ParticleArt.Dot.Texture, Blends.Additive);
            painter.Again(keptBeads);
        }
        else
        {
            keptFrom = null;
            var mark = painter.Mark();
            PaintLine(painter, toWorld);
            painter.Keep(mark, keptLine);

            painter.Use(ParticleArt.Thread, Blends.Additive);
            mark = painter.Mark();
            PaintGlints(painter, toWorld);
            painter.Keep(mark, keptGlints);

            painter.Use(ParticleArt.Dot.Texture, Blends.Additive);
            mark = painter.Mark();
            PaintBeads(painter, toWorld, ParticleArt.Dot.Region);
            PaintKnots(painter, toWorld, ParticleArt.Dot.Region);
            painter.Keep(mark, keptBeads);
            keptFrom = from;
        }
        painter.Use(ParticleArt.Sparkle.Texture, Blends.Additive);
        PaintSparkles(painter, toWorld, ParticleArt.Sparkle.Region);
    }

    private float Shown(int degree) => Maths.SmoothStep(0, 1, Closedness(degree));

    /// <summary>The heading of every whole degree, which the line, beads, knots and sparkles look up each frame.</summary>
    private static readonly Vector2[] Headings =
    [
        .. Enumerable.Range(0, Degrees).Select(degree => HeadingOf((float)degree)),
    ];

    private static Vector2 HeadingOf(int degree) => Headings[(degree % Degrees + Degrees) % Degrees];

    private static Vector2 HeadingOf(float degree)
    {
        var (sine, cosine) = float.SinCosPi(degree / 180f);
        return new Vector2(sine, cosine);
    }

    /// <summary>Whether every degree is wholly open or wholly closed as its gaps want it, which easing would not change.</summary>
    private bool IsAtRest()
    {
        for (var i = 0; i < Degrees; i++)
        {
            if (closedness[i] != (isShut[i] ? 1 : 0))
                return false;
        }
        return true;
    }

    private void ReadGaps()
    {
        Array.Fill(isShut, true);
        Array.Clear(isSeed);
        var gaps = Bubble.Gaps;
        for (var g = 0; g < gaps.Count; g++)
        {
            var gap = gaps[g];
            // The last degree is the first again, which the walls keep.
            for (var degree = gap.min; degree <= Math.Min(gap.max, Degrees - 1); degree++)
                isShut[degree] = false;
            isSeed[(gap.min + gap.max) / 2 % Degrees] = true;
        }
    }

    /// <summary>One ribbon round a whole ring, or one along each closed arc, with no pixel spent on an open way.</summary>
    private void PaintLine(Painter painter, in Matrix4x4 toWorld)
    {
        const int Samples = Degrees / Stride;
        var open = -1;
        for (var n = 0; n < Samples && open < 0; n++)
        {
            if (Closedness(n * Stride) <= 0)
                open = n;
        }
        if (open < 0)
        {
            var points = 0;
            for (var n = 0; n < Samples; n++)
            {
                if (IsNeeded(n))
                    run[points++] = LinePoint(toWorld, n);
            }
            painter.Ribbon(run.AsSpan(0, points), loop: true);
            return;
        }

        // From one open sample round to the same one, each arc with the open sample on either side, where it fades out.
        // The samples are counted on past a whole turn, so that the pattern along an arc across the top runs on.
        var count = 0;
        for (var n = open + 1; n <= open + Samples; n++)
        {
            var isClosed = Closedness(n * Stride) > 0;
            if (isClosed && count == 0)
                run[count++] = LinePoint(toWorld, n - 1);
            if (isClosed && IsNeeded(n) || !isClosed && count > 0)
                run[count++] = LinePoint(toWorld, n);
            if (!isClosed && count > 1)
            {
                painter.Ribbon(run.AsSpan(0, count));
                count = 0;
            }
        }
    }

    /// <summary>Whether the line bends or fades at a sample, or it is one of those that the whole ring keeps.</summary>
    private bool IsNeeded(int sample)
    {
        if (sample % WholeSteps == 0)
            return true;
        for (var k = -WholeSteps; k <= WholeSteps; k++)
        {
            if (Closedness((sample + k) * Stride) < 1)
                return true;
        }
        return false;
    }

    private RibbonPoint LinePoint(in Matrix4x4 toWorld, int sample)
    {
        var degree = sample * Stride;
        var heading = HeadingOf(degree);
        var middle = Radius + (Outside - Inside) / 2;
        var position = Vector3.Transform((heading * middle).WithZ(0), toWorld);
        return new RibbonPoint(
            position,
            Outside + Inside,
            HueAt(heading).WithAlpha(Shown(degree)),
            degree / (float)Degrees
        );
    }

    /// <summary>Two thin streaks inside the line where the light from the top left strikes it.</summary>
    private void PaintGlints(Painter painter, in Matrix4x4 toWorld)
    {
        foreach (var (from, to) in Glints)
        {
            for (var n = 0; n < glint.Length; n++)
            {
                var t = n / (glint.Length - 1f);
                var degree = from + (to - from) * t;
                var heading = HeadingOf(degree);
                var position = Vector3.Transform((heading * (Radius - 0.58f)).WithZ(0), toWorld);
                var shape = MathF.Sin(MathF.PI * t);
                var color = Color.Lerp(Hue, Color.White, 0.35f).WithAlpha(0.8f * Shown((int)degree) * shape);
                glint[n] = new RibbonPoint(position, 0.1f * MathF.Sqrt(shape), color, t);
            }
            painter.Ribbon(glint);
        }
    }

    private void PaintBeads(Painter painter, in Matrix4x4 toWorld, Rect region)
    {
        var quads = painter.Quads(Degrees / BeadStride);
        for (var n = 0; n < quads.Length / 4; n++)
        {
            var degree = n * BeadStride;
            var shown = Shown(degree);
            var size = (n % 5 == 0 ? 0.32f : 0.16f) * shown;
            var centre = HeadingOf(degree) * (Radius + BeadOut);
            Square(quads[(4 * n)..], toWorld, region, centre, size, Hue.WithAlpha(0.45f * shown));
        }
    }

    /// <summary>A bright knot at each end of an open way, which grows as the way opens and fades as it closes.</summary>
    private void PaintKnots(Painter painter, in Matrix4x4 toWorld, Rect region)
    {
        for (var i = 0; i < Degrees; i++)
        {
            var next = (i + 1) % Degrees;
            var (here, there) = (closedness[i] >= 0.5f, closedness[next] >= 0.5f);
            if (here == there)
                continue;
            var (end, onward) = here ? (i, 1) : (next, -1);
            var open = 0f;
            for (var k = 1; k <= 4; k++)
                open += 1 - Closedness(end + k * onward);
            var strength = Maths.Clamp01(open / 4);
            var centre = HeadingOf(end) * Radius;
            var glow = Color.Lerp(Hue, Color.White, 0.5f);
            Square(painter.Quads(1), toWorld, region, centre, 0.6f * strength, glow.WithAlpha(strength));
        }
    }

    /// <summary>A few sparkles that light up here and there along the line and die away again.</summary>
    private void PaintSparkles(Painter painter, in Matrix4x4 toWorld, Rect region)
    {
        var salt = (int)Bubble.m_id.value * 977;
        var quads = painter.Quads(Sparkles);
        for (var k = 0; k < Sparkles; k++)
        {
            var clock = (float)Time.Now / SparkleCycle + k / (float)Sparkles + 0.37f * (salt % 7);
            var cycle = (int)MathF.Floor(clock);
            var age = (clock - cycle) * SparkleCycle / SparkleLife;
            var degree = (int)(Scatter(salt + cycle * 31 + k * 7919) * Degrees);
            var flash = age < 1 ? MathF.Pow(MathF.Sin(MathF.PI * age), 2) * Shown(degree) : 0;
            var centre = HeadingOf(degree) * (Radius - 0.02f);
            var color = Color.Lerp(Hue, Color.White, 0.6f).WithAlpha(flash);
            Square(quads[(4 * k)..], toWorld, region, centre, 0.42f * (0.5f + 0.5f * flash), color);
        }
    }

    /// <summary>From 0 to 1, the same for the same number.</summary>
    private static float Scatter(int seed)
    {
        var bits = (uint)seed * 0x9E3779B1u;
        bits ^= bits >> 15;
        bits *= 0x85EBCA77u;
        bits ^= bits >> 13;
        return (bits & 0xFFFFFF) / (float)0x1000000;
    }

    private static void Square(
        Span<Vertex> corners,
        in Matrix4x4 toWorld,
        Rect region,
        Vector2 centre,
        float size,
        Color color
    )
    {
        var half = new Vector2(size / 2);
        var (min, max) = (centre - half, centre + half);
        corners[0] = new Vertex(Vector3.Transform(min.WithZ(0), toWorld), region.Min, color);
        corners[1] = new Vertex(
            Vector3.Transform(new Vector3(max.X, min.Y, 0), toWorld),
            new(region.Max.X, region.Min.Y),
            color
        );
        corners[2] = new Vertex(Vector3.Transform(max.WithZ(0), toWorld), region.Max, color);
        corners[3] = new Vertex(
            Vector3.Transform(new Vector3(min.X, max.Y, 0), toWorld),
            new(region.Min.X, region.Max.Y),
            color
        );
    }

    /// <summary>Pale at the top left, where the light comes from, and cooler, then rosy, towards the bottom right.</summary>
    private Color HueAt(Vector2 heading)
    {
        var t = 0.5f + 0.5f * Vector2.Dot(heading, new Vector2(0.7071f, -0.7071f));
        return t < 0.35f ? Color.Lerp(Color.Lerp(Hue, Color.White, 0.5f), Hue, t / 0.35f)
            : t < 0.65f ? Color.Lerp(Hue, Color.Lerp(Hue, Ice, 0.6f), (t - 0.35f) / 0.3f)
            : Color.Lerp(Color.Lerp(Hue, Ice, 0.6f), Color.Lerp(Hue, Blush, 0.5f), (t - 0.65f) / 0.35f);
    }
}
