namespace Sorvel.Engine;

/// <summary>
/// Scenes outside the build, which can be loaded only while their package is. Content is code, so a package is found
/// by its file name among those that the game defines.
/// </summary>
public sealed record ContentPackage(string FileName, IReadOnlyList<SceneDefinition> Scenes);

public sealed class PackageRequest : Operation
{
    /// <summary>Null until the request is done, and after it if there is no such package.</summary>
    public ContentPackage? Package { get; internal set; }
}
