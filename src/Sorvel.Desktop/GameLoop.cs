/*
 * Each turn of Run measures the time since the last one, takes the waiting events, steps the game
 * as often as FramePacer says, draws if the window is visible, and sleeps for what is left of the
 * turn. Events come before the frames so that those frames already see the new input. Handle sends
 * each event to the window, the keyboard or the pointers and pads, which write to the game's
 * input.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Sorvel.Desktop;

/// <summary>Hands the game its input, steps it at its own rate and draws it at the display's.</summary>
internal sealed class GameLoop : IDisposable
{
    private readonly Runtime game;
    private readonly GameWindow window;
    private readonly GlRenderer renderer;
    private readonly Pointers pointers;
    private readonly Gamepads pads;
    private readonly FramePacer pacer = new();
    private bool hasShownPicture;

    public GameLoop(Runtime game, GameWindow window)
    {
        (this.game, this.window) = (game, window);
        renderer = new GlRenderer(window.Gl);
        pointers = new Pointers(game.Input);
        pads = new Gamepads(game.Input);
        Pointers.StopEchoes();
        FollowWindowSize();
    }

    public void Run(Func<bool> until)
    {
        // The first picture needs a frame to show.
        game.Frame();

        // The clock starts after the first frame, so the time that frame takes is not played again
        // as elapsed time.
        var turnBegan = Stopwatch.GetTimestamp();
        while (!until())
        {
            var now = Stopwatch.GetTimestamp();
            var elapsed = Stopwatch.GetElapsedTime(turnBegan, now).TotalSeconds;
            turnBegan = now;

            TakeEvents();
            window.WaitForRefreshes(game.Screen.VSyncCount);
            var (refreshInterval, swapMode) = (window.RefreshInterval, window.SwapMode);
            // Asks again before each frame, so a quit during one of several due frames stops the
            // rest.
            for (var due = pacer.Advance(elapsed, refreshInterval); due > 0 && !until(); due--)
                game.Frame();

            // A hidden window skips the drawing only; the game has already been stepped above.
            if (swapMode != SwapMode.Hidden)
            {
                renderer.Draw(game.Graphics.DrawList, pacer.Blend);
                window.ShowPicture();
                if (!hasShownPicture)
                {
                    hasShownPicture = true;
                    Log.Info(DesktopGame.FirstPictureShown);
                }
            }

            var spent = Stopwatch.GetElapsedTime(turnBegan).TotalSeconds;
            // Spent covers the whole turn, including any wait for the display, so only the
            // remainder is slept. SDL counts in nanoseconds: 0.004 seconds become 4,000,000.
            SDL_DelayNS((ulong)(FramePacer.Rest(spent, refreshInterval, swapMode) * 1e9));
        }
    }

    /// <summary>
    /// The runtime and the window belong to the caller and are not disposed here.
    /// </summary>
    public void Dispose()
    {
        pads.Dispose();
        renderer.Dispose();
    }

    private unsafe void TakeEvents()
    {
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
            Handle(happening);
    }

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                game.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FollowWindowSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                game.Input.Send(DeviceEvent.FocusLost);
                break;
            // Has to stand before the general key case, which would otherwise take the stroke.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Keyboard.TogglesFullScreen(happening.key):
                window.ToggleFullScreen();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                Keyboard.Handle(happening.key, game.Input);
                break;
            // Both are offered the event, and each acts only on the types it knows.
            default:
                pointers.Handle(happening);
                pads.Handle(happening);
                break;
        }
    }

    private void FollowWindowSize()
    {
        var pixels = window.PixelSize;
        game.Screen.Resize((int)pixels.X, (int)pixels.Y);
        // The pointers still hold the previous size here, so the log gets a line only when the
        // size changes; the assignment has to come after.
        if (game.Screen.Size != pointers.PixelSize)
            Log.Info($"The picture is {game.Screen.Width}x{game.Screen.Height}.");
        (pointers.WindowSize, pointers.PixelSize) = (Vector2.Max(window.Size, Vector2.One), game.Screen.Size);
    }
}
