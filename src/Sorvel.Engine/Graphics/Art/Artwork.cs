using SkiaSharp;

namespace Sorvel.Engine;

/// <summary>
/// A sprite that is drawn in code, at a resolution that follows the window:
/// <c>static readonly Artwork Pearl = new(2, canvas => canvas.Dot(default, 0.9f, Color.White));</c>
/// </summary>
/// <remarks>
/// The drawing may run on any thread, many times or never, so it must leave the running game alone; for chance it makes
/// a <see cref="RandomSource"/> of its own. A piece is painted while its scene loads if the scene's authored fields lead
/// to it, and otherwise when first seen.
/// </remarks>
public sealed class Artwork : Sprite
{
    private readonly Rect bounds;
    private readonly Action<ArtCanvas> draw;
    private Rect[]? cover;

    /// <summary>A square around the origin.</summary>
    public Artwork(float size, Action<ArtCanvas> draw)
        : this(size, size, draw) { }

    /// <summary>A rectangle around the origin.</summary>
    public Artwork(float width, float height, Action<ArtCanvas> draw)
        : this(Rect.Around(Vector2.Zero, new Vector2(width, height)), draw) { }

    /// <param name="bounds">What is painted, in units. The origin is the pivot, and may lie outside.</param>
    public Artwork(Rect bounds, Action<ArtCanvas> draw)
        : base(Texture.White)
    {
        if (!(bounds.Width > 0 && bounds.Height > 0))
            throw new ArgumentException($"There is nothing to paint on in {bounds}.", nameof(bounds));
        (this.bounds, this.draw) = (bounds, draw);
        Pivot = -bounds.Min / bounds.Size;
    }

    /// <summary>
    /// 1 is sharp while the window shows 18 units or more from top to bottom. Raise it for what is shown enlarged, and
    /// lower it for what is soft or far: memory and loading time go with its square.
    /// </summary>
    public float Detail { get; init; } = 1;

    public override Vector2 Size => bounds.Size;

    /// <summary>
    /// Once it is painted, the parts that show anything, if they are much less than the whole (see
    /// <see cref="ArtCover"/>). It is set by whichever thread paints.
    /// </summary>
    internal Rect[]? Cover
    {
        get => Volatile.Read(ref cover);
        set => Volatile.Write(ref cover, value);
    }
    public override Texture Texture => Runtime.Current.Art.PlaceOf(this).Texture;
    public override Rect Region => Runtime.Current.Art.PlaceOf(this).Region;

    /// <summary>Paints this piece as a part of another.</summary>
    public void Draw(ArtCanvas canvas)
    {
        using (canvas.Inside(Outline.Box(bounds)))
            draw(canvas);
    }

    /// <summary>The picture as a whole texture of a fixed size, for a material. It is painted when first needed.</summary>
    public StillTexture ToTexture(int width, int height, bool repeats = false) =>
        new(width, height, () => Pixels(width, height)) { Name = Name, Repeats = repeats };

    /// <summary>The picture alone as a PNG, square, for what lives outside the game, such as its icon.</summary>
    public byte[] ToPng(int size)
    {
        using var picture = ArtCanvas.Blank(size, size);
        ArtCanvas.Paint(picture, bounds, draw);
        using var image = SKImage.FromBitmap(picture);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    internal void Paint(SKBitmap picture, SKRectI block) => ArtCanvas.Paint(picture, block, bounds, draw);

    private byte[] Pixels(int width, int height)
    {
        using var picture = ArtCanvas.Blank(width, height);
        try
        {
            ArtCanvas.Paint(picture, bounds, draw);
        }
        catch (Exception exception)
        {
            Log.Error($"{this} could not be painted: {exception}");
        }
        return picture.Bytes;
    }
}
