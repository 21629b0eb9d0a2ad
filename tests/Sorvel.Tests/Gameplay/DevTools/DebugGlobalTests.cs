/*
 * Checks the debug overlay that lists the objects on the global update loop, by calling its
 * stepping and deleting methods directly instead of sending input. OverlayOfThree builds the
 * overlay and registers three workers of different classes with the shared updater, and the
 * overlay's list, index and description follow from that. The tests then step, delete or
 * unregister, and read the workers' update counts to see which are still on the loop.
 */
using Sorvel.Core;
using Sorvel.DevTools;

namespace Sorvel.Tests;

public sealed class DebugGlobalTests : FlowTest
{
    private static GlobalUpdater Updater => (GlobalUpdater)Service<IGlobalUpdater>();

    /// <summary>
    /// From 0 a step back lands on 2, the last of three, and from 2 a step forward lands on 0. The
    /// third case moves without wrapping.
    /// </summary>
    [Theory]
    [InlineData(0, false, 2)]
    [InlineData(2, true, 0)]
    [InlineData(1, true, 2)]
    public void Stepping_wraps_round_the_list(int from, bool next, int to)
    {
        var (overlay, _) = OverlayOfThree();
        overlay.index = from;

        if (next)
            overlay.NextElement();
        else
            overlay.PrevElement();

        Assert.Equal(to, overlay.index);
        Assert.Equal(overlay.updatableList![to].GetType().Name, overlay.description!.Text);
    }

    [Fact]
    public void Deleting_a_group_takes_its_class_off_the_loop_and_steps_back()
    {
        var (overlay, workers) = OverlayOfThree();
        // The twin shares its class with workers[1], so deleting the group at index 1 has to take
        // both off the loop although only one is selected.
        var twin = Scenes.Spawn("a twin").Add<SecondWorker>();
        Updater.Register(twin, updateEachFrame: true);
        overlay.NextElement();

        overlay.DeleteGroup();
        Frames();

        Assert.Equal([workers[0], workers[2]], overlay.updatableList!);
        Assert.Equal((0, nameof(FirstWorker)), (overlay.index, overlay.description!.Text));
        // One frame ran after the deletion: the two survivors counted it once each, and the two
        // SecondWorkers add up to 0.
        Assert.Equal((1, 0, 1), (workers[0].Counted, twin.Counted + workers[1].Counted, workers[2].Counted));

        overlay.DeleteAll();
        Frames();
        Assert.Equal((0, "null"), (overlay.updatableList!.Count, overlay.description.Text));
        Assert.Equal(1, workers[0].Counted);
    }

    [Fact]
    public void An_index_left_past_the_end_by_the_frame_loop_is_clamped()
    {
        var (overlay, workers) = OverlayOfThree();
        overlay.PrevElement();
        // The step back wrapped to 2, and with the last worker gone only two entries remain, so
        // the index points past the end. DeleteGroup has to bring it to 1, which removes the
        // SecondWorker, and then step back to 0.
        Updater.Unregister(workers[2], updateEachFrame: true);
        Assert.Equal(2, overlay.index);

        overlay.DeleteGroup();

        Assert.Equal([workers[0]], overlay.updatableList!);
        Assert.Equal((0, nameof(FirstWorker)), (overlay.index, overlay.description!.Text));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void Showing_switches_the_container_and_an_empty_list_reads_null()
    {
        var overlay = Node(
            new DebugGlobal { description = Node(new Label()), container = Node(new Label()).SceneObject }
        );
        // Root stays inactive in this test, so Active reads the container's own switch and not the
        // state of its parents.
        overlay.Hide();
        Assert.False(overlay.container!.Active);
        overlay.Show();
        Assert.True(overlay.container.Active);

        overlay.NextElement();
        overlay.PrevElement();
        overlay.DeleteGroup();
        Assert.Equal((0, "null"), (overlay.index, overlay.description!.Text));
    }

    private (DebugGlobal, Worker[]) OverlayOfThree()
    {
        // The overlay exists before any worker registers, so the list checked below proves that it
        // picks up later registrations.
        var overlay = Node(new DebugGlobal { description = Node(new Label()) });
        Worker[] workers =
        [
            Scenes.Spawn("a").Add<FirstWorker>(),
            Scenes.Spawn("b").Add<SecondWorker>(),
            Scenes.Spawn("c").Add<ThirdWorker>(),
        ];
        foreach (var worker in workers)
            Updater.Register(worker, updateEachFrame: true);
        Assert.Equal(workers, overlay.updatableList!);
        Assert.Equal(nameof(FirstWorker), overlay.description!.Text);
        return (overlay, workers);
    }

    private abstract class Worker : Component, IUpdateable
    {
        public int Counted;

        public void OnUpdate(float deltaTime) => Counted++;
    }

    private sealed class FirstWorker : Worker;

    private sealed class SecondWorker : Worker;

    private sealed class ThirdWorker : Worker;
}
