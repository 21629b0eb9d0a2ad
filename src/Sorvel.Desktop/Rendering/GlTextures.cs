using System.Buffers;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using Texture = Sorvel.Engine.Texture;

namespace Sorvel.Desktop;

/// <summary>The driver's copies of the game's textures, made on first use and freed when the game has done with them.</summary>
internal sealed class GlTextures(GL gl) : IDisposable
{
    /// <summary>
    /// A dropped texture may wait long for the collector, so a copy that can be made again also goes when no frame has
    /// used it for this many.
    /// </summary>
    private const int IdleFrames = 900;

    private readonly ConditionalWeakTable<Texture, Copy> byTexture = [];
    private readonly List<Copy> copies = [];
    private readonly List<(WritableTexture Into, byte[] Pixels, int Length)> read = [];
    private long frame;

    /// <summary>
    /// Whether a page of art has been painted since the last sweep: a frame of a scene that has just arrived, or of a
    /// window that has outgrown its art. A word that changes is painted too, but its picture is small.
    /// </summary>
    public bool HasPaintedPage { get; private set; }

    /// <summary>
    /// Whether the last sweep freed a page of art that the game had done with: the art of a scene that has gone, or
    /// of a window that has outgrown it. A page placed for one more piece comes beside the others, and retires none.
    /// </summary>
    public bool HasDroppedPage { get; private set; }

    /// <summary>Pixels in a picture that only a page of art has.</summary>
    private const int PagePixels = 1 << 20;

    public static void FlipRows(ReadOnlySpan<byte> source, Span<byte> target, int width)
    {
        var rowLength = width * Texture.BytesPerPixel;
        for (var start = 0; start < source.Length; start += rowLength)
            source.Slice(start, rowLength).CopyTo(target[(source.Length - start - rowLength)..]);
    }

    /// <summary>Call it before a pass binds its target, for a render texture that is new changes the binding.</summary>
    public uint Fetch(Texture texture)
    {
        var copy = CopyOf(texture);
        switch (texture)
        {
            case StillTexture still when copy.Version < 0:
                Upload(copy, still, still.Pixels, (0, still.Height), still.HasMipmaps);
                copy.Version = 0;
                break;
            case PaintedTexture painted when copy.Version < 0:
                using (var picture = painted.Paint())
                    Upload(copy, painted, picture.GetPixelSpan(), (0, painted.Height), painted.MipLevels > 0);
                copy.Version = 0;
                HasPaintedPage |= IsPage(painted);
                break;
            case WritableTexture writable when copy.Version < writable.Version:
                Upload(copy, writable, writable.Pixels, writable.RowsChangedSince(copy.Version), writable.HasMipmaps);
                copy.Version = writable.Version;
                break;
        }
        return copy.Handle;
    }

    /// <param name="samples">At most this many for each pixel, however many the texture asks for.</param>
    public void BindTarget(RenderTexture texture, int samples = 1) =>
        CopyOf(texture)
            .Target!.Bind(
                texture.Width,
                texture.Height,
                repeats: texture.Repeats,
                samples: Math.Min(samples, texture.AntiAliasing)
            );

    /// <summary>Call it when a pass into the texture is done, before anything reads it.</summary>
    /// <param name="blankAs">The one colour that the pass left all over it, if it drew nothing.</param>
    public void Resolve(RenderTexture texture, Color? blankAs)
    {
        var copy = CopyOf(texture);
        copy.Target!.Resolve();
        copy.BlankAs = blankAs;
    }

    /// <summary>
    /// Copies what the target holds, top row first, into a pooled buffer for <see cref="Deliver"/>. The driver finishes
    /// what was drawn before it hands the pixels over, so each read-back waits for the card.
    /// </summary>
    public void ReadInto(RenderTexture texture, WritableTexture into)
    {
        var length = texture.Width * texture.Height * Texture.BytesPerPixel;
        var pixels = ArrayPool<byte>.Shared.Rent(length);
        CopyOf(texture).Target!.Read(pixels.AsSpan(0, length));

        // Turned upright in place, a pair of rows at a time, rather than through a second picture's worth of memory.
        var rowLength = texture.Width * Texture.BytesPerPixel;
        var row = ArrayPool<byte>.Shared.Rent(rowLength);
        for (int top = 0, bottom = length - rowLength; top < bottom; top += rowLength, bottom -= rowLength)
        {
            pixels.AsSpan(top, rowLength).CopyTo(row);
            pixels.AsSpan(bottom, rowLength).CopyTo(pixels.AsSpan(top));
            row.AsSpan(0, rowLength).CopyTo(pixels.AsSpan(bottom));
        }
        ArrayPool<byte>.Shared.Return(row);
        read.Add((into, pixels, length));
    }

    /// <summary>
    /// Writes what was read into the textures. Call it once the picture is drawn: a pass later in the frame draws a
    /// texture as the game's frame left it, never with pixels read back in the middle of drawing it.
    /// </summary>
    public void Deliver()
    {
        foreach (var (into, pixels, length) in read)
        {
            into.Write(pixels.AsSpan(0, length));
            ArrayPool<byte>.Shared.Return(pixels);
        }
        read.Clear();
    }

