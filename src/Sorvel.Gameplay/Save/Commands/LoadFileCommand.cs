namespace Sorvel.Game.Save;

/// <summary>Reads a level's own save file and hands its bytes on.</summary>
public sealed class LoadFileCommand(string levelName, FileLoadedCallback? loadedDataCallback) : GameSaveCommand
{
    private readonly string m_levelName = levelName;
    private readonly FileLoadedCallback? m_loadedDataCallback = loadedDataCallback;
    private byte[] m_data = [];

    /// <summary>A missing file fails without a word; a file that cannot be read fails as well.</summary>
    public override IEnumerable<Wait> Execute()
    {
        var path = SaveUtility.GetLocalSaveFilePath(m_levelName);
        if (!Files.Exists(path))
        {
            result = CommandResult.Failed;
            yield break;
        }

        var read = Files.Read(path);
        yield return Wait.For(read);
        if (!read.Succeeded)
            throw read.Failure ?? new IOException($"\"{path}\" could not be read.");

        m_data = read.Data;
        m_loadedDataCallback?.Invoke(m_data);
        result = CommandResult.Succeed;
    }
}
