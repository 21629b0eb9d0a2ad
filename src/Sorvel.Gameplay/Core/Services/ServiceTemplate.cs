namespace Sorvel.Core;

/// <summary>Marks a template as a service that needs authored settings, and names its interface.</summary>
public sealed class ServiceTemplate : Component
{
    /// <summary>The interface's full name.</summary>
    public string interfaceTypeName = "";

    /// <summary>Null when the name is not that of a service type.</summary>
    public Type? FindInterface() =>
        SceneObject
            .Get<IService>()
            ?.GetType()
            .GetInterfaces()
            .FirstOrDefault(type => type.FullName == interfaceTypeName)
            is { } found
        && found.IsAssignableTo(typeof(IService))
            ? found
            : null;
}
