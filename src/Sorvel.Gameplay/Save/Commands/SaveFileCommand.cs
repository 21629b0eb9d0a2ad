namespace Sorvel.Game.Save;

/// <summary>Replaces a level's own save file. Its folder must be there already: nothing creates it.</summary>
public sealed class SaveFileCommand(string levelName, byte[] saveData) : GameSaveCommand
{
    private readonly string m_levelName = levelName;
    private readonly byte[] m_saveData = saveData;

    public override IEnumerable<Wait> Execute()
    {
        var path = SaveUtility.GetLocalSaveFilePath(m_levelName);
        var write = Files.Write(path, m_saveData);
        yield return Wait.For(write);
        if (!write.Succeeded)
            throw write.Failure ?? new IOException($"\"{path}\" could not be written.");

        result = CommandResult.Succeed;
    }
}
