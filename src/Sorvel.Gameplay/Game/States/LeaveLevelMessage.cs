namespace Sorvel.Game;

/// <summary>The level is left unfinished; the loading scene is to open <see cref="nextScenePath"/> afterwards.</summary>
public sealed class LeaveLevelMessage(string nextScenePath, SceneObject? source)
    : GameMessage(GameMessageId.LeaveLevel, source)
{
    public string nextScenePath { get; } = nextScenePath;
}
