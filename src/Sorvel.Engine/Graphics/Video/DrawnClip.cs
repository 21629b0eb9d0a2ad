using SkiaSharp;

namespace Sorvel.Engine;

/// <summary>A clip whose pictures are drawn in code as it plays, which a game with no window leaves out.</summary>
/// <param name="width">In pixels.</param>
/// <param name="draw">Draws the picture for a time in seconds, on a canvas that runs from -1 to 1 in y.</param>
public sealed class DrawnClip(int width, int height, float seconds, Action<ArtCanvas, float> draw) : VideoClip
{
    private Rect Bounds => Rect.Around(Vector2.Zero, new Vector2(2f * width / height, 2));

    /// <summary>
    /// The file for a <see cref="WebpClip"/>. The encoder takes all pictures at once and is slow, so this suits small
    /// clips only.
    /// </summary>
    public byte[] ToWebp(int framesPerSecond = 30)
    {
        const float Quality = 90;
        var pictures = new SKBitmap[(int)MathF.Round(seconds * framesPerSecond)];
        var frames = new SKWebpEncoderFrame[pictures.Length];
        try
        {
            for (var i = 0; i < pictures.Length; i++)
            {
                pictures[i] = Paint((float)i / framesPerSecond);
                frames[i] = new SKWebpEncoderFrame(pictures[i], StartOf(i + 1) - StartOf(i));
            }

            var options = new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, Quality);
            using var file = SKWebpEncoder.EncodeAnimated(frames, options);
            return file?.ToArray() ?? throw new InvalidOperationException($"{this} could not be encoded.");
        }
        finally
        {
            foreach (var picture in pictures)
                picture?.Dispose();
        }

        TimeSpan StartOf(int frame) => TimeSpan.FromMilliseconds(Math.Round(frame * 1000.0 / framesPerSecond));
    }

    internal override IVideoReader Open() => new Showing(this, new WritableTexture(width, height), seconds);

    private SKBitmap Paint(float time)
    {
        var picture = ArtCanvas.Blank(width, height);
        ArtCanvas.Paint(picture, Bounds, canvas => draw(canvas, time));
        return picture;
    }

    private sealed record Showing(DrawnClip Clip, WritableTexture Picture, double Seconds) : IVideoReader
    {
        public void AdvanceTo(double time)
        {
            if (!Runtime.Current.Platform.ShowsPictures)
                return;
            using var painted = Clip.Paint((float)time);
            Picture.Write(painted.GetPixelSpan());
        }

        public void Dispose() { }
    }
}
