using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A room's membrane as a glowing line that is drawn wherever the ring is closed. An arc that opens parts from its middle
/// out, and one that closes grows back in from its ends, a degree a frame, so that no gap comes or goes in a blink.
/// </summary>
internal sealed class MembraneRenderer : Renderer
{
    private const int Degrees = BubbleCortex.FullTurn;
    private const float Core = 0.06f;

    /// <summary>How soon one degree has opened or closed in full.</summary>
    private const float EasePerSecond = 6;

    /// <summary>A degree begins to open or close once its neighbour is this far along.</summary>
    private const float Lead = 0.2f;

    private static readonly Color Ice = Color.Hex(0x6FB8FF);
    private static readonly Color Blush = Color.Hex(0xFF9AD0);

    public Bubble Bubble = null!;
    public Color Hue;

    private readonly float[] closedness = new float[Degrees];
    private readonly float[] before = new float[Degrees];
    private readonly bool[] isShut = new bool[Degrees];
    private readonly bool[] isSeed = new bool[Degrees];

    // Every other degree for the membrane and every third for the threads inside it are round enough, and keep the
    // draw list small.
    private readonly RibbonPoint[] line = new RibbonPoint[Degrees / 2];
    private readonly RibbonPoint[] thread = new RibbonPoint[Degrees / 3];
    private bool isSettled;

    /// <summary>Of one whole degree of the ring, from 0 where it is open to 1 where the membrane is whole.</summary>
    public float Closedness(int degree) => closedness[(degree % Degrees + Degrees) % Degrees];

    public float Radius => Bubble.m_radius.value;

    protected override Bounds Measure(in Matrix4x4 localToWorld) =>
        Bounds.Of(Rect.Around(Vector2.Zero, new Vector2(2 * Radius))).Transformed(localToWorld).Grown(Core * 8);

    protected override void LateTick()
    {
        ReadGaps();
        if (!isSettled)
        {
            // What the room starts with is simply there.
            for (var i = 0; i < Degrees; i++)
                closedness[i] = isShut[i] ? 1 : 0;
            isSettled = true;
            return;
        }

        Array.Copy(closedness, before, Degrees);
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
        Paint(painter, line, inset: 0, wobble: 0, frequency: 0, Core, alpha: 1);
        Paint(painter, thread, inset: 0.1f, wobble: 0.07f, frequency: 9, 0.014f, alpha: 0.3f);
        Paint(painter, thread, inset: 0.13f, wobble: 0.1f, frequency: 7, 0.012f, alpha: 0.18f);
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

    private void Paint(
        Painter painter,
        RibbonPoint[] points,
        float inset,
        float wobble,
        float frequency,
        float core,
        float alpha
    )
    {
        var toWorld = Transform.LocalToWorld;
        var radius = Radius;
        var stride = Degrees / points.Length;
        for (var n = 0; n < points.Length; n++)
        {
            var i = n * stride;
            var (sine, cosine) = float.SinCosPi(i / 180f);
            var heading = new Vector2(sine, cosine);
            var shown = Maths.SmoothStep(0, 1, closedness[i]);
            var bend = radius - inset + wobble * MathF.Sin(frequency * i * Maths.DegreesToRadians + frequency);
            var position = Vector3.Transform((heading * bend).WithZ(0), toWorld);
            var width = core * GlowingLines.HaloWidth * (0.3f + 0.7f * shown);
            points[n] = new RibbonPoint(position, width, HueAt(heading).WithAlpha(alpha * shown), i / (float)Degrees);
        }
        painter.Ribbon(points, loop: true);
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
