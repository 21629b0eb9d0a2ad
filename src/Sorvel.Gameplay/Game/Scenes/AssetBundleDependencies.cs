namespace Sorvel.Game;

/// <summary>Which packages a packaged scene needs loaded before its own.</summary>
public sealed class AssetBundleDependencies : Asset
{
    /// <summary>Every package of the game, for the people who build them.</summary>
    public string[] allBundleNames = [];

    public Dependency[] dependencies = [];

    /// <summary>By exact name; the names of scene packages are written in lower case.</summary>
    public Dependency? FindDependencyData(string sceneBundleName) =>
        Array.Find(dependencies, each => each.sceneBundleName == sceneBundleName);

    public sealed class Dependency
    {
        public string sceneBundleName = "";

        /// <summary>Loaded in this order.</summary>
        public string[] dependencies = [];
    }
}
