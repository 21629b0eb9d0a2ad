namespace Sorvel.Content;

/// <summary>The film that ends the effects trial: a star writes the game's name in the sky.</summary>
internal static class TitleClip
{
    private const float Seconds = 3.6f;
    private const float HalfWidth = 2.3f;

    /// <summary>A real WebP file. Encoding takes a second or so, and goes on while the garden plays.</summary>
    private static readonly Task<byte[]> Encoded = Task.Run(() => new DrawnClip(400, 140, Seconds, Paint).ToWebp());

    public static VideoClip Clip { get; } =
        new WebpClip(() => Encoded.Result) { Name = "Title", Sound = Chimes.Of(587.3f, 784) };

    private static void Paint(ArtCanvas canvas, float time)
    {
        var written = Maths.SmoothStep(0, 1, time / 1.8f);
        var pen = new Vector2(Maths.Lerp(-HalfWidth, HalfWidth, written), -0.52f);
        using var fade = canvas.Layer(alpha: Maths.Clamp01(MathF.Min(time / 0.3f, (Seconds - time) / 0.7f)));

        canvas.Fill(
            Outline.Text(Fonts.Latin, "Sorvel", size: 1.2f).Moved(new Vector2(0, 0.15f)),
            Brush.Linear(pen - new Vector2(0.5f, 0), pen, Hues.Pearl, Hues.Creation.WithAlpha(0))
        );
        var line = Spine.Of(t => Vector2.Lerp(pen with { X = -HalfWidth }, pen, t));
        canvas.Fill(Outline.Ribbon(line, t => 0.018f * t), Hues.Creation);
        canvas.Glow(pen, 0.45f, Hues.Creation);
        canvas.Stamp(Shapes.Star, pen, -90 * written, 0.3f, Hues.Pearl);
    }
}
