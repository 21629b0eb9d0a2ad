namespace Sorvel.Game;

/// <summary>The named puzzle has counted a step.</summary>
public sealed class PuzzleStepCompleteMessage(string? puzzleId, int puzzleCurrentStep, SceneObject? source)
    : GameMessage(GameMessageId.PuzzleStepComplete, source)
{
    public string? puzzleId { get; } = puzzleId;

    /// <summary>The steps done, this one included.</summary>
    public int puzzleCurrentStep { get; } = puzzleCurrentStep;
}
