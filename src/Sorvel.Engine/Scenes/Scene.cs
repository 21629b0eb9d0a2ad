namespace Sorvel.Engine;

/// <summary>A set of object trees that come and go together. Until it is loaded, nothing in it runs.</summary>
public sealed class Scene
{
    internal Scene(string path, int buildIndex) => (Path, BuildIndex) = (path, buildIndex);

    public string Path { get; }
    public string Name => SceneDefinition.NameOf(Path);

    /// <summary>-1 for a scene that is not part of the build.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Whatever the scene's builder returned: its own handles on what it made.</summary>
    public object? Layout { get; internal set; }

    /// <summary>Its objects are being destroyed, or have been.</summary>
    internal bool IsUnloading { get; set; }

    internal List<SceneObject> RootList { get; } = [];

    public SceneObject Add(string name, Vector3 position = default) =>
        Add(new SceneObject(name) { Transform = { LocalPosition = position } });

    /// <summary>Makes an object one of this scene's roots, wherever it was before.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.Transform.SetParent(null, this, keepWorldPose: root.Parent is not null);
        return root;
    }

    public IEnumerable<SceneObject> AllObjects() => RootList.SelectMany(root => root.SelfAndDescendants());

    public override string ToString() => Path;
}
