namespace Sorvel.Game;

/// <summary>The keys of the table that the level's states hand values through.</summary>
public enum GameStateDataId
{
    /// <summary>A string: the scene that the <see cref="GameStateId.LoadScene"/> state opens.</summary>
    ScenePath,

    /// <summary>A bool: the level's saved state was put back when it started.</summary>
    GameRestored,
}
