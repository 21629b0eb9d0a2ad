using SkiaSharp;

namespace Sorvel.Desktop;

/// <summary>Takes pictures of the running game with the real renderer and no display, at the size of its <c>Screen</c>.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly GlWindow window = GlWindow.Offscreen();
    private readonly GlRenderer renderer;

    public OffscreenRenderer() => renderer = new GlRenderer(window.Gl);

    /// <inheritdoc cref="GlRenderer.Capture"/>
    public byte[] Capture(float blend = 1) => renderer.Capture(Graphics.DrawList, blend);

    /// <summary>Draws the latest frame and waits until the picture is finished, for timing.</summary>
    public void Draw()
    {
        renderer.DrawOffscreen(Graphics.DrawList, blend: 1);
        window.Gl.Finish();
    }

    /// <summary>Saves the latest frame, and makes the file's folder if need be.</summary>
    public void SavePng(string path, float blend = 1)
    {
        var list = Graphics.DrawList;
        var format = new SKImageInfo(list.Width, list.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, Capture(blend));
        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }
}
