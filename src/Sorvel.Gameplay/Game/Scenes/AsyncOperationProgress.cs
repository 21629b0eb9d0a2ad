namespace Sorvel.Game;

/// <summary>The progress of one piece of the engine's work.</summary>
public sealed class AsyncOperationProgress(Operation operation) : ISceneProgress
{
    public float progress => operation.Progress;
}
