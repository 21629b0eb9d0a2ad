using System.Runtime.InteropServices;

namespace Sorvel.Desktop;

internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    private static bool hasNoTrim;

    /// <summary>
    /// Once it has seen an atlas freed, Linux's allocator serves blocks of that size from a heap that seldom shrinks,
    /// and a few scene changes cost another 100 MB. With fixed thresholds large blocks go straight back to the system.
    /// </summary>
    public static void ReturnLargeBlocksAtOnce()
    {
        if (!OperatingSystem.IsLinux())
            return;
        SetOption(MapThreshold, 2 << 20);
        SetOption(TrimThreshold, 8 << 20);
    }

    /// <summary>
    /// Hands back the pages that lie free between the blocks still in use. Painting and building a scene leave many
    /// such holes, which the allocator would keep, and the fiftieth scene change would find the game a third larger than
    /// the fifth. It walks the whole heap, so it belongs to frames that are long already.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux() || hasNoTrim)
            return;
        try
        {
            Trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library other than GNU's, which gives pages back by itself.
            hasNoTrim = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial void SetOption(int option, int value);
}
