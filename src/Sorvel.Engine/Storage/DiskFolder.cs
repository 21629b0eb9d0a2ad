namespace Sorvel.Engine;

/// <summary>A data folder on disk. It comes into being with the first thing that is put in it.</summary>
public sealed class DiskFolder(string root) : IDataFolder
{
    public bool Exists(string path) => File.Exists(Locate(path));

    public byte[] Read(string path) => File.ReadAllBytes(Locate(path));

    public void Write(string path, byte[] data)
    {
        Directory.CreateDirectory(root);
        var target = Locate(path);
        var sibling = target + ".new";
        var stream = new FileStream(sibling, FileMode.Create, FileAccess.Write, FileShare.None);
        try
        {
            using (stream)
            {
                stream.Write(data);

                // Otherwise the rename can reach the disk before the bytes, and a power cut leaves an empty file.
                stream.Flush(flushToDisk: true);
            }

            File.Move(sibling, target, overwrite: true);

            // And otherwise the rename itself can be lost, and a power cut brings the old slot back.
            FolderSync.TrySync(Path.GetDirectoryName(target)!);
        }
        catch
        {
            File.Delete(sibling);
            throw;
        }
    }

    public void Delete(string path)
    {
        if (Path.Exists(Locate(path)))
            File.Delete(Locate(path));
    }

    public void CreateFolder(string path) => Directory.CreateDirectory(Locate(path));

    public void Move(string from, string to)
    {
        var target = Locate(to);
        File.Move(Locate(from), target, overwrite: true);
        FolderSync.TrySync(Path.GetDirectoryName(target)!);
    }

    private string Locate(string path) => Path.Combine(root, path);
}
