using Sorvel.Save;

namespace Sorvel.Tests;

/// <summary>A slot's record to its file's bytes and back, with the game's own writer and reader.</summary>
internal static class SlotBytes
{
    public static byte[] Encode(SavePackage record)
    {
        var buffer = new MemoryStream();
        record.Serialize(new BinaryWriter(buffer));
        return buffer.ToArray();
    }

    public static SavePackage Decode(byte[] bytes)
    {
        var record = new SavePackage();
        record.Deserialize(new BinaryReader(new MemoryStream(bytes)));
        return record;
    }
}
