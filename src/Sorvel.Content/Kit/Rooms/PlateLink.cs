namespace Sorvel.Content;

/// <summary>
/// Beads of light that run from a plate to the gap that it opens: faint and slow while it waits, so that the player sees
/// what the plate is for, and bright once it is pressed.
/// </summary>
internal sealed class PlateLink : Renderer
{
    private const int Sections = 24;
    private const float BeadSpacing = 0.5f;
    private const float BeadLength = 0.14f;
    private const float BeadWidth = 0.1f;

    public PlateLight Light = null!;

    /// <summary>In the world.</summary>
    public Vector2 From;

    public Vector2 To;

    /// <summary>The curve leans a little towards this point, the middle of the room.</summary>
    public Vector2 Bow;

    private readonly RibbonPoint[] line = new RibbonPoint[Sections + 1];
    private readonly RibbonPoint[] bead = new RibbonPoint[2];
    private float travelled;

    private Vector2 Control => Vector2.Lerp((From + To) / 2, Bow, 0.3f);

    protected override Bounds Measure(in Matrix4x4 localToWorld) =>
        Bounds.Of([From.WithZ(0), To.WithZ(0), Control.WithZ(0)]).Grown(BeadWidth);

    protected override void LateTick()
    {
        var beadsPassed = MathF.Floor(travelled / BeadSpacing);
        travelled += (0.35f + 1.6f * Light.Lit) * Time.Delta;

        // Each bead takes the place of the one before it: they must not be seen to slide back.
        if (MathF.Floor(travelled / BeadSpacing) != beadsPassed)
            Reshape();
    }

    protected override void Draw(Painter painter)
    {
        var lit = Maths.SmoothStep(0, 1, Light.Lit);
        var hue = Color.Lerp(Hues.ColdStar, Hues.Lamplight, lit);
        var length = Length();

        for (var i = 0; i <= Sections; i++)
        {
            var along = i / (float)Sections;
            line[i] = new RibbonPoint(At(along).WithZ(0), 0.03f, hue.WithAlpha(0.1f + 0.2f * lit), along);
        }
        painter.Ribbon(line);

        // The light reaches the gap a moment after the plate is pressed, as if it ran along the line.
        var reach = 1.3f * Light.Lit;
        var beads = (int)MathF.Ceiling(length / BeadSpacing);
        for (var i = 0; i < beads; i++)
        {
            var along = MathF.Min(1, (travelled % BeadSpacing + i * BeadSpacing) / length);
            var near = 1 - Maths.SmoothStep(reach - 0.3f, reach, along);
            var fade = Maths.InverseLerp(0, 0.08f, along) * Maths.InverseLerp(1, 0.92f, along);
            var alpha = fade * (0.3f + 0.7f * near * lit);
            var tail = Math.Max(0, along - BeadLength / length);
            bead[0] = new RibbonPoint(At(tail).WithZ(0), BeadWidth * 0.5f, hue.WithAlpha(0), 0);
            bead[1] = new RibbonPoint(
                At(along).WithZ(0),
                BeadWidth,
                Color.Lerp(hue, Hues.Pearl, near * lit).WithAlpha(alpha),
                1
            );
            painter.Ribbon(bead);
        }
    }

    private Vector2 At(float t)
    {
        var control = Control;
        return (1 - t) * (1 - t) * From + 2 * (1 - t) * t * control + t * t * To;
    }

    private float Length()
    {
        var (sum, previous) = (0f, From);
        for (var i = 1; i <= Sections; i++)
        {
            var next = At(i / (float)Sections);
            sum += Vector2.Distance(previous, next);
            previous = next;
        }
        return sum;
    }
}
