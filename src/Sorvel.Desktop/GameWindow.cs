using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Sorvel.Desktop;

/// <summary>The window that the player sees, and the display that it is on.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int FirstWidth = 1280;
    private const int FirstHeight = 720;
    private const int SmallestWidth = 320;
    private const int SmallestHeight = 180;
    private const double UsualRefreshRate = 60;

    private readonly GlWindow window;
    private bool waitsForDisplay;
    private int refreshesAskedFor = -1;

    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SkipWaylandWhereItCannotBe();
        var flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = new GlWindow(title, FirstWidth, FirstHeight, flags);
        WaitForRefreshes(1);
        SDL_SetWindowMinimumSize(window.Handle, SmallestWidth, SmallestHeight);
        FollowDesktopScale();
        SDL_ShowWindow(window.Handle);
    }

    public GL Gl => window.Gl;

    /// <summary>In the desktop's units, which mouse events use too.</summary>
    public Vector2 Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(window.Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    public Vector2 PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(window.Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Seconds between two refreshes of the display that the window is on now.</summary>
    public double RefreshInterval
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window.Handle));
            return 1 / (mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate);
        }
    }

    public SwapMode SwapMode =>
        HasAny(
            SDL_WindowFlags.SDL_WINDOW_HIDDEN
                | SDL_WindowFlags.SDL_WINDOW_MINIMIZED
                | SDL_WindowFlags.SDL_WINDOW_OCCLUDED
        )
            ? SwapMode.Hidden
        : waitsForDisplay ? SwapMode.Synchronised
        : SwapMode.Unsynchronised;

    public void ShowPicture() => window.Swap();

    /// <summary>
    /// Keeps each picture up for this many refreshes of the display, or shows it at once for 0. A driver that cannot
    /// wait for several waits for one, and one that cannot wait at all shows at once.
    /// </summary>
    public void WaitForRefreshes(int count)
    {
        if (count == refreshesAskedFor)
            return;

        refreshesAskedFor = count;
        waitsForDisplay = count > 0 && (SDL_GL_SetSwapInterval(count) || SDL_GL_SetSwapInterval(1));
        if (!waitsForDisplay)
            SDL_GL_SetSwapInterval(0);
    }

    public void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(window.Handle, !HasAny(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public void Dispose() => window.Dispose();

    /// <summary>Merely looking for it there makes its library print an error that would baffle the player.</summary>
    private static void SkipWaylandWhereItCannotBe()
    {
        string[] signs = ["XDG_RUNTIME_DIR", "WAYLAND_DISPLAY", "WAYLAND_SOCKET"];
        if (OperatingSystem.IsLinux() && signs.Select(Environment.GetEnvironmentVariable).All(string.IsNullOrEmpty))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }

    private bool HasAny(SDL_WindowFlags flags) => (SDL_GetWindowFlags(window.Handle) & flags) != 0;

    /// <summary>Windows and X11 measure windows in pixels, so on a HiDPI display ours would open tiny.</summary>
    private void FollowDesktopScale()
    {
        const float MostOfTheDesktop = 0.9f;
        var display = SDL_GetDisplayForWindow(window.Handle);
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(display, &desktop))
            return;

        var room = MostOfTheDesktop * MathF.Min((float)desktop.w / FirstWidth, (float)desktop.h / FirstHeight);
        var scale = MathF.Min(SDL_GetDisplayContentScale(display), room);
        if (scale <= 1)
            return;

        SDL_SetWindowSize(window.Handle, (int)(FirstWidth * scale), (int)(FirstHeight * scale));
        SDL_SetWindowPosition(window.Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
    }
}
