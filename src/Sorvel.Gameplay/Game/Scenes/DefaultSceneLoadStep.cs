namespace Sorvel.Game;

/// <summary>The last resort: loads the scene by its path from whatever the engine knows, packages included.</summary>
public sealed class DefaultSceneLoadStep : SceneLoadStep
{
    public override SceneLoadConfigureResult Configure()
    {
        operation = Scenes.Load(context.scenePath, context.loadSceneMode);
        return operation is null ? SceneLoadConfigureResult.Fail : SceneLoadConfigureResult.Ok;
    }

    public override IEnumerable<Wait> Execute() => AwaitScene(this);

    /// <summary>A scene that could not be built counts as a failure, though its load has ended.</summary>
    internal static IEnumerable<Wait> AwaitScene(SceneLoadStep step)
    {
        if (step.operation is { } operation)
            yield return Wait.For(operation);
        step.result = step.operation is { IsDone: true, Succeeded: true }
            ? SceneLoadResult.Complete
            : SceneLoadResult.Fail;
    }
}
