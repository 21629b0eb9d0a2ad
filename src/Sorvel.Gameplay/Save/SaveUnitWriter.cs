using System.Text;

namespace Sorvel.Game.Save;

/// <summary>
/// Writes a unit as one whole binary-remoting message: header, library, class with its member types, the three
/// values, end. Every message stands alone, with ids starting again at 1, so a blob is just messages end to end.
/// </summary>
public static class SaveUnitWriter
{
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte MemberReference = 9;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ArraySinglePrimitive = 15;

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeString = 1;
    private const byte BinaryTypePrimitiveArray = 7;
    private const byte PrimitiveByte = 2;

    private const int UnitId = 1;
    private const int LibraryId = 2;
    private const int IdStringId = 3;
    private const int DataArrayId = 4;

    /// <summary>Readers do not check it; it names where the class is declared, as the format expects.</summary>
    private static readonly string LibraryName = typeof(SaveUnit).Assembly.GetName().Name!;

    public static void Write(Stream output, SaveUnit unit)
    {
        using var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);

        writer.Write(SerializedStreamHeader);
        writer.Write(UnitId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);

        writer.Write(BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(LibraryName);

        writer.Write(ClassWithMembersAndTypes);
        writer.Write(UnitId);
        writer.Write(SaveUnit.ClassName);
        writer.Write(3);
        writer.Write(nameof(SaveUnit.entityType));
        writer.Write(nameof(SaveUnit.id));
        writer.Write(nameof(SaveUnit.data));
        writer.Write(BinaryTypePrimitive);
        writer.Write(BinaryTypeString);
        writer.Write(BinaryTypePrimitiveArray);
        writer.Write(PrimitiveByte);
        writer.Write(PrimitiveByte);
        writer.Write(LibraryId);

        writer.Write(unit.entityType);

        writer.Write(BinaryObjectString);
        writer.Write(IdStringId);
        writer.Write(unit.id);

        writer.Write(MemberReference);
        writer.Write(DataArrayId);

        writer.Write(ArraySinglePrimitive);
        writer.Write(DataArrayId);
        writer.Write(unit.data.Length);
        writer.Write(PrimitiveByte);
        writer.Write(unit.data);

        writer.Write(MessageEnd);
    }
}
