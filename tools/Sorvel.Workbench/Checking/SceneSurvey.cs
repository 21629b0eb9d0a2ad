/*
 * Builds a scene without starting it and walks outwards from its roots and the service templates,
 * through the authored fields of each component. Templates met on the way join the object list and
 * are walked in their turn, while assets are noted with the component that led to them. The
 * constructor does all of this, so the queries only read finished collections.
 */
using System.Collections;
using Sorvel.Core;

namespace Sorvel.Workbench;

/// <summary>All that can come to life in a scene: its own objects, the templates that they refer to, and the services'.</summary>
internal sealed class SceneSurvey
{
    /// <summary>
    /// Compares by reference, so that equal but separate objects are both followed, and cycles
    /// between objects end.
    /// </summary>
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> objects = [];
    private readonly OrderedDictionary<Asset, Component> firstUsers = [];
    /// <summary>
    /// Holds assets found while one component is followed, since Follow does not know which
    /// component it started from.
    /// </summary>
    private readonly Queue<Asset> newAssets = new();

    public SceneSurvey(SceneDefinition definition)
    {
        Definition = definition;
        Scene = definition.BuildDormant();
        foreach (var root in Scene.Roots.Concat(Resources.LoadAll<SceneObject>(ContainerGameScene.TemplateFolder)))
            Include(root);

        // The list grows as templates turn up.
        for (var i = 0; i < objects.Count; i++)
        {
            foreach (var component in objects[i].Components)
            {
                FollowFields(component);
                // Drained before the next component, so that assets nested inside other assets are
                // credited to this one too. TryAdd keeps the earliest user.
                while (newAssets.TryDequeue(out var asset))
                    firstUsers.TryAdd(asset, component);
            }
        }
    }

    public SceneDefinition Definition { get; }
    public Scene Scene { get; }
    public IReadOnlyList<SceneObject> Objects => objects;

    public IEnumerable<T> All<T>() => objects.SelectMany(each => each.Components).OfType<T>();

    /// <summary>Leaves the templates out.</summary>
    public IEnumerable<T> Placed<T>() => Scene.AllObjects().SelectMany(each => each.Components).OfType<T>();

    /// <summary>Each asset of a kind that anything refers to, however indirectly, with the first component that does.</summary>
    public IEnumerable<(T Asset, Component User)> Referenced<T>()
        where T : Asset => from use in firstUsers where use.Key is T select ((T)use.Key, use.Value);

    private void Include(SceneObject root)
    {
        if (seen.Add(root))
            objects.AddRange(root.SelfAndDescendants());
    }

    private void FollowFields(object holder)
    {
        foreach (var field in AuthoredFields.Of(holder.GetType()))
            Follow(field.GetValue(holder));
    }

    private void Follow(object? value)
    {
        switch (value)
        {
            // A reference to any part of a template brings in its whole tree from the root.
            // Objects that belong to a scene fall through to the case that stops.
            case SceneObject { Scene: null } template:
                Include(template.Transform.Root.SceneObject);
                break;
            case Component component:
                Follow(component.SceneObject);
                break;
            case Transform transform:
                Follow(transform.SceneObject);
                break;
            case null or SceneObject or string or Delegate:
                break;
            case Array array when array.GetType().GetElementType()!.IsPrimitive:
                break;
            // Strings are enumerable too, and have been stopped above.
            case IEnumerable items when seen.Add(items):
                foreach (var item in items)
                    Follow(item);
                break;
            case not IEnumerable when !value.GetType().IsPrimitive && seen.Add(value):
                if (value is Asset asset)
                    newAssets.Enqueue(asset);
                FollowFields(value);
                break;
        }
    }
}