    /// <summary>Whether the texture holds nothing but this colour since it was last cleared to it.</summary>
    public bool IsBlank(RenderTexture texture, Color color) => CopyOf(texture).BlankAs == color;

    /// <summary>Whether the batch would draw nothing, for it shows a texture that is transparent all over.</summary>
    public bool DrawsNothing(in DrawBatch batch) =>
        batch.Shader.IsClearWithClearTexture && batch.Texture is RenderTexture shown && IsBlank(shown, Color.Clear);

    /// <summary>Frees what is no longer needed. Call it once for each frame of the game, before drawing.</summary>
    public void Sweep()
    {
        frame++;
        HasPaintedPage = false;
        HasDroppedPage = false;
        for (var i = copies.Count - 1; i >= 0; i--)
        {
            var copy = copies[i];
            if (copy.Texture.TryGetTarget(out var texture))
            {
                if (IsNeeded(texture, copy))
                    continue;
                byTexture.Remove(texture);
                HasDroppedPage |= copy.IsPage && texture is PaintedTexture { IsRetired: true };
            }
            else
                HasDroppedPage |= copy.IsPage;
            Free(copy);
            copies.RemoveAt(i);
        }
    }

    public void Dispose() => copies.ForEach(Free);

    private static bool IsPage(Texture texture) => texture.Width * texture.Height >= PagePixels;

    private bool IsNeeded(Texture texture, Copy copy) =>
        texture switch
        {
            RenderTexture drawn => drawn.Releases == copy.Version,
            PaintedTexture { IsRetired: true } => false,
            _ => frame - copy.UsedIn < IdleFrames,
        };

    private Copy CopyOf(Texture texture)
    {
        if (!byTexture.TryGetValue(texture, out var copy))
        {
            copy = Create(texture);
            byTexture.Add(texture, copy);
            copies.Add(copy);
        }
        copy.UsedIn = frame;
        return copy;
    }

    private Copy Create(Texture texture)
    {
        if (texture is RenderTexture drawn)
        {
            var target = new GlTarget(gl);
            target.Bind(drawn.Width, drawn.Height, repeats: drawn.Repeats);
            return new Copy(new(texture), target.Texture, target) { Version = drawn.Releases };
        }

        var handle = gl.GenTexture();
        gl.Allocate(handle, texture.Width, texture.Height, InternalFormat.Rgba8, texture.Repeats);
        return new Copy(new(texture), handle, Target: null)
        {
            Version = -1,
            // Of the painted pictures only the art's pages are drawn small, and so have mipmaps: a large word retired
            // from the text cache is not one of them.
            IsPage = texture is PaintedTexture { MipLevels: > 0 } && IsPage(texture),
        };
    }

    private void Upload(Copy copy, Texture texture, ReadOnlySpan<byte> pixels, (int Top, int Count) rows, bool mipmaps)
    {
        // In bands, or the pool would be left holding a buffer as large as the largest atlas.
        const int BandRows = 64;
        var rowLength = texture.Width * Texture.BytesPerPixel;
        var flipped = ArrayPool<byte>.Shared.Rent(BandRows * rowLength);
        gl.BindToUnit(GlCalls.UploadUnit, copy.Handle);
        for (int top = rows.Top, end = top + rows.Count; top < end; top += BandRows)
        {
            var count = Math.Min(BandRows, end - top);
            FlipRows(pixels.Slice(top * rowLength, count * rowLength), flipped, texture.Width);
            gl.TexSubImage2D<byte>(
                TextureTarget.Texture2D,
                0,
                0,
                texture.Height - top - count,
                (uint)texture.Width,
                (uint)count,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                flipped.AsSpan()
            );
        }
        ArrayPool<byte>.Shared.Return(flipped);

        if (mipmaps)
        {
            if (texture is PaintedTexture painted)
                gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, painted.MipLevels);
            gl.GenerateMipmap(TextureTarget.Texture2D);
            gl.SetSampling(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapLinear);

            // Unbiased, art that is shown at about its own size is already half blurred.
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, -0.5f);
        }
    }

    private void Free(Copy copy)
    {
        if (copy.Target is null)
            gl.DeleteTexture(copy.Handle);
        else
            copy.Target.Dispose();
    }

    private sealed record Copy(WeakReference<Texture> Texture, uint Handle, GlTarget? Target)
    {
        /// <summary>The texture's count of writes or of releases when the copy was last brought up to date.</summary>
        public long Version { get; set; }
        public long UsedIn { get; set; }

        /// <summary>A page of art, which goes when its scene goes.</summary>
        public bool IsPage { get; init; }

        /// <summary>A new target is transparent, and one that a pass cleared and left is all of one colour.</summary>
        public Color? BlankAs { get; set; } = Color.Clear;
    }
}
