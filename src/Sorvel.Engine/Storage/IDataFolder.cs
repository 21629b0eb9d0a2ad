namespace Sorvel.Engine;

/// <summary>
/// Where a game keeps what outlasts it. Paths are relative to the folder. Calls block, throw when they fail, and come
/// one at a time, though not always from the same thread.
/// </summary>
public interface IDataFolder
{
    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>Replaces the file whole or not at all. The folder that is to hold it must exist.</summary>
    void Write(string path, byte[] data);

    /// <summary>A file that is not there is no failure.</summary>
    void Delete(string path);

    void CreateFolder(string path);
}
