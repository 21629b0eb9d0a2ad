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

    /// <summary>
    /// Puts a file under another name, replacing what was there. A folder that cannot rename copies: the file is then
    /// found under both names for a moment, and never under neither.
    /// </summary>
    void Move(string from, string to)
    {
        Write(to, Read(from));
        Delete(from);
    }
}
