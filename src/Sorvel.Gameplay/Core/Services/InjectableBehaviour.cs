/*
 * Looks up a service for each marked field as the component is created, then calls
 * OnServicesInjected, where a subclass can first rely on them.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Sorvel.Core;

/// <summary>A component whose <see cref="InjectableAttribute"/> fields are filled when it is created.</summary>
public abstract class InjectableBehaviour : Component
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> InjectedByType = new();

    protected override void OnCreated()
    {
        var injected = InjectedByType.GetOrAdd(
            GetType(),
            static type => [.. VisibleFields.Of(type).Where(field => field.IsDefined(typeof(InjectableAttribute)))]
        );
        // The field's declared type is the lookup key; a service found in neither container leaves
        // null.
        foreach (var field in injected)
            field.SetValue(this, ContainerManager.GetService(field.FieldType));
        OnServicesInjected();
    }

    protected virtual void OnServicesInjected() { }
}
