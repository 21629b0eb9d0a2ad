namespace Sorvel.Engine;

// Lookups go by class or by interface. They start at the object itself and go depth first, in component order.
public sealed partial class SceneObject
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    /// <summary>For a component that the object cannot work without.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class
    {
        var found = new List<T>();
        GetAll(found);
        return found;
    }

    /// <summary>Appends to the caller's list, for code that runs every frame.</summary>
    public void GetAll<T>(List<T> found)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }
    }

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <param name="includeInactive">Also looks at children whose own flag is off, and below them.</param>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Transform.ChildList)
        {
            var below = child.SceneObject;
            if ((includeInactive || below.Active) && below.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The descendant at a path such as "Body/Tail", active or not.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in Transform.ChildList)
        {
            if (name.SequenceEqual(child.SceneObject.Name))
                return slash < 0 ? child.SceneObject : child.SceneObject.FindChild(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>Depth first, each object before its children. One stack serves the whole walk, however deep the tree.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>();
        pending.Push(this);
        while (pending.TryPop(out var next))
        {
            yield return next;
            var children = next.Transform.ChildList;
            for (var i = children.Count - 1; i >= 0; i--)
                pending.Push(children[i].SceneObject);
        }
    }

    internal void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        GetAll(found);
        foreach (var child in Transform.ChildList)
        {
            if (includeInactive || child.SceneObject.Active)
                child.SceneObject.Collect(found, includeInactive);
        }
    }
}
