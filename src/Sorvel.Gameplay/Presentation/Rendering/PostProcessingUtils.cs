using System.Buffers;
using System.Threading;

namespace Sorvel.Presentation;

/// <summary>Work on pictures that the CPU holds, for effects that take a picture, change it and put it back.</summary>
public static class PostProcessingUtils
{
    /// <summary>
    /// Lays b over a by b's alpha, which blends a's alpha too, and uploads a. A b smaller than a is stretched by its
    /// last row and column.
    /// </summary>
    public static WritableTexture CombineTextures(WritableTexture a, WritableTexture b)
    {
        // Worked on in a pooled copy, for a picture the size of the screen would otherwise be a new array each time.
        var rented = ArrayPool<byte>.Shared.Rent(a.Pixels.Length);
        var pixels = rented.AsSpan(0, a.Pixels.Length);
        a.Pixels.CopyTo(pixels);
        var over = b.Pixels;
        for (var x = 0; x < a.Width; x++)
        {
            for (var y = 0; y < a.Height; y++)
            {
                var at = (y * a.Width + x) * Texture.BytesPerPixel;
                var from = (Math.Min(y, b.Height - 1) * b.Width + Math.Min(x, b.Width - 1)) * Texture.BytesPerPixel;
                var top = Straight(over[from..]);
                var blended = Color.LerpUnclamped(Straight(pixels[at..]), top, Maths.Clamp01(top.A));
                Premultiplied(blended, pixels[at..]);
            }
        }
        a.Write(pixels);
        ArrayPool<byte>.Shared.Return(rented);
        return a;
    }

    private static Color Straight(ReadOnlySpan<byte> pixel)
    {
        var alpha = pixel[3] / 255f;
        if (alpha == 0)
            return Color.Clear;
        var scale = 1 / (255f * alpha);
        return new Color(pixel[0] * scale, pixel[1] * scale, pixel[2] * scale, alpha);
    }

    private static void Premultiplied(Color color, Span<byte> pixel)
    {
        var alpha = Maths.Clamp01(color.A);
        pixel[0] = ToByte(color.R * alpha);
        pixel[1] = ToByte(color.G * alpha);
        pixel[2] = ToByte(color.B * alpha);
        pixel[3] = ToByte(alpha);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);

    /// <summary>
    /// Rescales a picture with its rows split over the device's processors: all slices but the last on threads of their
    /// own, the last on the caller. The working state is shared by the threads of one rescale, so rescales take turns.
    /// </summary>
    /// <remarks>
    /// Pixels are worked on as they are stored, premultiplied, which keeps a blend between a clear pixel and a coloured
    /// one from darkening. Rows count from the top, as the texture stores them. The working arrays are taken from the
    /// shared pool and handed back when the rescale is done, so that a rescale of the same size each frame allocates
    /// nothing; the pool gives up arrays that go unused.
    /// </remarks>
    public static class TextureScale
    {
        private static readonly Lock oneAtATime = new();

        private static Color[] texColors = [];
        private static Color[] newColors = [];
        private static int w;
        private static int h;
        private static int w2;
        private static float ratioX;
        private static float ratioY;
        private static int finishCount;
        private static Lock? mutex;

        /// <summary>The rows of one slice, from <see cref="start"/> up to <see cref="end"/>.</summary>
        public sealed record ThreadData(int start, int end);

        /// <inheritdoc cref="ThreadedScale"/>
        public static WritableTexture Bilinear(
            WritableTexture tex,
            int newWidth,
            int newHeight,
            WritableTexture? into = null
        ) => ThreadedScale(tex, newWidth, newHeight, useBilinear: true, into);

