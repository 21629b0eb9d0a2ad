/*
 * Starts the engine's load in Configure and shares the wait for it with DefaultSceneLoadStep.
 */
namespace Sorvel.Game;

/// <summary>Loads a scene of the build, and declines every other.</summary>
public sealed class LocalSceneLoadStep : SceneLoadStep
{
    public override SceneLoadConfigureResult Configure()
    {
        // Unavailable rather than Fail, so that the pipeline goes on to the package steps.
        if (Scenes.BuildIndexOf(context.scenePath) < 0)
            return SceneLoadConfigureResult.Unavailable;
        operation = Scenes.Load(context.scenePath, context.loadSceneMode);
        return operation is null ? SceneLoadConfigureResult.Fail : SceneLoadConfigureResult.Ok;
    }

    public override IEnumerable<Wait> Execute() => DefaultSceneLoadStep.AwaitScene(this);
}
