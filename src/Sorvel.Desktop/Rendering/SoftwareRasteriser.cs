using System.Globalization;
using System.Runtime.InteropServices;

namespace Sorvel.Desktop;

/// <summary>The software rasteriser that draws where there is no graphics card, as on a build machine.</summary>
public static partial class SoftwareRasteriser
{
    private const string ThreadsVariable = "LP_NUM_THREADS";

    /// <summary>
    /// Has the rasteriser draw with this many threads, unless the environment already says how many. Call it before the
    /// first window or picture is made, for the driver reads it once.
    /// </summary>
    /// <returns>How many it will use, if the environment sets it, or else this many or fewer on a smaller machine.</returns>
    public static int UseThreads(int count)
    {
        if (int.TryParse(Environment.GetEnvironmentVariable(ThreadsVariable), out var set))
            return set;
        count = Math.Min(count, Environment.ProcessorCount);
        if (OperatingSystem.IsLinux())
            _ = SetVariable(ThreadsVariable, count.ToString(CultureInfo.InvariantCulture), overwrite: 0);
        return count;
    }

    // The runtime keeps its own copy of the environment, which a driver loaded later does not see.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
