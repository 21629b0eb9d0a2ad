namespace Sorvel.Core;

/// <summary>
/// The record as the old formatter knows it: a class of the same name and members in another library, so the
/// formatter can read and write blobs with no help from the game's own code.
/// </summary>
[Serializable]
public sealed class SaveUnit
{
    public byte entityType;
    public string? id;
    public byte[]? data;
}

/// <summary>Another class, for blobs that hold something else.</summary>
[Serializable]
public sealed class SaveNote
{
    public string? id;
}

/// <summary>Written under the unit's class name, with an id that is a number.</summary>
[Serializable]
public sealed class MistypedSaveUnit
{
    public byte entityType;
    public int id;
    public byte[]? data;
}
