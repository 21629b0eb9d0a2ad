/*
 * Covers the nodes that move the game between scenes: level completion and leaving, a plain scene
 * load, and the loading and unloading of parts of a split scene. Nodes are added and wired to
 * levers before Start, and the levers then fire their input events. The effects are read as
 * messages on the global data service, as lines in the analytics manager, as requests logged by a
 * fake scene service, or as objects found in the scenes. The last level is a scene of its own,
 * reached by its index.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class SceneNodeTests : FlowTest
{
    /// <summary>
    /// The order of the scenes matters, because one test loads by index. Cave and Shore take 0 and
    /// 1, the five fillers 2 to 6, so Level7 sits at 7, the number the analytics line must report.
    /// </summary>
    public SceneNodeTests()
        : base(
            new GameDefinition
            {
                Scenes =
                [
                    new("Levels/Cave", scene => scene.Add("Cave floor")),
                    new("Levels/Shore", scene => scene.Add("Shore floor")),
                    .. Enumerable.Range(2, 5).Select(index => new SceneDefinition($"Levels/Filler{index}", _ => null)),
                    new("Levels/Level7", LastLevel),
                ],
            }
        ) { }

    [Fact]
    public void A_completed_level_is_announced_with_the_same_message_until_its_next_scene_changes()
    {
        var node = Node(new TriggerLoadLevel { m_scenePath = "Scene_Level2" });
        var request = Lever(node.m_requestLoadScene);
        var sent = new List<IGameMessage>();
        Service<IGlobalDataService>().AddMessageListener(GameMessageId.LevelCompleted, new BusListener(sent.Add));
        Start();

        request();
        request();
        node.m_scenePath = "Scene_Level3";
        request();

        // The message is reused while the path stays the same. The third must be another object,
        // since changing the first in place would also turn its path into Scene_Level3 and break
        // the list below.
        Assert.Same(sent[0], sent[1]);
        Assert.Equal(
            ["Scene_Level2", "Scene_Level2", "Scene_Level3"],
            sent.Select(message => ((LevelCompleteMessage)message).nextScenePath)
        );
    }

    [Fact]
    public void Each_completion_of_the_last_level_is_reported_and_marked_when_analytics_is_on()
    {
        var analytics = Scenes.Spawn("Analytics").Add<AnalyticsManager>();
        Scenes.Load(7);
        Frames(2);
        // The layout is what LastLevel returned, which gives the test a handle on an event wired
        // inside the scene.
        var end = (SingleEvent)Scenes.Active.Layout!;
        end.outEvent.Trigger();
        end.outEvent.Trigger();

        Assert.Equal(2, analytics.SentEvents.Count);
        Assert.All(
            analytics.SentEvents,
            line => Assert.Contains("\"event\":\"levelCompleted\",\"parameters\":{\"level\":7,\"time\":0", line)
        );
        Assert.Equal(1, Preferences.GetInt("analytics"));
    }

    [Fact]
    public void A_level_that_is_left_is_announced_afresh_each_time_and_never_reported()
    {
        var analytics = Scenes.Spawn("Analytics").Add<AnalyticsManager>();
        var node = Node(new TriggerLoadLevel { m_scenePath = "Scene_Menu", m_LoadLevelByLeaving = true });
        var request = Lever(node.m_requestLoadScene);
        var sent = new List<IGameMessage>();
        // One listener takes both kinds of message, so a completion sent by mistake would upset
        // the count and fail the cast below.
        var bus = new BusListener(sent.Add);
        Service<IGlobalDataService>().AddMessageListener(GameMessageId.LeaveLevel, bus);
        Service<IGlobalDataService>().AddMessageListener(GameMessageId.LevelCompleted, bus);
        Start();

        request();
        request();

        Assert.Equal(2, sent.Count);
        Assert.NotSame(sent[0], sent[1]);
        Assert.All(sent, message => Assert.Equal("Scene_Menu", ((LeaveLevelMessage)message).nextScenePath));
        Assert.Empty(analytics.SentEvents);
    }

    [Fact]
    public void A_scene_loader_that_loads_at_start_loads_again_on_its_event()
    {
        // The fake loads nothing here, so the scene holding the node stays and its event can still
        // be fired.
        var scenes = FakeSceneService.Install();
        var node = Node(new LoadScene { m_scene = "Scene_Menu", m_loadAtStart = true });
        var load = Lever(node.m_loadScene);
        Start();
        load();

        Assert.Equal(["Scene_Menu Single True", "Scene_Menu Single True"], scenes.enqueued);
    }

    [Fact]
    public void Parts_of_a_split_scene_come_and_go_once_each()
    {
        Root.AddChild("Start").Add(new SceneOnCreated { startScene = "Levels/Cave" });
        var entrance = Root.AddChild("Entrance").Add(new CircleCollider());
        var loader = Node(new LoadSceneByEvent { sceneToLoad = "Levels/Shore", trigger = entrance });
        var exit = Root.AddChild("Exit").Add(new CircleCollider());
        var unloader = Node(new UnloadSceneByEvent { sceneToUnload = "Levels/Cave", trigger = exit });
        var (enter, leave) = (Lever(loader.triggerEnter), Lever(unloader.triggerEnter));
        Start();
        Frames(2);
        Assert.NotNull(Scenes.FindObject("Cave floor"));

        enter();
        Frames(2);
        // The collider is switched off once its part has been loaded, so that walking through it
        // again does not load the part a second time.
        Assert.Equal((true, false), (Scenes.FindObject("Shore floor") is not null, entrance.Enabled));

        leave();
        Frames(2);
        Assert.Equal((false, false), (Scenes.FindObject("Cave floor") is not null, exit.Enabled));
        Assert.NotNull(Scenes.FindObject("Shore floor"));
    }

    private static SingleEvent LastLevel(Scene scene)
    {
        var end = scene.Add("Level end");
        var node = end.Add(new TriggerLoadLevel { m_scenePath = "Scene_Credits" });
        var lever = end.Add(new SingleEvent());
        // Connects the event to the node's request, so triggering the returned event completes the
        // level.
        lever.outEvent.Fires(node.m_requestLoadScene);
        return lever;
    }
}
