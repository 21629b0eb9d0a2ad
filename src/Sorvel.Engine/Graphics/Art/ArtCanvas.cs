using SkiaSharp;

namespace Sorvel.Engine;

/// <summary>
/// What a piece of art is drawn with, in the piece's own units, y up. Methods that change how later strokes land
/// return a scope: <c>using (canvas.At(tip, degrees: 30)) canvas.Fill(Leaf, green);</c>
/// </summary>
public sealed class ArtCanvas
{
    /// <summary>Pixels to the unit from which a single one goes unnoticed.</summary>
    private const float FinestGrain = 24;

    private readonly SKCanvas canvas;
    private readonly float pixelsPerUnit;
    private readonly SKPaint paint;
    private SKBlendMode blend = SKBlendMode.SrcOver;

    private ArtCanvas(SKCanvas canvas, SKPaint paint, Rect bounds) =>
        (this.canvas, this.paint, Bounds, pixelsPerUnit) = (canvas, paint, bounds, canvas.TotalMatrix.ScaleX);

    /// <summary>All that there is to paint on.</summary>
    public Rect Bounds { get; }

    public void Fill(Brush brush) => canvas.DrawPaint(Loaded(brush, SKPaintStyle.Fill));

    public void Fill(Outline outline, Brush brush) => canvas.DrawPath(outline.Path, Loaded(brush, SKPaintStyle.Fill));

    public void Stroke(Outline outline, Brush brush, float width, bool roundEnds = true)
    {
        // Skia takes a width of 0 to mean one pixel.
        if (width <= 0)
            return;
        paint.StrokeWidth = width;
        paint.StrokeCap = roundEnds ? SKStrokeCap.Round : SKStrokeCap.Butt;
        canvas.DrawPath(outline.Path, Loaded(brush, SKPaintStyle.Stroke));
    }

    public void Dot(Vector2 center, float radius, Brush brush) =>
        canvas.DrawCircle(center.ToSkia(), radius, Loaded(brush, SKPaintStyle.Fill));

    /// <summary>A pool of colour that fades to nothing at its radius.</summary>
    /// <param name="falloff">
    /// How it fades from the middle out: the power to which the share of the radius still to go is raised. At 1 it
    /// fades evenly; the larger, the smaller its strong middle and the longer its faint edge.
    /// </param>
    public void Haze(Vector2 center, float radius, Color color, float falloff = 2.4f)
    {
        const int Steps = 12;
        var stops = new (float, Color)[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            stops[i] = (t, color.WithAlpha(color.A * MathF.Pow(1 - t, falloff)));
        }
        Dot(center, radius, Brush.Radial(center, radius, stops));
    }

    /// <summary>A <see cref="Haze"/> of light.</summary>
    public void Glow(Vector2 center, float radius, Color color)
    {
        using (Additive())
            Haze(center, radius, color);
    }

    /// <summary>Colours the whole piece pixel by pixel, for clouds and noise. Slow: keep the piece's detail low.</summary>
    public void Shade(Func<Vector2, Color> colorAt)
    {
        var (area, size) = (canvas.LocalClipBounds, canvas.DeviceClipBounds.Size);
        if (size.IsEmpty)
            return;

        var step = new Vector2(area.Width / size.Width, area.Height / size.Height);
        var first = new Vector2(area.Left, area.Top) + step / 2;
        var pixels = new SKColor[size.Width * size.Height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (SKColor)colorAt(first + step * new Vector2(i % size.Width, i / size.Width)).ToSkia();

        using var bitmap = new SKBitmap(size.Width, size.Height) { Pixels = pixels };
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(
            image,
            area,
            new SKSamplingOptions(SKFilterMode.Linear),
            Loaded(Color.White, SKPaintStyle.Fill)
        );
    }

    /// <summary>Moves the origin to a point, and turns and scales about it.</summary>
    public Scope At(Vector2 origin, float degrees = 0, float scale = 1) => At(origin, degrees, new Vector2(scale));

    /// <inheritdoc cref="At(Vector2, float, float)"/>
    public Scope At(Vector2 origin, float degrees, Vector2 scale)
    {
        var scope = new Scope(this, canvas.Save());
        canvas.Translate(origin.ToSkia());
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale.ToSkia());
        return scope;
    }

