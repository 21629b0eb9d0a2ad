using Silk.NET.OpenGL;

namespace Sorvel.Desktop;

/// <summary>How a target keeps its pixels. Eight bits are much the fastest on a software rasteriser.</summary>
internal enum TargetPixels
{
    Bytes,

    /// <summary>Ten bits a colour, for soft light that would show steps in eight, and nothing beyond white.</summary>
    TenBits,

    /// <summary>Half floats, for light beyond white.</summary>
    HalfFloats,
}

/// <summary>A texture that can be drawn into. It takes its size and format from whoever binds it.</summary>
internal sealed unsafe class GlTarget(GL gl) : IDisposable
{
    private readonly uint framebuffer = gl.GenFramebuffer();
    private TargetPixels held;
    private (uint Framebuffer, uint Colors, int Samples) multisampled;

    public uint Texture { get; } = gl.GenTexture();
    public int Width { get; private set; }
    public int Height { get; private set; }

    public Vector2 PixelSize => new(1f / Width, 1f / Height);

    /// <summary>Makes it the place that is drawn to. A change of size or format leaves it transparent.</summary>
    /// <param name="samples">
    /// Above 1, drawing goes to a multisampled copy, which <see cref="Resolve"/> brings into the texture.
    /// </param>
    public void Bind(
        int width,
        int height,
        TargetPixels pixels = TargetPixels.Bytes,
        bool repeats = false,
        int samples = 1
    )
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if ((width, height, pixels) != (Width, Height, held))
        {
            (Width, Height, held) = (width, height, pixels);
            gl.Allocate(Texture, width, height, FormatOf(pixels), repeats);
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Texture, 0);
            gl.ClearTo(Color.Clear);
            DropMultisampled();
        }

        if (samples > 1)
            BindMultisampled(samples);
    }

    /// <summary>Brings what was drawn into the multisampled copy, if any, into the texture.</summary>
    public void Resolve()
    {
        if (multisampled.Samples <= 1)
            return;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, multisampled.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    /// <summary>RGBA as it is held, with the bottom row first.</summary>
    public void Read(Span<byte> pixels)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        fixed (byte* start = pixels)
            gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, start);
    }

    /// <summary>Opaque RGBA with the top row first.</summary>
    public byte[] ReadPixels()
    {
        var pixels = new byte[Width * Height * Engine.Texture.BytesPerPixel];
        Bind(Width, Height, held);
        fixed (byte* start = pixels)
            gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, start);

        var upright = new byte[pixels.Length];
        GlTextures.FlipRows(pixels, upright, Width);
        for (var alpha = 3; alpha < upright.Length; alpha += Engine.Texture.BytesPerPixel)
            upright[alpha] = byte.MaxValue;
        return upright;
    }

    public void Dispose()
    {
        DropMultisampled();
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
    }

    private static InternalFormat FormatOf(TargetPixels pixels) =>
        pixels switch
        {
            TargetPixels.TenBits => InternalFormat.Rgb10A2,
            TargetPixels.HalfFloats => InternalFormat.Rgba16f,
            _ => InternalFormat.Rgba8,
        };

    private void BindMultisampled(int samples)
    {
        samples = Math.Min(samples, gl.GetInteger(GLEnum.MaxSamples));
        if (samples <= 1)
            return;
        if (multisampled.Samples != samples)
        {
            DropMultisampled();
            var colors = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colors);
            gl.RenderbufferStorageMultisample(
                RenderbufferTarget.Renderbuffer,
                (uint)samples,
                FormatOf(held),
                (uint)Width,
                (uint)Height
            );
            multisampled = (gl.GenFramebuffer(), colors, samples);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, multisampled.Framebuffer);
            gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.ColorAttachment0,
                RenderbufferTarget.Renderbuffer,
                colors
            );
            gl.ClearTo(Color.Clear);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, multisampled.Framebuffer);
    }

    private void DropMultisampled()
    {
        if (multisampled.Samples <= 1)
            return;
        gl.DeleteFramebuffer(multisampled.Framebuffer);
        gl.DeleteRenderbuffer(multisampled.Colors);
        multisampled = default;
    }
}
