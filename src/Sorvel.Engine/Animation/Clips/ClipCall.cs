namespace Sorvel.Engine;

/// <summary>A method that a clip calls on a component of the object at a path.</summary>
internal abstract class ClipCall : Asset
{
    public required float Time { get; init; }
    public required string Path { get; init; }

    public abstract bool IsBound(SceneObject root);

    /// <summary>Does nothing when the component is missing.</summary>
    public abstract void Invoke(SceneObject root);
}

internal sealed class ClipCall<T>(Action<T> call) : ClipCall
    where T : class
{
    public override bool IsBound(SceneObject root) => Find(root) is not null;

    public override void Invoke(SceneObject root)
    {
        if (Find(root) is { } receiver)
            call(receiver);
    }

    private T? Find(SceneObject root) => ClipTarget.Resolve(root, Path)?.Get<T>();
}
