namespace Sorvel.Game;

/// <summary>One step of the named puzzle is done.</summary>
public sealed class PuzzleStepMessage(string? puzzleId, SceneObject? source)
    : GameMessage(GameMessageId.PuzzleStep, source)
{
    public string? puzzleId { get; } = puzzleId;
}
