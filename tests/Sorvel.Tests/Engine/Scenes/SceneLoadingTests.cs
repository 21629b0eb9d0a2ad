/*
 * Checks when scenes are swapped, what outlives a swap, and how packages and resource folders are
 * looked up, all against one small game definition. With builds a scene holding one object per
 * name, each with a probe of that name, and Names lists the probes that Scenes.FindAll finds.
 * Probes write to a shared journal, which Probe.Take filters and empties. Scenes.Load merely asks
 * for a load, so a test has to run Frames before it looks at the outcome.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

public sealed class SceneLoadingTests() : GameTest(Definition)
{
    /// <summary>
    /// The place in Scenes is the build index: One is 0 and Two is 1. Two resources must stay out
    /// of a search for scene objects in "Services": Services/Text makes a string, and
    /// ServicesElsewhere/C shares the letters of the folder name but not the folder.
    /// </summary>
    private static readonly GameDefinition Definition = new()
    {
        Scenes = [With("Scenes/One", "a", "b"), With("Scenes/Two", "c")],
        Packages = [new ContentPackage("extra", [With("Extra", "x")])],
        Resources =
        [
            new Resource("Services/B", () => new SceneObject("B")),
            new Resource("Services/Text", () => "not a template"),
            new Resource("ServicesElsewhere/C", () => new SceneObject("C")),
            new Resource("Services/A", () => new SceneObject("A")),
        ],
    };

    [Fact]
    public void A_single_load_swaps_scenes_after_the_first_ticks_of_the_requesting_frame()
    {
        Scenes.SceneUnloaded += scene => Probe.Write($"{scene.Name}.Unloaded");
        Scenes.SceneLoaded += (scene, _) => Probe.Write($"{scene.Name}.Loaded");
        Scenes.Load(1);
        Frames();
        Operation? load = null;
        var asker = new Probe { Name = "asker", On = { ["Created"] = () => load = Scenes.Load("One") } };
        // The asker is spawned from within a tick, so its request arrives in the middle of a frame
        // and is still open when that frame ends.
        Scenes.Find<Probe>()!.On["Tick"] = () => Scenes.Spawn("Asker").Add(asker);
        Frames();
        Assert.False(load!.IsDone);
        // Empties the journal, so that the order below covers the following frame alone.
        Probe.Take();

        Frames();

        // The asker still gets its First before the old scene goes. The new objects are created
        // and activated one after the other, and One.Loaded comes before any First or Tick of
        // theirs.
        Assert.Equal(
            "asker.First c.Removed asker.Removed Two.Unloaded a.Created a.Activated b.Created b.Activated One.Loaded "
                + "a.First b.First a.Tick b.Tick",
            Probe.Take("First", "Removed", "Unloaded", "Created", "Activated", "Loaded", "Tick")
        );
        Assert.Equal((true, 1, 0), (load.Succeeded, load.Progress, Scenes.Active.BuildIndex));
    }

    [Fact]
    public void Only_what_is_kept_survives_a_load_even_if_a_dying_component_spawns_more()
    {
        var manager = Scenes.Spawn("Manager");
        // The probe sits on a child, so keeping the parent has to keep what hangs below it too.
        manager.KeepAcrossScenes();
        manager.AddChild("Service").Probe("kept");
        // The ghost appears while the old scene is being torn down and has to go in the same load.
        Scenes.Spawn("Dying").Probe("dying").On["Removed"] = () => Scenes.Spawn("Ghost").Probe("ghost");

        Scenes.Load("Two");
        Frames();

        Assert.Equal("dying.Removed ghost.Removed", Probe.Take("Removed"));
        Assert.Equal("c kept", Names());
    }

    [Fact]
    public void Fifty_loads_leave_nothing_of_the_earlier_scenes_reachable()
    {
        // Weak references let the test remember objects without keeping them alive itself.
        var visited = new List<WeakReference>();
        Scenes.SceneLoaded += (scene, _) =>
            visited.AddRange(scene.AllObjects().Select(each => new WeakReference(each)));
        SceneDefinition[] scenes = [EngineTrial.Definition, FlowTrial.Definition, EffectsTrial.Definition];

        for (var load = 0; load < 50; load++)
        {
            Scenes.Load(scenes[load % scenes.Length]);
            Frames(3);
        }
        // Copied before the last load, whose own objects also enter visited and are rightly alive.
        // The fiftieth load has index 49, and 49 % 3 = 1, so scenes[0] replaces a different scene.
        var earlier = visited.ToArray();
        Scenes.Load(scenes[0]);
        Frames(3);
        GC.Collect();

        Assert.NotEmpty(earlier);
        // OfType drops the targets already collected, so a failure names the paths of the
        // survivors.
        Assert.Empty(earlier.Select(each => each.Target).OfType<SceneObject>().Select(each => each.Path));
    }

    [Fact]
    public void An_additive_scene_comes_and_goes_by_itself()
    {
        Scenes.Load("One");
        Scenes.Load("Two", LoadMode.Additive);
        Frames();
        Assert.Equal(("a b c", "One"), (Names(), Scenes.Active.Name));

        // The scene is named by its full path here and by its last part above. Two becomes active
        // because One was.
        Scenes.Unload("Scenes/One");
        Frames();
        Assert.Equal(("c", "Two"), (Names(), Scenes.Active.Name));
        // Two is the last scene left, and asking to unload it gives null instead of an operation.
        Assert.Null(Scenes.Unload("Two"));
    }

    [Fact]
    public void A_packaged_scene_loads_only_while_its_package_does()
    {
        var (found, absent) = (Scenes.LoadPackage("/data/extra"), Scenes.LoadPackage("/data/nothing"));
        Frames();
        // A missing package ends its operation as done but failed; nothing is thrown.
        Assert.Equal((true, false), (absent.IsDone, absent.Succeeded));

        Scenes.Load("Extra");
        Frames();
        Assert.Equal(("x", -1), (Names(), Scenes.Active.BuildIndex));

        Scenes.UnloadPackage(found.Package!);
        Assert.Null(Scenes.Load("Extra"));
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_scene_that_fails_to_build_leaves_the_old_one_playing()
    {
        Scenes.Load("Two");
        // Both loads are requested before a frame runs. Two succeeds first, so c is what must
        // remain when the builder throws.
        var load = Scenes.Load(new SceneDefinition("Broken", _ => throw new InvalidOperationException()));
        Frames();

        Assert.Equal((true, false, "c"), (load.IsDone, load.Succeeded, Names()));
        Assert.Contains("Broken", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_resource_folder_yields_its_templates_in_order_and_makes_each_once()
    {
        var templates = Resources.LoadAll<SceneObject>("Services");

        // The order is that of the definition, B before A, not the alphabet.
        Assert.Equal(["B", "A"], templates.Select(template => template.Name));
        Assert.Same(templates[1], Resources.Load<SceneObject>("Services/A"));
    }

    /// <summary>
    /// ToList makes the lazy Select run, which is what adds the objects while the scene is being
    /// built.
    /// </summary>
    private static SceneDefinition With(string path, params string[] probes) =>
        new(path, scene => probes.Select(name => scene.Add(name).Probe(name)).ToList());

    private static string Names() => string.Join(' ', Scenes.FindAll<Probe>().Select(probe => probe.Name));
}
