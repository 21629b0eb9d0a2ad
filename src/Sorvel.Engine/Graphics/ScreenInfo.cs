namespace Sorvel.Engine;

/// <summary>The picture's size in pixels. Screen positions start at the bottom left corner, with y up.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    public Vector2 Size => new(Width, Height);
    public float Aspect => (float)Width / Height;

    /// <summary>For the host. A minimised window reports no size, and the game keeps the last real one.</summary>
    public void Resize(int width, int height)
    {
        if (width > 0 && height > 0)
            (Width, Height) = (width, height);
    }
}
