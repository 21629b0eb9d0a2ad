namespace Sorvel.Workbench;

/// <summary>A data folder that keeps the Workbench away from the developer's own saves.</summary>
internal sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("sorvel-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
