namespace Sorvel.Game;

/// <summary>The level is won; the loading scene is to open <see cref="nextScenePath"/> afterwards.</summary>
public sealed class LevelCompleteMessage(string nextScenePath, SceneObject? source)
    : GameMessage(GameMessageId.LevelCompleted, source)
{
    public string nextScenePath { get; } = nextScenePath;
}
