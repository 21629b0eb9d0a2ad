using System.Globalization;

namespace Sorvel.Save;

public static class SaveSystemGlobals
{
    public const int StoryStageCount = 7;
    public const int LobbyIndex = 100;
    public const int SandboxIndex = 101;
    public const int SlotCount = 3;

    /// <summary>The folder of the slot files inside the data folder. The name stays: players' saves are in it.</summary>
    public const string SaveFolder = "GooglePlay";

    /// <summary>A negative index is no stage at all.</summary>
    public static bool IsStoryIndex(int stage) => stage is >= 0 and < StoryStageCount;

    public static bool IsLobbyIndex(int stage) => stage == LobbyIndex;

    public static bool IsSandboxIndex(int stage) => stage == SandboxIndex;

    /// <summary>
    /// The file of slot number 1 to 3, relative to the data folder. The folder is asked for every time, since the
    /// player may have removed it while the game ran.
    /// </summary>
    public static string GetLocalSaveFilePath(int slotNumber)
    {
        Files.CreateFolder(SaveFolder);
        var name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}.{2}", "GameSave", slotNumber, "save");
        return Path.Combine(SaveFolder, name);
    }

    public static string GetDeviceTag() => Device.Name;
}
