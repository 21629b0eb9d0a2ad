using System.Globalization;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Sorvel.Desktop;

internal static class ThisMachine
{
    private const string MemoryExtension = "GL_NVX_gpu_memory_info";
    private const GLEnum DedicatedKilobytes = (GLEnum)0x9047;

    public static DeviceInfo Describe(GL gl, Logbook log)
    {
        var renderer = gl.GetStringS(StringName.Renderer);
        log.Info($"Drawing with {renderer}, OpenGL {gl.GetStringS(StringName.Version)}.");
        return new DeviceInfo
        {
            Name = Environment.MachineName,
            Language = CultureInfo.CurrentUICulture.Name,
            ProcessorCount = Environment.ProcessorCount,
            SystemMemoryMegabytes = SDL_GetSystemRAM(),
            GraphicsMemoryMegabytes = GraphicsMemory(gl, renderer),
            LocalTime = static () => DateTime.Now,
            OpenLink = OpenLink,
        };
    }

    private static int GraphicsMemory(GL gl, string renderer)
    {
        // A software rasteriser may pass off the system's memory as its own, and be taken for a strong card.
        var isSoftware = renderer.Contains("llvmpipe") || renderer.Contains("softpipe");
        return !isSoftware && SDL_GL_ExtensionSupported(MemoryExtension) ? gl.GetInteger(DedicatedKilobytes) / 1024 : 0;
    }

    private static void OpenLink(string address)
    {
        if (!SDL_OpenURL(address))
            Log.Warning($"The link {address} could not be opened: {SDL_GetError()}");
    }
}
