namespace Sorvel.Game;

public class SceneEventArgs(string sceneName) : EventArgs
{
    /// <summary>As it was asked for.</summary>
    public string sceneName { get; } = sceneName;
}

public sealed class SceneProgressEventArgs(string sceneName, ISceneProgress operation) : SceneEventArgs(sceneName)
{
    /// <summary>Live: read it each frame for a loading indicator.</summary>
    public ISceneProgress operation { get; } = operation;
}
