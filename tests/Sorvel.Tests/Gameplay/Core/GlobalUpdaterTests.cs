/*
 * Checks the order and rhythm in which the global updater calls its components. Register creates
 * named workers and registers them; each worker writes its name and pass to Probe, with U for
 * update, L for late and F for fixed. Frame then advances one frame and returns the chosen passes
 * as text.
 */
using Sorvel.Core;

namespace Sorvel.Tests;

public sealed class GlobalUpdaterTests : FlowTest
{
    private static IGlobalUpdater Updater => Service<IGlobalUpdater>();

    [Fact]
    public void Grouped_components_take_turns_and_are_given_only_their_own_frames_step()
    {
        var workers = Register("abcd", eachFrame: false);

        // Updates are spread over three frames: a and d share a turn, and b and c have one each.
        // Late updates alternate between two groups, and the fixed groups both show up within a
        // single frame.
        Assert.Equal(["d.U a.U", "b.U", "c.U", "d.U a.U"], Enumerable.Range(0, 4).Select(_ => Frame("U")));
        Assert.Equal("a.F c.F b.F d.F a.L c.L", Frame("F", "L"));
        Assert.Equal("b.L d.L", Frame("L"));
        // Worker a had its turn in frames 1 and 4 of the six. Each time it was given one frame's
        // step, not the three frames since its last turn.
        Assert.Equal(2 * Clock.FrameStep, workers[0].Counted);
    }

    [Fact]
    public void The_update_pass_runs_backwards_and_goes_on_after_a_failure()
    {
        Register("abc", eachFrame: true)[1].OnPass = _ => throw new InvalidOperationException();

        Assert.Equal("c.U b.U a.U a.L b.L c.L", Frame("U", "L"));
        // Worker b fails in each of its calls: two fixed steps, one update and one late update
        // make four errors.
        Assert.Equal(4, TakeErrors().Length);
    }

    [Theory]
    [InlineData("U", 1, "c.U b.U a.U")]
    [InlineData("U", 0, "c.U b.U b.U")]
    [InlineData("L", 1, "a.L b.L")]
    public void A_removal_during_a_pass_may_repeat_or_skip_a_call(string pass, int removed, string expected)
    {
        var workers = Register("abc", eachFrame: true);
        workers[1].OnPass = running =>
        {
            if (running == pass)
                Updater.Unregister(workers[removed], updateEachFrame: true);
        };

        Assert.Equal(expected, Frame(pass));
    }

    [Fact]
    public void Unregistering_takes_the_flag_of_the_registration()
    {
        var workers = Register("ab", eachFrame: false);
        // The workers were registered as grouped, so a removal with the other flag does not find
        // a, which goes on being called. Only b is gone.
        Updater.Unregister(workers[0], updateEachFrame: true);
        Updater.Unregister(workers[1], updateEachFrame: false);

        Frames(2);

        Assert.Equal("a.F a.U a.L a.F", Probe.Take());
    }

    [Fact]
    public void The_overlay_lists_a_class_from_its_first_registration_to_its_last()
    {
        var overlay = Node(new Overlay());
        var workers = Register("ab", eachFrame: true);

        Updater.Unregister(workers[0], updateEachFrame: true);
        // The first worker stays listed for its class after it is unregistered, because b, of the
        // same class, is still registered.
        Assert.Equal([workers[0]], overlay.Listed);
        Updater.Unregister(workers[1], updateEachFrame: true);
        Assert.Empty(overlay.Listed);

        Register("cd", eachFrame: true);
        ((GlobalUpdater)Updater).Unsuscribe();
        // After the call, c still gets one update in the next frame and then nothing more arrives.
        Assert.Equal(["c.U", ""], [Frame("U"), Frame("U")]);
    }

    private static Worker[] Register(string names, bool eachFrame)
    {
        Worker[] workers = [.. names.Select(name => Scenes.Spawn($"{name}").Add<Worker>())];
        foreach (var worker in workers)
            Updater.Register(worker, eachFrame);
        return workers;
    }

    private string Frame(params string[] passes)
    {
        Frames();
        return Probe.Take(passes);
    }

    private sealed class Worker : Component, IUpdateable, ILateUpdateable, IFixedUpdateable
    {
        public Action<string>? OnPass;
        public float Counted;

        public void OnUpdate(float deltaTime)
        {
            Counted += deltaTime;
            Note("U");
        }

        public void OnLateUpdate(float deltaTime) => Note("L");

        public void OnFixedUpdate(float fixedDeltaTime) => Note("F");

        private void Note(string pass)
        {
            // The entry is written before the callback, so a call that throws or removes a worker
            // still shows in the text.
            Probe.Write($"{SceneObject.Name}.{pass}");
            OnPass?.Invoke(pass);
        }
    }

    private sealed class Overlay : Component, IUpdaterOverlay
    {
        public List<Component> Listed { get; } = [];

        public void AddToList(Component component) => Listed.Add(component);

        public void RemoveToList(Component component) => Listed.Remove(component);

        public void ClearList() => Listed.Clear();
    }
}
