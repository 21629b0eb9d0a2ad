namespace Sorvel.Game;

/// <summary>The progress of a load made of steps: the share of the steps done, plus the running one's part of its own.</summary>
public sealed class BundleAsyncOperationProgress : ISceneProgress
{
    public Operation? operation;
    public float baseProgress;
    public float operationFactor;

    public float progress => Math.Clamp(baseProgress + (operation?.Progress ?? 0) * operationFactor, 0, 1);
}
