using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Sorvel.Game.Save;

/// <summary>
/// Reads the units of a blob one message at a time. It takes nothing but a unit: a message whose root is any other
/// record, or whose members are not the unit's three, counts as damage. No type is ever looked up by the names in a
/// blob.
/// </summary>
public static class SaveUnitReader
{
    private static readonly PayloadOptions Options = new()
    {
        // The one name that is accepted has two parts; anything nested deeper is refused before it is built.
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 4 },
        UndoTruncatedTypeNames = false,
    };

    /// <summary>
    /// The unit of the message at the stream's position, leaving the stream just past it; null when the message cannot
    /// be read, and then the position says nothing.
    /// </summary>
    /// <remarks>
    /// The stream must be seekable and end where the blob ends: the decoder then holds every length that a message
    /// states against the bytes that remain, and refuses it before allocating for it.
    /// </remarks>
    public static SaveUnit? Read(Stream blob)
    {
        if (!blob.CanSeek || blob.Length - blob.Position <= 0)
            return null;

        try
        {
            return AsUnit(NrbfDecoder.Decode(blob, Options, leaveOpen: true));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Damage can show up as any of the decoder's failures; each one just means that nothing more can be read.
            return null;
        }
    }

    private static SaveUnit? AsUnit(SerializationRecord root)
    {
        if (
            root is not ClassRecord { RecordType: SerializationRecordType.ClassWithMembersAndTypes } record
            || record.TypeName.FullName != SaveUnit.ClassName
            || record.MemberNames.Count() != 3
            || record.GetRawValue(nameof(SaveUnit.entityType)) is not byte entityType
        )
            return null;

        var data = record.GetArrayRecord(nameof(SaveUnit.data)) switch
        {
            null => [],
            SZArrayRecord<byte> bytes => bytes.GetArray(),
            _ => null,
        };
        if (data is null)
            return null;

        return new SaveUnit
        {
            entityType = entityType,
            id = record.GetString(nameof(SaveUnit.id)) ?? "",
            data = data,
        };
    }
}
