namespace Sorvel.Game;

public enum SceneLoadResult
{
    None = 0,
    Fail = 1,

    /// <summary>Go on with the next step.</summary>
    Ok = 2,

    /// <summary>The scene is loaded.</summary>
    Complete = 3,
}

public enum SceneLoadConfigureResult
{
    /// <summary>The step started its work.</summary>
    Ok = 0,

    /// <summary>The step does not apply to this scene, and is skipped.</summary>
    Unavailable = 1,
    Fail = 2,
}

/// <summary>One way of getting a scene loaded. A load tries its steps in turn for as long as each answers Ok.</summary>
public abstract class SceneLoadStep
{
    /// <summary>Set before <see cref="Configure"/>.</summary>
    public SceneLoadContext context = null!;

    public SceneLoadResult result;

    /// <summary>The engine's work that the step started, which the load's progress follows.</summary>
    public Operation? operation;

    /// <summary>Starts the step's work, or declines.</summary>
    public abstract SceneLoadConfigureResult Configure();

    /// <summary>Waits for the work and sets <see cref="result"/>.</summary>
    public abstract IEnumerable<Wait> Execute();
}
