using System.Runtime.InteropServices;

namespace Sorvel.Engine;

/// <summary>
/// Writes a folder's list of names to disk, so that a file renamed into it is still there under its new name after a
/// power cut. Linux and mac sync a folder as they sync a file; Windows has no such call, and a save there is as safe as
/// its file system makes a rename.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>
    /// At best effort: a folder that cannot be opened or synced leaves what is in it as it was, only less sure to last.
    /// </summary>
    /// <returns>Whether the folder was synced.</returns>
    public static bool TrySync(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return false;
        try
        {
            var handle = Open(folder, ReadOnly);
            if (handle < 0)
                return false;
            var synced = Sync(handle) == 0;
            Close(handle);
            return synced;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
