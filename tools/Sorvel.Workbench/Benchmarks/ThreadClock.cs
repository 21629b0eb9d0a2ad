using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Sorvel.Workbench;

/// <summary>
/// The processor time that the calling thread has had. Unlike the wall clock it leaves out the stretches in which other
/// work had the core, which on a shared machine are most of what makes a short timing uneven.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadProcessorTime = 3;

    /// <summary>Where the system does not keep the time by thread, the wall clock stands in for it.</summary>
    public static double Milliseconds
    {
        get
        {
            if (OperatingSystem.IsLinux() && GetTime(ThreadProcessorTime, out var time) == 0)
                return 1000.0 * time.Seconds + time.Nanoseconds / 1e6;
            return 1000.0 * Stopwatch.GetTimestamp() / Stopwatch.Frequency;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
