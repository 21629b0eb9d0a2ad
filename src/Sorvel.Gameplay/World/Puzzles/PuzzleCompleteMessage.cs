namespace Sorvel.Game;

/// <summary>The named puzzle has all its steps.</summary>
public sealed class PuzzleCompleteMessage(string? puzzleId, SceneObject? source)
    : GameMessage(GameMessageId.PuzzleComplete, source)
{
    public string? puzzleId { get; } = puzzleId;
}
