using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>Every scene that the Workbench can start: those of the build, and the trials.</summary>
public static class SceneCatalog
{
    public static IReadOnlyList<SceneDefinition> All { get; } = [.. SorvelGame.Definition.Scenes.Union(Trials.All)];

    public static IEnumerable<string> Names => All.Select(scene => scene.Name);

    public static SceneDefinition Named(string name) => All.Single(scene => scene.Name == name);

    public static IReadOnlyList<SceneDefinition> NamedOrAll(string? name) => name is null ? All : [Named(name)];
}
