using System.Runtime.InteropServices;

namespace Sorvel.Engine;

/// <summary>
/// Memory for samples outside the collected heap, zeroed. A block of 64 kB or more is taken from the system's pages
/// directly and handed back to it the moment it is freed: the C heap would serve a large block, once it had seen one
/// freed, from space that it keeps resident long after, and music is made and let go in blocks of tens of megabytes.
/// A level's sounds, a few hundred kilobytes each, are made on the workers, each of which the C heap gives a heap of its
/// own; freed with the level, they left holes among what the workers had made beside them, resident for good.
/// </summary>
internal static unsafe partial class SystemMemory
{
    private const nuint PagedFrom = 64 << 10;

    private const int ReadWrite = 0x3;
    private const int LinuxPrivateAnonymous = 0x22;
    private const int MacPrivateAnonymous = 0x1002;
    private const uint CommitReserve = 0x3000;
    private const uint PageReadWrite = 0x4;
    private const uint Decommit = 0x4000;
    private const uint Release = 0x8000;

    public static void* Allocate(nuint bytes)
    {
        bytes = Math.Max(bytes, 1);
        if (bytes >= PagedFrom)
        {
            if (OperatingSystem.IsWindows())
            {
                var reserved = VirtualAlloc(null, bytes, CommitReserve, PageReadWrite);
                return reserved is not null ? reserved : throw new OutOfMemoryException();
            }
            if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            {
                var flags = OperatingSystem.IsLinux() ? LinuxPrivateAnonymous : MacPrivateAnonymous;
                var mapped = Map(null, bytes, ReadWrite, flags, -1, 0);
                return mapped != (void*)-1 ? mapped : throw new OutOfMemoryException();
            }
        }
        return NativeMemory.AllocZeroed(bytes);
    }

    /// <param name="bytes">As many as were allocated.</param>
    public static void Free(void* block, nuint bytes)
    {
        if (block is null)
            return;
        bytes = Math.Max(bytes, 1);
        if (bytes >= PagedFrom && OperatingSystem.IsWindows())
            VirtualFree(block, 0, Release);
        else if (bytes >= PagedFrom && (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
            Unmap(block, bytes);
        else
            NativeMemory.Free(block);
    }

    /// <summary>Gives back all of a block but its first bytes.</summary>
    /// <param name="bytes">As many as were allocated.</param>
    /// <returns>The block, which may have moved, and the size to free it by.</returns>
    public static (nuint Block, nuint Bytes) Shrink(void* block, nuint bytes, nuint kept)
    {
        kept = Math.Max(kept, 1);
        var paged = OperatingSystem.IsWindows() || OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();
        if (bytes < PagedFrom || !paged)
            return ((nuint)NativeMemory.Realloc(block, kept), kept);

        // Freed as a small block, it would go to the C heap, which never gave it.
        if (kept < PagedFrom)
            return ((nuint)block, bytes);

        var page = (nuint)Environment.SystemPageSize;
        var end = (kept + page - 1) / page * page;
        if (end < bytes && OperatingSystem.IsWindows())
            VirtualFree((byte*)block + end, bytes - end, Decommit);
        else if (end < bytes)
            Unmap((byte*)block + end, bytes - end);
        return ((nuint)block, kept);
    }

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial void* Map(void* address, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(void* address, nuint length);

    [LibraryImport("kernel32")]
    private static partial void* VirtualAlloc(void* address, nuint size, uint type, uint protection);

    [LibraryImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool VirtualFree(void* address, nuint size, uint type);
}
