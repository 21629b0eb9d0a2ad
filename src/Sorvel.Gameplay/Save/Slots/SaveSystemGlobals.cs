namespace Sorvel.Save;

public static class SaveSystemGlobals
{
    public const int StoryStageCount = 7;
    public const int LobbyIndex = 100;
    public const int SandboxIndex = 101;

    /// <summary>A negative index is no stage at all.</summary>
    public static bool IsStoryIndex(int stage) => stage is >= 0 and < StoryStageCount;

    public static bool IsLobbyIndex(int stage) => stage == LobbyIndex;

    public static bool IsSandboxIndex(int stage) => stage == SandboxIndex;
}
