namespace Sorvel.Engine;

/// <summary>A property of the object at a path below the animated one; the empty path is that object itself.</summary>
internal readonly record struct ClipTarget(string Path, AnimatedProperty Property)
{
    public Destroyable? FindOwner(SceneObject root) =>
        Resolve(root, Path) is { } found ? Property.FindOwner(found) : null;

    public static SceneObject? Resolve(SceneObject root, string path) => path.Length == 0 ? root : root.FindChild(path);
}

/// <summary>What a clip does to one target, by the second.</summary>
internal sealed record ClipTrack(ClipTarget Target, Func<float, Vector4> ValueAt);
