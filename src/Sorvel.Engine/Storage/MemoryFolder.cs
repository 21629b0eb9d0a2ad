/*
 * Keeps files as byte arrays in a dictionary and folders as a set of names, both under keys
 * normalised by KeyOf, so that "a\b" and "a/b/" are one entry. Writing and moving need the
 * target's parent in that set, which CreateFolder fills.
 */
namespace Sorvel.Engine;

/// <summary>A data folder that needs no disk. Hand it to one game after another to play a second sitting.</summary>
public sealed class MemoryFolder : IDataFolder
{
    private readonly Dictionary<string, byte[]> files = [];
    private readonly HashSet<string> folders = [""];

    public bool Exists(string path) => files.ContainsKey(KeyOf(path));

    public byte[] Read(string path) =>
        files.TryGetValue(KeyOf(path), out var data) ? [.. data] : throw new FileNotFoundException(null, path);

    public void Write(string path, byte[] data)
    {
        if (!folders.Contains(ParentOf(KeyOf(path))))
            throw new DirectoryNotFoundException($"There is no folder for '{path}'.");
        // Copied here and again in Read, so a caller that alters its array leaves the stored file
        // alone.
        files[KeyOf(path)] = [.. data];
    }

    public void Delete(string path) => files.Remove(KeyOf(path));

    public void Move(string from, string to)
    {
        var data = files.TryGetValue(KeyOf(from), out var found) ? found : throw new FileNotFoundException(null, from);
        if (!folders.Contains(ParentOf(KeyOf(to))))
            throw new DirectoryNotFoundException($"There is no folder for '{to}'.");
        // Removing comes first, or a file moved onto its own name would be lost.
        files.Remove(KeyOf(from));
        files[KeyOf(to)] = data;
    }

    public void CreateFolder(string path)
    {
        // "a/b" adds "a/b", then "a".
        for (var folder = KeyOf(path); folder.Length > 0; folder = ParentOf(folder))
            folders.Add(folder);
    }

    private static string KeyOf(string path) => path.Replace('\\', '/').TrimEnd('/');

    private static string ParentOf(string key) => key[..Math.Max(0, key.LastIndexOf('/'))];
}
