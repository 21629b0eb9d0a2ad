namespace Sorvel.Engine;

/// <summary>
/// A named node of a scene's tree that carries components. One that is in no scene is a template: nothing on it runs
/// until it is copied with <see cref="Instantiate(Transform?)"/> or given a parent in a scene.
/// </summary>
public sealed partial class SceneObject : Destroyable
{
    private readonly List<Component> components = [];

    /// <summary>Makes a template. <see cref="SceneManager.Spawn"/> makes a live object.</summary>
    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;
    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>Null for a template.</summary>
    public Scene? Scene { get; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The physics and culling layer, 0 to 31. Children do not inherit it.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            field = value;
            foreach (var component in components)
                component.OnLayerChanged();
        }
    }

    /// <summary>The object's own flag. Changing it runs the hooks of everything affected before it returns.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refresh();
        }
    } = true;

    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Its destruction has begun, or is over.</summary>
    internal bool IsBeingDestroyed { get; private set; }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields are already filled, so that its first hooks can read them.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.CatchUp();
        return component;
    }

    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        AddChild(new SceneObject(name) { Transform = { LocalPosition = localPosition } });

    /// <summary>Adopts an object, which keeps its local pose.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>
    /// Makes a deep copy (see <see cref="Copier"/>) with the same local pose, under <paramref name="parent"/> or else
    /// at the top of the active scene.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null) => Place(Copier.Copy(this), parent);

    /// <summary>Makes a deep copy whose first hooks already see it at the given world pose.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Copier.Copy(this);
        copy.Transform.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        copy.Transform.LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        return Place(copy, parent);
    }

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy() => Runtime.Current.LifeCycle.DestroyLater(this);

    public void Destroy(float afterSeconds)
    {
        if (afterSeconds > 0)
            Runtime.Current.Scheduler.CallAfter(this, afterSeconds, Destroy);
        else
            Destroy();
    }

    /// <summary>Moves the object to the top of the one scene that no load replaces.</summary>
    public void KeepAcrossScenes() => Scenes.Persistent.Add(this);

    public override string ToString() => Path;

    /// <summary>Takes the object out of its place in the tree and puts it in another.</summary>
    internal void MoveTo(Transform? parent, Scene? scene)
    {
        if (Transform.Parent is null)
            Scene?.RootList.Remove(this);
        Transform.Link(parent);
        if (parent is null)
            scene?.RootList.Add(this);

        Rehome(scene);
        Refresh();
        if (Parent is { IsBeingDestroyed: true })
            Destroy();
    }

    /// <summary>Settles the flags of whole trees before any hook runs, so that every hook sees the finished picture.</summary>
    internal static void Refresh(IReadOnlyList<SceneObject> roots)
    {
        var affected = new List<Component>();
        foreach (var root in roots)
            root.UpdateFlags(affected);
        foreach (var component in affected)
            component.CatchUp();
    }

    /// <summary>Deactivates all of the trees first, so that no <c>OnDeactivated</c> meets a removed neighbour.</summary>
    internal static void DestroyNow(IReadOnlyList<SceneObject> roots)
    {
        foreach (var root in roots)
            root.IsBeingDestroyed = true;
        Refresh(roots);

        var objects = roots.SelectMany(root => root.SelfAndDescendants()).ToList();
        foreach (var each in objects)
            each.IsBeingDestroyed = true;
        foreach (var component in objects.SelectMany(each => each.components).ToList())
            component.FinishDestruction();
        foreach (var each in objects)
            each.IsDestroyed = each.Transform.IsDestroyed = true;
        foreach (var root in roots)
            root.Transform.SetParent(null, scene: null, keepWorldPose: true);
    }

    internal void RemoveNow(Component component)
    {
        component.BeginDestruction();
        component.FinishDestruction();
        components.Remove(component);
    }

    private static SceneObject Place(SceneObject copy, Transform? parent) =>
        parent is null ? Scenes.Active.Add(copy) : parent.SceneObject.AddChild(copy);

    private bool ShouldBeActive =>
        Active && !IsBeingDestroyed && (Parent?.IsActiveInHierarchy ?? Scene is { IsLoaded: true });

    private void Refresh()
    {
        if (IsActiveInHierarchy == ShouldBeActive)
            return;

        // Pools switch objects all the time, so this path borrows its list.
        var affected = ListPool<Component>.Rent();
        UpdateFlags(affected);
        foreach (var component in affected)
            component.CatchUp();
        ListPool<Component>.Return(affected);
    }

    private void UpdateFlags(List<Component> affected)
    {
        if (IsActiveInHierarchy == ShouldBeActive)
            return;

        IsActiveInHierarchy = !IsActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in Transform.ChildList)
            child.SceneObject.UpdateFlags(affected);
    }

    private void Rehome(Scene? scene)
    {
        Scene = scene;
        foreach (var component in components)
            component.OnAncestryChanged();
        foreach (var child in Transform.ChildList)
            child.SceneObject.Rehome(scene);
    }
}