    public Scope Inside(Outline outline) => Clipped(outline, SKClipOperation.Intersect);

    public Scope Outside(Outline outline) => Clipped(outline, SKClipOperation.Difference);

    /// <summary>Adds light to what the piece already shows. To light up the scene behind it takes an additive material.</summary>
    public Scope Additive() => Blended(SKBlendMode.Plus);

    /// <summary>Strokes take paint away, as much as their alpha says.</summary>
    public Scope Erasing() => Blended(SKBlendMode.DstOut);

    /// <summary>Paints a group apart and lays it down as one, so that its strokes do not show through each other.</summary>
    /// <param name="blur">The spread (standard deviation). The group reaches about three times as far.</param>
    public Scope Layer(float alpha = 1, float blur = 0)
    {
        using var filter = blur > 0 ? SKImageFilter.CreateBlur(blur, blur) : null;
        using var laying = new SKPaint
        {
            ColorF = Color.White.WithAlpha(alpha).ToSkia(),
            BlendMode = blend,
            ImageFilter = filter,
        };
        var scope = new Scope(this, canvas.SaveLayer(laying));
        blend = SKBlendMode.SrcOver;
        return scope;
    }

    public Scope Blurred(float blur) => Layer(blur: blur);

    internal static SKBitmap Blank(int width, int height)
    {
        var picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        picture.GetPixelSpan().Clear();
        return picture;
    }

    internal static void Paint(SKBitmap picture, Rect bounds, Action<ArtCanvas> draw) =>
        Paint(picture, picture.Info.Rect, bounds, draw);

    /// <summary>Runs a drawing so that its bounds fill a block of a picture. Threads can paint blocks side by side.</summary>
    internal static void Paint(SKBitmap picture, SKRectI block, Rect bounds, Action<ArtCanvas> draw)
    {
        var corner = picture.GetAddress(block.Left, block.Top);
        using var surface = SKSurface.Create(picture.Info.WithSize(block.Size), corner, picture.RowBytes);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        using var restore = new SKAutoCanvasRestore(surface.Canvas);
        surface.Canvas.Scale(block.Width / bounds.Width, -block.Height / bounds.Height);
        surface.Canvas.Translate(-bounds.Min.X, -bounds.Max.Y);
        draw(new ArtCanvas(surface.Canvas, paint, bounds));
    }

    private SKPaint Loaded(Brush brush, SKPaintStyle style)
    {
        brush.ApplyTo(paint);
        paint.Style = style;

        // Wide, dark gradients show bands in eight bits, but dither that is shown enlarged is worse: a woven pattern.
        paint.IsDither = paint.Shader is not null && pixelsPerUnit >= FinestGrain;
        paint.BlendMode = blend;
        return paint;
    }

    private Scope Clipped(Outline outline, SKClipOperation operation)
    {
        var scope = new Scope(this, canvas.Save());
        canvas.ClipPath(outline.Path, operation, antialias: true);
        return scope;
    }

    private Scope Blended(SKBlendMode mode)
    {
        var scope = new Scope(this, canvas.Save());
        blend = mode;
        return scope;
    }

    /// <summary>Puts the canvas back as it was when disposed of.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly ArtCanvas owner;
        private readonly int saveCount;
        private readonly SKBlendMode blend;

        internal Scope(ArtCanvas owner, int saveCount) =>
            (this.owner, this.saveCount, blend) = (owner, saveCount, owner.blend);

        public void Dispose()
        {
            owner.canvas.RestoreToCount(saveCount);
            owner.blend = blend;
        }
    }
}
