/*
 * Checks two scene services against a game with three built-in scenes and one that comes in a
 * package. The configurable service, taken from the container, queues loads, brings in the
 * packages a scene needs and keeps a record of what it has loaded. The plain service passes
 * requests to the engine and announces what the engine reports. Listened subscribes to the first
 * and writes its events, with their progress, into one log. Tests then enqueue, run frames, and
 * compare that log with the scenes that the engine and the service hold.
 */
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class SceneServiceTests() : GameTest(Game)
{
    /// <summary>
    /// Must stay above Game: static fields are initialised in the order they are written, and
    /// Game's package would otherwise receive null. The scene is absent from the build's own list,
    /// so it can be reached only through its package.
    /// </summary>
    private static readonly SceneDefinition Packaged = new("Scenes/Packaged/Grotto.scene", _ => null);

    private static readonly GameDefinition Game = new()
    {
        Scenes = [Empty("Scenes/Menu.scene"), Empty("Scenes/Level1.scene"), Empty("Scenes/Level2.scene")],
        Packages = [new ContentPackage("shared", []), new ContentPackage("grotto", [Packaged])],
        Resources =
        [
            new(
                AssetBundleDependencyProvider.ResourceName,
                static () =>
                    new AssetBundleDependencies
                    {
                        dependencies = [new() { sceneBundleName = "grotto", dependencies = ["shared"] }],
                    }
            ),
        ],
    };

    private readonly List<string> heard = [];

    private ConfigurableSceneService Service =>
        (ConfigurableSceneService)ContainerManager.GetService(typeof(ISceneService))!;

    [Fact]
    public void Loads_start_one_a_frame_in_queue_order_and_a_scene_of_the_build_needs_no_package()
    {
        var service = Listened();
        service.EnqueueSceneLoad("Scenes/Level1.scene", LoadMode.Single, setAsActive: false);
        service.EnqueueSceneLoad("Scenes/Level2.scene", LoadMode.Additive, setAsActive: true);
        service.EnqueueSceneLoad("Menu", LoadMode.Additive, setAsActive: true);

        for (var frame = 1; frame <= 3; frame++)
        {
            Frames();
            // The markers split the log by frame, so the comparison below shows that one load
            // starts in each of the first three frames.
            heard.Add($"frame {frame}");
        }
        Frames(5);

        // The comparison ends at the third start because completions are mixed in from there on;
        // they are checked separately.
        Assert.StartsWith(
            "start Scenes/Level1.scene 0, frame 1, start Scenes/Level2.scene 0, frame 2, start Menu 0, ",
            string.Join(", ", heard),
            StringComparison.Ordinal
        );
        Assert.Equal(
            ["complete Scenes/Level1.scene 1", "complete Scenes/Level2.scene 1", "complete Menu 1"],
            heard.Where(line => line.StartsWith("complete", StringComparison.Ordinal))
        );
        Assert.Equal(
            ["Scenes/Level1.scene", "Scenes/Level2.scene", "Scenes/Menu.scene"],
            Scenes.Loaded.Select(s => s.Path)
        );
        // The scene loaded singly stays the active one after the two additive loads.
        Assert.Equal("Scenes/Level1.scene", Scenes.Active.Path);
        Assert.All(Service.loadedScenes, scene => Assert.Empty(scene.assetBundles));

        Scenes.Unload("Scenes/Level2.scene");
        Frames(2);
        // The record keeps the name that was asked for, Menu, while the engine lists the full
        // path. A scene unloaded through the engine drops out of the record too.
        Assert.Equal(["Scenes/Level1.scene", "Menu"], Service.loadedScenes.Select(scene => scene.scenePath));
    }

    [Fact]
    public void A_packaged_scene_loads_its_dependencies_and_then_its_own_package_whose_name_is_lowered()
    {
        var service = Listened();
        service.EnqueueSceneLoad("Scenes/Packaged/Grotto.scene", LoadMode.Single, setAsActive: false);
        Frames(12);

        Assert.Equal(
            "start Scenes/Packaged/Grotto.scene 0, complete Scenes/Packaged/Grotto.scene 1",
            string.Join(", ", heard)
        );
        Assert.Equal("Scenes/Packaged/Grotto.scene", Scenes.Active.Path);
        var instance = Assert.Single(Service.loadedScenes);
        // The package name comes from the scene's file name in lower case, Grotto to grotto, and
        // the dependency stands before it.
        Assert.Equal(["shared", "grotto"], instance.assetBundles.Select(package => package!.FileName));

        // Leaving the scene by its own path, which differs from the one asked for, lets its packages go all the same.
        service.EnqueueSceneLoad("Scenes/Menu.scene", LoadMode.Single, setAsActive: false);
        Frames(5);
        Assert.Equal(["Scenes/Menu.scene"], Service.loadedScenes.Select(scene => scene.scenePath));
        // With its package gone the engine no longer knows the scene. The failed load logs an
        // error, which is taken here as an expected one.
        Assert.Null(Scenes.Load("Grotto"));
        Assert.Equal(["There is no scene \"Grotto\"."], TakeErrors());
    }

    [Fact]
    public void A_scene_in_neither_the_build_nor_a_package_starts_and_then_fails()
    {
        var service = Listened();
        service.EnqueueSceneLoad("Scenes/Nowhere.scene", LoadMode.Single, setAsActive: false);
        Frames(8);

        // The start is announced before the scene is looked for, so a failure still has a start
        // before it, and its progress stops at half.
        Assert.Equal("start Scenes/Nowhere.scene 0, fail Scenes/Nowhere.scene 0.5", string.Join(", ", heard));
        Assert.Empty(Service.loadedScenes);
    }

    [Fact]
    public void Progress_counts_only_the_steps_that_applied()
    {
        var progress = new List<float>();
        var service = Listened();
        // Subscribed before the request is queued, so that the first sample is taken at 0.
        service.OnSceneLoadStart += start => Service.StartRoutine(Watch(start.operation, progress));
        service.EnqueueSceneLoad("Grotto", LoadMode.Single, setAsActive: false);
        Frames(12);

        Assert.Equal(0, progress[0]);
        // Comparing the samples with their sorted copy proves that progress does not go backwards;
        // the second argument prints them if it does.
        Assert.True(progress.SequenceEqual(progress.Order()), string.Join(" ", progress));
        // A third is expected because this load has three steps that apply: the dependencies, its
        // own package and the scene.
        Assert.Contains(1 / 3f, progress);
        Assert.Equal(1, progress[^1]);
    }

    [Fact]
    public void The_plain_service_replaces_every_scene_and_announces_what_the_engine_loaded_and_unloaded()
    {
        var service = Scenes.Spawn("Plain").Add<SceneService>();
        service.OnStart();
        service.OnSceneLoadStart += start => heard.Add($"start {start.sceneName} {start.operation.progress}");
        service.OnSceneLoadComplete += done => heard.Add($"complete {done.sceneName}");
        service.OnSceneLoadFail += failed => heard.Add($"fail {failed.sceneName}");
        service.OnSceneUnloadStart += start => heard.Add($"unload {start.sceneName}");
        service.OnSceneUnloadComplete += done => heard.Add($"unloaded {done.sceneName}");
        // Loads through this service replace the scenes that are open, and without this its own
        // object would go with them.
        service.SceneObject.KeepAcrossScenes();

        service.EnqueueSceneLoad("Level1", LoadMode.Additive, setAsActive: true);
        service.EnqueueSceneLoad("Nowhere", LoadMode.Single, setAsActive: false);
        Frames(4);
        // Loaded directly through the engine, so the log shows a completion for Menu with no start
        // before it.
        Scenes.Load("Menu", LoadMode.Additive);
        Frames(2);
        service.EnqueueSceneUnload("Scenes/Menu.scene", unloadUnusedResources: true);
        Frames(4);

        Assert.Equal(
            "start Level1 0, fail Nowhere, complete Scenes/Level1.scene, complete Scenes/Menu.scene, "
                + "unload Scenes/Menu.scene, unloaded Scenes/Menu.scene",
            string.Join(", ", heard)
        );
        Assert.Equal(["Scenes/Level1.scene"], Scenes.Loaded.Select(scene => scene.Path));
        Assert.Equal(["There is no scene \"Nowhere\"."], TakeErrors());
    }

    private static IEnumerable<Wait> Watch(ISceneProgress progress, List<float> seen)
    {
        // Takes one sample a frame, for as many frames as the caller runs.
        for (var frame = 0; frame < 12; frame++)
        {
            seen.Add(progress.progress);
            yield return Wait.Frame;
        }
    }

    private ISceneService Listened()
    {
        var service = (ISceneService)ContainerManager.GetService(typeof(ISceneService))!;
        // The end events do not give the operation, so it is remembered from the start under the
        // scene's name. An end without a start of the same name would throw at the lookup.
        var progress = new Dictionary<string, ISceneProgress>();
        service.OnSceneLoadStart += start =>
        {
            progress[start.sceneName] = start.operation;
            heard.Add($"start {start.sceneName} {Number(start.operation.progress)}");
        };
        service.OnSceneLoadComplete += done =>
            heard.Add($"complete {done.sceneName} {Number(progress[done.sceneName].progress)}");
        service.OnSceneLoadFail += failed =>
            heard.Add($"fail {failed.sceneName} {Number(progress[failed.sceneName].progress)}");
        return service;
    }

    /// <summary>
    /// Keeps the decimal point the same on machines with other regional settings.
    /// </summary>
    private static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static SceneDefinition Empty(string path) => new(path, _ => null);
}
