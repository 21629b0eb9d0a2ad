namespace Sorvel.Engine;

/// <summary>A template or an asset that code finds by a path such as "ServiceTemplates/Audio".</summary>
public sealed record Resource(string Path, Func<object> Create);

/// <summary>Makes each resource once per game, when it is first asked for.</summary>
public sealed class ResourceLoader(IReadOnlyList<Resource> resources)
{
    private readonly Dictionary<Resource, object> loaded = [];

    public T? Load<T>(string path)
        where T : class => resources.Where(each => each.Path == path).Select(Load).OfType<T>().FirstOrDefault();

    /// <summary>Everything of that type in a folder and below it, in the order of the game's definition.</summary>
    public List<T> LoadAll<T>(string folder) =>
        [
            .. resources
                .Where(each => each.Path.StartsWith($"{folder}/", StringComparison.Ordinal))
                .Select(Load)
                .OfType<T>(),
        ];

    private object Load(Resource resource)
    {
        if (!loaded.TryGetValue(resource, out var value))
            loaded[resource] = value = resource.Create();
        return value;
    }
}
