using Sorvel.LoadIntermediary;

namespace Sorvel.Content;

/// <summary>The scenes of the build by the paths that the game loads them by, which saved games and analytics rely on.</summary>
public static class ScenePaths
{
    public const string Boot = "boot";
    public const string Menu = "menu";

    /// <summary>The loading scene, by the name that the level states load it by.</summary>
    public const string Loading = LoadIntermediarySystem.LoadingSceneName;

    /// <summary>Where a new game begins, and, until the levels after it exist, where every level's exit leads.</summary>
    public const string FirstLevel = "level1";

    public const string SecondLevel = "level2";

    public const string ThirdLevel = "level3";

    public const string FourthLevel = "level4";

    public const string FifthLevel = "level5";

    public const string SixthLevel = "level6";

    /// <summary>The last level, whose ending completes the story.</summary>
    public const string SeventhLevel = "level7";

    /// <summary>The calm room where the secret Varuva found so far live.</summary>
    public const string Lobby = "lobby";

    /// <summary>Unlocked by the story's end: the endless Elder and an egg of every Rorev.</summary>
    public const string Sandbox = "sandbox";

    /// <summary>
    /// What the loading scene can open, in the order of the stage names: the menu, the levels from the first, the lobby
    /// and the sandbox.
    /// A scene's place in it chooses the name and the icon that the loading scene shows.
    /// </summary>
    public static IReadOnlyList<string> Loadable { get; } =
    [Menu, FirstLevel, SecondLevel, ThirdLevel, FourthLevel, FifthLevel, SixthLevel, SeventhLevel, Lobby, Sandbox];
}
