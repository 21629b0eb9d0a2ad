namespace Sorvel.Game.Save;

public static class SaveUtility
{
    /// <summary>The folder of the per-level files, which only a developer creates: until then their saves fail.</summary>
    public const string LocalSaveFolder = "EDITOR_DEBUG";

    /// <summary>Relative to the data folder.</summary>
    public static string GetLocalSaveFilePath(string levelName) => $"{LocalSaveFolder}/{levelName}.save";
}
