namespace Sorvel.Game;

public static class AssetBundleDependencyProvider
{
    public const string ResourceName = "AssetBundleDependencies";

    /// <summary>Null when the game ships none.</summary>
    public static AssetBundleDependencies? GetDependencyData() => Resources.Load<AssetBundleDependencies>(ResourceName);
}
