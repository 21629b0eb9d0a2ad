namespace Sorvel.Game.Save;

/// <summary>One saved entity in a stage blob: its id and the payload that it wrote itself.</summary>
[Serializable]
public sealed class SaveUnit
{
    /// <summary>The class name that every blob carries. Blobs already on players' devices use it, so it never changes.</summary>
    public const string ClassName = "Sorvel.Core.SaveUnit";

    /// <summary>Always 0: the records of all entities have the same shape.</summary>
    public byte entityType;

    public string id = "";
    public byte[] data = [];
}
