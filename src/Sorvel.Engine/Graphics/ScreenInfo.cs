namespace Sorvel.Engine;

/// <summary>
/// The picture: its size in pixels and how often it is shown. Screen positions start at the bottom left corner, with y
/// up.
/// </summary>
public sealed class ScreenInfo
{
    /// <summary>
    /// The frames a second that the game asks for, as it reads back. The host steps the game by
    /// <see cref="Clock.FrameStep"/> whatever this says, and shows pictures between those frames at the pace that
    /// <see cref="VSyncCount"/> sets.
    /// </summary>
    public int TargetFrameRate { get; set; } = (int)MathF.Round(1 / Clock.FrameStep);

    /// <summary>
    /// The refreshes of the display for which each picture stays: 2 shows 30 pictures a second on a 60 Hz display, 0
    /// shows each as soon as it is drawn. The host follows it where the display lets it.
    /// </summary>
    public int VSyncCount
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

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