        /// <summary>Returns when the picture is done.</summary>
        /// <param name="into">Written instead of a new texture when the new size is not the texture's and is its own.</param>
        /// <returns>
        /// The texture itself, rewritten, at its own size; at another, <paramref name="into"/> or a new texture, for a
        /// texture keeps its size.
        /// </returns>
        public static WritableTexture ThreadedScale(
            WritableTexture tex,
            int newWidth,
            int newHeight,
            bool useBilinear,
            WritableTexture? into = null
        )
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newWidth);
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newHeight);
            var slices = Slices(newHeight, Device.ProcessorCount);

            lock (oneAtATime)
            {
                texColors = Read(tex);
                newColors = ArrayPool<Color>.Shared.Rent(newWidth * newHeight);
                if (useBilinear)
                {
                    ratioX = 1 / ((float)newWidth / (tex.Width - 1));
                    ratioY = 1 / ((float)newHeight / (tex.Height - 1));
                }
                else
                {
                    ratioX = (float)tex.Width / newWidth;
                    ratioY = (float)tex.Height / newHeight;
                }
                (w, h, w2) = (tex.Width, tex.Height, newWidth);
                finishCount = 0;
                mutex ??= new Lock();

                ParameterizedThreadStart scale = useBilinear ? BilinearScale : PointScale;
                foreach (var slice in slices[..^1])
                    new Thread(scale) { IsBackground = true, Name = "Texture scale" }.Start(slice);
                scale(slices[^1]);
                while (Volatile.Read(ref finishCount) < slices.Length)
                    Thread.Sleep(1);

                var scaled =
                    newWidth == tex.Width && newHeight == tex.Height ? tex
                    : into is not null && (into.Width, into.Height) == (newWidth, newHeight) ? into
                    : new WritableTexture(newWidth, newHeight)
                    {
                        Name = tex.Name,
                        HasMipmaps = tex.HasMipmaps,
                        Repeats = tex.Repeats,
                    };
                Write(newColors.AsSpan(0, newWidth * newHeight), scaled);
                ArrayPool<Color>.Shared.Return(texColors);
                ArrayPool<Color>.Shared.Return(newColors);
                (texColors, newColors) = ([], []);
                return scaled;
            }
        }

        /// <summary>
        /// Has the pool hold working arrays for a rescale between pictures of these numbers of pixels, so that the first
        /// such rescale allocates none.
        /// </summary>
        public static void Prepare(params ReadOnlySpan<int> pixelCounts)
        {
            // Rented together, as a rescale holds them, so that two of one size are two arrays.
            var held = new Color[pixelCounts.Length][];
            for (var i = 0; i < held.Length; i++)
                held[i] = ArrayPool<Color>.Shared.Rent(pixelCounts[i]);
            foreach (var array in held)
                ArrayPool<Color>.Shared.Return(array);
            // And the bytes that the largest is written back through, which a blend of that size uses too.
            var largest = 0;
            foreach (var count in pixelCounts)
                largest = Math.Max(largest, count);
            ArrayPool<byte>.Shared.Return(ArrayPool<byte>.Shared.Rent(largest * Texture.BytesPerPixel));
        }

        /// <summary>As many slices as processors, but never more than rows; the last takes what the others leave.</summary>
        internal static ThreadData[] Slices(int newHeight, int processorCount)
        {
            var count = Math.Clamp(processorCount, 1, newHeight);
            var sliceHeight = newHeight / count;
            var slices = new ThreadData[count];
            for (var i = 0; i < count - 1; i++)
                slices[i] = new ThreadData(sliceHeight * i, sliceHeight * (i + 1));
            slices[^1] = new ThreadData(sliceHeight * (count - 1), newHeight);
            return slices;
        }

        /// <summary>
        /// Each pixel mixes the four source pixels around its place. The neighbours stop at the last row and column, for a
        /// source one pixel wide or high, or a place rounded onto its last pixel, has none beyond it.
        /// </summary>
        private static void BilinearScale(object? obj)
        {
            var threadData = (ThreadData)obj!;
            for (var y = threadData.start; y < threadData.end; y++)
            {
                var yFloor = (int)MathF.Floor(y * ratioY);
                var yLerp = y * ratioY - yFloor;
                var y1 = Math.Min(yFloor, h - 1) * w;
                var y2 = Math.Min(yFloor + 1, h - 1) * w;
                var yw = y * w2;
                for (var x = 0; x < w2; x++)
                {
                    var xFloor = (int)MathF.Floor(x * ratioX);
                    var xLerp = x * ratioX - xFloor;
                    var (x1, x2) = (Math.Min(xFloor, w - 1), Math.Min(xFloor + 1, w - 1));
                    newColors[yw + x] = ColorLerpUnclamped(
                        ColorLerpUnclamped(texColors[y1 + x1], texColors[y1 + x2], xLerp),
                        ColorLerpUnclamped(texColors[y2 + x1], texColors[y2 + x2], xLerp),
                        yLerp
                    );
                }
            }
            Finished();
        }

        private static void PointScale(object? obj)
        {
            var threadData = (ThreadData)obj!;
            for (var y = threadData.start; y < threadData.end; y++)
            {
                var thisY = Math.Min((int)(y * ratioY), h - 1) * w;
                var yw = y * w2;
                for (var x = 0; x < w2; x++)
                    newColors[yw + x] = texColors[thisY + Math.Min((int)(x * ratioX), w - 1)];
            }
            Finished();
        }

        private static void Finished()
        {
            lock (mutex!)
                finishCount++;
        }

        private static Color ColorLerpUnclamped(Color c1, Color c2, float value) => c1 + (c2 - c1) * value;

        /// <returns>A pooled array, at least as long as the picture's pixels.</returns>
        private static Color[] Read(WritableTexture tex)
        {
            var pixels = tex.Pixels;
            var colors = ArrayPool<Color>.Shared.Rent(tex.Width * tex.Height);
            for (var i = 0; i < tex.Width * tex.Height; i++)
            {
                var pixel = pixels.Slice(i * Texture.BytesPerPixel, Texture.BytesPerPixel);
                colors[i] = new Color(pixel[0], pixel[1], pixel[2], pixel[3]) * (1 / 255f);
            }
            return colors;
        }

        private static void Write(ReadOnlySpan<Color> colors, WritableTexture into)
        {
            var rented = ArrayPool<byte>.Shared.Rent(colors.Length * Texture.BytesPerPixel);
            var bytes = rented.AsSpan(0, colors.Length * Texture.BytesPerPixel);
            for (var i = 0; i < colors.Length; i++)
            {
                var (r, g, b, a) = colors[i];
                bytes[i * 4] = ToByte(r);
                bytes[i * 4 + 1] = ToByte(g);
                bytes[i * 4 + 2] = ToByte(b);
                bytes[i * 4 + 3] = ToByte(a);
            }
            into.Write(bytes);
            ArrayPool<byte>.Shared.Return(rented);
        }
    }
}
