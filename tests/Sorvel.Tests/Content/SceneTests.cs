using System.Reflection;
using Sorvel.Workbench;
using Xunit.Sdk;

namespace Sorvel.Tests;

/// <summary>
/// What holds for every scene, whichever are added. The runner takes the cases of one class one after another and the
/// classes side by side, so the scenes are dealt round the twelve classes below, as cards round a table, and a level's long
/// walkthrough never waits for another's.
/// </summary>
public abstract class SceneTests(int hand)
{
    private const int Hands = 12;

    private int Hand { get; } = hand;

    [Theory]
    [DealtScenes]
    public void The_scene_has_no_wiring_or_authoring_mistake(string name)
    {
        using var game = new HeadlessGame();

        var mistakes = SceneCheck.Run(SceneCatalog.Named(name));

        Assert.True(mistakes.Count == 0, string.Join('\n', mistakes));
    }

    [Theory]
    [DealtScenes]
    public void The_pilot_gets_through_the_scene(string name)
    {
        using var game = new HeadlessGame();

        Walkthrough.Of(SceneCatalog.Named(name)).Run(new Pilot(game));
    }

    /// <summary>The scenes in the hand of the class that runs the test.</summary>
    private sealed class DealtScenesAttribute : DataAttribute
    {
        public override IEnumerable<object[]> GetData(MethodInfo testMethod)
        {
            var tests = (SceneTests)Activator.CreateInstance(testMethod.ReflectedType!)!;
            return SceneCatalog
                .Names.Where((_, index) => index % Hands == tests.Hand)
                .Select(name => new object[] { name });
        }
    }
}

public sealed class SceneTests1() : SceneTests(0);

public sealed class SceneTests2() : SceneTests(1);

public sealed class SceneTests3() : SceneTests(2);

public sealed class SceneTests4() : SceneTests(3);

public sealed class SceneTests5() : SceneTests(4);

public sealed class SceneTests6() : SceneTests(5);

public sealed class SceneTests7() : SceneTests(6);

public sealed class SceneTests8() : SceneTests(7);

public sealed class SceneTests9() : SceneTests(8);

public sealed class SceneTests10() : SceneTests(9);

public sealed class SceneTests11() : SceneTests(10);

public sealed class SceneTests12() : SceneTests(11);
