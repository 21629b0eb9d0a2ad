namespace Sorvel.Content;

/// <summary>
/// Waves and strings tell what a collider is by a word in its object's name. These are the only names that may contain
/// those words, so that none does by accident.
/// </summary>
public static class ColliderNames
{
    public const string String = "String";
    public const string ElectroObstacle = "Electro obstacle";
}
