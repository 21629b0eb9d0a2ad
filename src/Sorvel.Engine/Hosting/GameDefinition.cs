namespace Sorvel.Engine;

/// <summary>What the content tells the engine about the game. It holds recipes only, so games can share it.</summary>
public sealed record GameDefinition
{
    /// <summary>The scenes of the build; a scene's place in this list is its build index.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    public ActionMap Controls { get; init; } = new();

    public LayerTable Layers { get; init; } = LayerTable.Unnamed;

    /// <summary>For labels that have no font of their own.</summary>
    public Font? DefaultFont { get; init; }

    public IReadOnlyList<ContentPackage> Packages { get; init; } = [];

    public IReadOnlyList<Resource> Resources { get; init; } = [];

    /// <summary>The version of the build, as the player sees it.</summary>
    public string Version { get; init; } = "0.0.0";
}
