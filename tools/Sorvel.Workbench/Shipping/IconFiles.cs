using System.Buffers.Binary;

namespace Sorvel.Workbench;

/// <summary>
/// The icon as each desktop takes it: a PNG for Linux, an ICO for the Windows executable and an ICNS for macOS. Both
/// containers hold PNG pictures as they are, which every version of those systems still supported reads.
/// </summary>
internal static class IconFiles
{
    public const int PngSize = 512;

    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    private static readonly (string Type, int Size)[] IcnsSizes =
    [
        ("icp4", 16),
        ("icp5", 32),
        ("icp6", 64),
        ("ic07", 128),
        ("ic08", 256),
        ("ic09", 512),
        ("ic10", 1024),
    ];

    public static IEnumerable<(string Name, byte[] Bytes)> Write(Func<int, byte[]> paint)
    {
        var pictures = new Dictionary<int, byte[]>();
        byte[] At(int size) => pictures.TryGetValue(size, out var png) ? png : pictures[size] = paint(size);

        yield return ("Sorvel.png", At(PngSize));
        yield return ("Sorvel.ico", Ico([.. IcoSizes.Select(size => (size, At(size)))]));
        yield return ("Sorvel.icns", Icns([.. IcnsSizes.Select(entry => (entry.Type, At(entry.Size)))]));
    }

    /// <summary>A header, a directory entry a picture and then the pictures; 0 stands for 256 in a side.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int Header = 6;
        const int Entry = 16;
        var file = new byte[Header + Entry * pictures.Count + pictures.Sum(picture => picture.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);

        var offset = Header + Entry * pictures.Count;
        for (var i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            var entry = span.Slice(Header + Entry * i, Entry);
            entry[0] = entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }

    /// <summary>Big-endian blocks of a four-letter type and a length that counts the block's own eight bytes.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> pictures)
    {
        const int Block = 8;
        var file = new byte[Block + pictures.Sum(picture => Block + picture.Png.Length)];
        var span = file.AsSpan();
        WriteBlock(span, "icns", file.Length);

        var offset = Block;
        foreach (var (type, png) in pictures)
        {
            WriteBlock(span[offset..], type, Block + png.Length);
            png.CopyTo(span[(offset + Block)..]);
            offset += Block + png.Length;
        }
        return file;
    }

    private static void WriteBlock(Span<byte> at, string type, int length)
    {
        for (var i = 0; i < 4; i++)
            at[i] = (byte)type[i];
        BinaryPrimitives.WriteUInt32BigEndian(at[4..], (uint)length);
    }
}
