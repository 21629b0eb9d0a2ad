using Sorvel.Workbench;

namespace Sorvel.Tests;

/// <summary>What holds for every scene, whichever are added.</summary>
public sealed class SceneTests
{
    public static TheoryData<string> SceneNames => [.. SceneCatalog.Names];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void The_scene_has_no_wiring_or_authoring_mistake(string name)
    {
        using var game = new HeadlessGame();

        var mistakes = SceneCheck.Run(SceneCatalog.Named(name));

        Assert.True(mistakes.Count == 0, string.Join('\n', mistakes));
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void The_pilot_gets_through_the_scene(string name)
    {
        using var game = new HeadlessGame();

        Walkthrough.Of(SceneCatalog.Named(name)).Run(new Pilot(game));
    }
}
