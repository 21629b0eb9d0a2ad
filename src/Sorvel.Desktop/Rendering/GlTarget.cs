using Silk.NET.OpenGL;

namespace Sorvel.Desktop;

/// <summary>A texture that can be drawn into. It takes its size and format from whoever binds it.</summary>
internal sealed unsafe class GlTarget(GL gl) : IDisposable
{
    private readonly uint framebuffer = gl.GenFramebuffer();
    private bool holdsFloats;

    public uint Texture { get; } = gl.GenTexture();
    public int Width { get; private set; }
    public int Height { get; private set; }

    public Vector2 PixelSize => new(1f / Width, 1f / Height);

    /// <summary>Makes it the place that is drawn to. A change of size or format leaves it transparent.</summary>
    public void Bind(int width, int height, bool floats = false, bool repeats = false)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if ((width, height, floats) == (Width, Height, holdsFloats))
            return;

        (Width, Height, holdsFloats) = (width, height, floats);
        gl.Allocate(Texture, width, height, floats ? InternalFormat.Rgba16f : InternalFormat.Rgba8, repeats);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Texture, 0);
        gl.ClearTo(Color.Clear);
    }

    /// <summary>Opaque RGBA with the top row first.</summary>
    public byte[] ReadPixels()
    {
        var pixels = new byte[Width * Height * Engine.Texture.BytesPerPixel];
        Bind(Width, Height, holdsFloats);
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
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
    }
}
