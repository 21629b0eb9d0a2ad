namespace Sorvel.Tests;

/// <summary>A data folder in memory whose operations fail, by name, for as long as they are told to.</summary>
internal sealed class FaultyFolder : IDataFolder
{
    private readonly MemoryFolder inner = new();

    /// <summary>"exists", "read", "write", "delete", "create", "move", "full" or "interrupt".</summary>
    public HashSet<string> Failing { get; } = [];

    public Func<Exception> Fault { get; set; } = () => new IOException("The device is not ready.");

    public MemoryFolder Inner => inner;

    public bool Exists(string path)
    {
        Check("exists");
        return inner.Exists(path);
    }

    public byte[] Read(string path)
    {
        Check("read");
        return inner.Read(path);
    }

    public void Write(string path, byte[] data)
    {
        // A full disk takes part of the bytes; an interruption takes all of them, but the rename never comes.
        if (Failing.Contains("full"))
        {
            inner.Write(path + ".new", data[..(data.Length / 2)]);
            throw new IOException("There is not enough space on the disk.");
        }
        if (Failing.Contains("interrupt"))
        {
            inner.Write(path + ".new", data);
            throw new IOException("The game was stopped.");
        }
        Check("write");
        inner.Write(path, data);
    }

    public void Delete(string path)
    {
        Check("delete");
        inner.Delete(path);
    }

    public void CreateFolder(string path)
    {
        Check("create");
        inner.CreateFolder(path);
    }

    public void Move(string from, string to)
    {
        Check("move");
        inner.Move(from, to);
    }

    private void Check(string operation)
    {
        if (Failing.Contains(operation))
            throw Fault();
    }
}
