using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Sorvel.Desktop;

/// <summary>The game cannot be shown on this machine. The message is one sentence for the player.</summary>
public sealed class DisplayException(string message) : Exception(message);

/// <summary>An SDL window with an OpenGL 3.3 context that is current on the thread that opened it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const string OffscreenDriver = "offscreen";

    private readonly SDL_GLContextState* context;

    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public GlWindow(string title, int width, int height, SDL_WindowFlags flags)
    {
        StartVideo();

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        Handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            Close();
            throw new DisplayException(
                "Sorvel needs OpenGL 3.3, which this computer's graphics driver does not offer."
            );
        }
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }
    public GL Gl { get; }

    /// <summary>A context for drawing into textures, which needs no display.</summary>
    public static GlWindow Offscreen()
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, OffscreenDriver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        try
        {
            return new GlWindow("Sorvel", 1, 1, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        }
        finally
        {
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        }
    }

    public void Swap() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        Close();
    }

    private static void StartVideo()
    {
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            // Where it finds no display SDL settles for its offscreen driver, and the game would run unseen.
            if (SDL_GetCurrentVideoDriver() != OffscreenDriver || SDL_GetHint(SDL_HINT_VIDEO_DRIVER) == OffscreenDriver)
                return;
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
        throw new DisplayException("Sorvel needs a display to open its window on, and found none.");
    }

    private void Close()
    {
        if (Handle is not null)
            SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
