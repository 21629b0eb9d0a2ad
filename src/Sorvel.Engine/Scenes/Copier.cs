/*
 * Copy works in two passes over one table that leads from each original to its counterpart.
 * CopyTree first builds the new objects with blank components that are not yet attached; then each
 * component's fields are filled through Map and the component is added to its owner. As the whole
 * tree is in the table before any field is filled, references may point up, down or across it. Map
 * decides whether a value is shared, already copied or still to be copied, and recurses through
 * the methods below it.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sorvel.Engine;

/// <summary>
/// Copies an object tree deeply. Each component is constructed anew and takes over the original's
/// <see cref="AuthoredFields"/>, so a copy of a live object starts as clean as a copy of a template. References into
/// the tree, those inside lists, plain objects and delegates included, point into the copy; assets and objects outside
/// the tree are shared.
/// </summary>
internal sealed class Copier
{
    /// <summary>
    /// Keyed by reference, because two objects that are equal but separate need separate copies.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy, SceneObject Owner)> components = [];

    /// <summary>
    /// The last copier, kept with its tables grown, so that copying a creature again and again, as a respawn does,
    /// does not grow them anew each time.
    /// </summary>
    [ThreadStatic]
    private static Copier? spare;

    public static SceneObject Copy(SceneObject original)
    {
        var copier = spare ?? new Copier();
        // Taken out while in use, so that a Copy begun inside this one, by a component's
        // constructor for instance, gets tables of its own.
        spare = null;
        try
        {
            var root = copier.CopyTree(original);
            foreach (var (component, copy, owner) in copier.components)
            {
                copier.Fill(component, copy, AuthoredFields.Of(component.GetType()));
                owner.Add(copy);
            }
            return root;
        }
        finally
        {
            // Cleared even after an exception, or the spare would keep both trees reachable and
            // hand stale copies to the next call.
            copier.copies.Clear();
            copier.components.Clear();
            spare = copier;
        }
    }

    private SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.Name) { Layer = original.Layer, Active = original.Active };
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copies[original] = copy;
        // The new object brings its own transform, so references to the old one need an entry too.
        copies[original.Transform] = copy.Transform;

        foreach (var component in original.Components)
        {
            var blank = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            components.Add((component, Remember(component, blank), copy));
        }
        foreach (var child in original.Transform.ChildList)
            copy.AddChild(CopyTree(child.SceneObject));
        return copy;
    }

    private object? Map(object? value)
    {
        // An asset owned by a component in the tree is copied once for the new owner. This comes
        // first, because the next test returns an Asset as it is.
        if (value is OwnableAsset { Owner: { } owner } owned && copies.TryGetValue(owner, out var newOwner))
            return copies.GetValueOrDefault(owned) ?? Remember(owned, owned.CopyFor((Component)newOwner));
        if (
            value is null or string or Asset or Scene or MemberInfo
            || value.GetType() is { IsPrimitive: true } or { IsEnum: true }
        )
            return value;
        // Keeps sharing and ends cycles: two fields that hold one list get one new list.
        if (copies.TryGetValue(value, out var known))
            return known;

        return value switch
        {
            Destroyable outside => outside,
            IComponentPart { Owner: { } host } when !copies.ContainsKey(host) => value,
            Delegate call => CopyDelegate(call),
            Array array => CopyArray(array),
            ValueType => CopyWhole(value),
            _ => CopyObject(value),
        };
    }

    /// <summary>
    /// Each call in the list is bound anew on its own. A static method has no target, and a target
    /// outside the tree maps to itself, so those calls are kept.
    /// </summary>
    private Delegate? CopyDelegate(Delegate call) =>
        Delegate.Combine([
            .. call.GetInvocationList()
                .Select(each =>
                    Map(each.Target) is { } target && target != each.Target
                        ? Delegate.CreateDelegate(each.GetType(), target, each.Method)
                        : each
                ),
        ]);

    private Array CopyArray(Array array)
    {
        var copy = Remember(array, (Array)array.Clone());
        // The clone already holds the elements, so an int[] is finished here.
        if (HoldsReferences(array.GetType().GetElementType()!))
        {
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(Map(array.GetValue(i)), i);
        }
        return copy;
    }

    private object CopyObject(object original)
    {
        var type = original.GetType();
        var constructor = type.GetConstructor(
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes
        );
        if (constructor is null)
            return CopyWhole(original);

        // Remembered before it is filled, so that an object that leads back to itself finds this
        // copy.
        var copy = Remember(original, constructor.Invoke(null));
        switch (original, copy)
        {
            case (IDictionary from, IDictionary to):
                foreach (DictionaryEntry entry in from)
                    to[Map(entry.Key)!] = Map(entry.Value);
                break;
            case (IList from, IList to):
                foreach (var item in from)
                    to.Add(Map(item));
                break;
            // A HashSet or a Queue would come out empty, since its items lie in private fields
            // that are not authored, so it is refused.
            case (IEnumerable, _) when type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true:
                throw new NotSupportedException($"Authored data holds arrays, lists or dictionaries, not a {type}.");
        }
        Fill(original, copy, AuthoredFields.Of(type));
        return copy;
    }

    /// <summary>For structs, and for classes that cannot be constructed empty: every field counts as authored.</summary>
    private object CopyWhole(object original)
    {
        var type = original.GetType();
        if (!HoldsReferences(type))
            return original;

        // No constructor runs, so the private fields have to be filled as well.
        var copy = Remember(original, RuntimeHelpers.GetUninitializedObject(type));
        Fill(original, copy, AuthoredFields.All(type));
        return copy;
    }

    private void Fill(object original, object copy, IReadOnlyList<FieldInfo> fields)
    {
        // Writes the fields themselves, so property setters and their side effects, such as
        // CatchUp in Enabled, do not run.
        foreach (var field in fields)
            field.SetValue(copy, Map(field.GetValue(original)));
    }

    private T Remember<T>(object original, T copy)
        where T : notnull
    {
        copies[original] = copy;
        return copy;
    }

    /// <summary>
    /// A struct of two floats gives false, and one with a string gives true. Primitives must stop
    /// the search, because an int's only field is itself an int.
    /// </summary>
    private static bool HoldsReferences(Type type) =>
        !type.IsValueType
        || (!type.IsPrimitive && AuthoredFields.All(type).Any(field => HoldsReferences(field.FieldType)));
}
