using System.Globalization;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Sorvel.Desktop;

internal static class ThisMachine
{
    private const string DedicatedMemoryExtension = "GL_NVX_gpu_memory_info";
    private const GLEnum DedicatedKilobytes = (GLEnum)0x9047;
    private const string FreeMemoryExtension = "GL_ATI_meminfo";
    private const GLEnum FreeTextureKilobytes = (GLEnum)0x87FC;

    private static readonly string[] SoftwareRasterisers =
    [
        "llvmpipe",
        "softpipe",
        "swrast",
        "software",
        "swiftshader",
    ];

    public static DeviceInfo Describe(GL gl, Logbook log)
    {
        var renderer = gl.GetStringS(StringName.Renderer);
        log.Info($"Drawing with {renderer}, OpenGL {gl.GetStringS(StringName.Version)}.");
        var systemMemory = SDL_GetSystemRAM();
        return new DeviceInfo
        {
            Name = Environment.MachineName,
            Language = CultureInfo.CurrentUICulture.Name,
            ProcessorCount = Environment.ProcessorCount,
            SystemMemoryMegabytes = systemMemory,
            GraphicsMemoryMegabytes = GraphicsMemory(renderer, DriverMemory(gl), systemMemory),
            LocalTime = static () => DateTime.Now,
            OpenLink = OpenLink,
        };
    }

    /// <summary>
    /// There is no portable question for it: the driver's answer where it gives one, and otherwise half the system's
    /// memory, which is what a card that shares it can usually take.
    /// </summary>
    /// <param name="driverMegabytes">Null when the driver does not say.</param>
    internal static int GraphicsMemory(string renderer, int? driverMegabytes, int systemMegabytes)
    {
        // A software rasteriser may pass off the system's memory as its own, and be taken for a strong card.
        if (IsSoftwareRasteriser(renderer))
            return 0;
        return driverMegabytes ?? Math.Max(systemMegabytes, 0) / 2;
    }

    /// <summary>Whether the renderer draws on the processor, as a driver does where there is no graphics card.</summary>
    internal static bool IsSoftwareRasteriser(string renderer) =>
        SoftwareRasterisers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    private static unsafe int? DriverMemory(GL gl)
    {
        if (SDL_GL_ExtensionSupported(DedicatedMemoryExtension))
            return gl.GetInteger(DedicatedKilobytes) / 1024;
        if (!SDL_GL_ExtensionSupported(FreeMemoryExtension))
            return null;

        // Free memory rather than the total, which is the nearest that this driver tells.
        var answer = stackalloc int[4];
        gl.GetInteger(FreeTextureKilobytes, answer);
        return answer[0] / 1024;
    }

    private static void OpenLink(string address)
    {
        if (!SDL_OpenURL(address))
            Log.Warning($"The link {address} could not be opened: {SDL_GetError()}");
    }
}
