using System.Runtime.InteropServices;
using SkiaSharp;

namespace Sorvel.Engine;

/// <summary>An animated WebP file. It is decoded with or without a window, so a damaged one ends alike in both.</summary>
/// <param name="read">Called once, when the clip is first prepared.</param>
public sealed class WebpClip(Func<byte[]> read) : VideoClip
{
    private readonly Lazy<byte[]> file = new(read);

    internal override IVideoReader Open()
    {
        using var data = SKData.CreateCopy(file.Value);
        return new Decoder(SKCodec.Create(data) ?? throw new InvalidDataException("It is not a picture file."));
    }

    private sealed class Decoder : IVideoReader
    {
        private readonly SKCodec codec;
        private readonly SKCodecFrameInfo[] frames;
        private readonly SKImageInfo format;
        private readonly byte[] pixels;
        private int nextFrame;
        private double nextFrameTime;

        public Decoder(SKCodec codec)
        {
            (this.codec, frames) = (codec, codec.FrameInfo);
            format = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            pixels = new byte[format.BytesSize];
            Picture = new WritableTexture(format.Width, format.Height);
            Seconds = frames.Sum(frame => frame.Duration) / 1000.0;
        }

        public WritableTexture Picture { get; }
        public double Seconds { get; }

        public void AdvanceTo(double time)
        {
            if (frames.Length == 0)
                throw new InvalidDataException("It has no frames.");

            // The file keeps whole milliseconds, so a frame that is meant for this very tick may be dated just after it.
            const double Rounding = 0.001;
            var first = nextFrame;
            while (nextFrame < frames.Length && nextFrameTime <= time + Rounding)
                DecodeNext();
            if (nextFrame > first)
                Picture.Write(pixels);
        }

        public void Dispose() => codec.Dispose();

        private void DecodeNext()
        {
            // Told that the buffer holds the frame before, the codec need not go back to the last key frame.
            var options = new SKCodecOptions(nextFrame, priorFrame: nextFrame - 1);
            using var pin = new PinnedGCHandle<byte[]>(pixels);
            var result = codec.GetPixels(format, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), options);
            if (result != SKCodecResult.Success)
                throw new InvalidDataException($"Frame {nextFrame} gives {result}.");
            nextFrameTime += frames[nextFrame++].Duration / 1000.0;
        }
    }
}
