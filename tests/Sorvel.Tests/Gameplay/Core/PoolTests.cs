/*
 * Exercises the pool service by registering a template with SetupPool, drawing copies through
 * Take() and handing them back with Recycle. The order matters, because Get gives null for a
 * template that has not been set up. Handler writes the notices a copy receives into Probe, so a
 * test can read when each one came.
 */
using Sorvel.Core;

namespace Sorvel.Tests;

public sealed class PoolTests : FlowTest
{
    private readonly SceneObject template = new("Spark");

    private static IPoolService Pools => Service<IPoolService>();

    [Fact]
    public void Copies_go_out_oldest_first_and_those_beyond_the_maximum_are_destroyed()
    {
        template.Add(new PoolSettingsComponent { m_initialPoolSize = 1, m_maxPoolSize = 2 });
        Assert.Null(Pools.Get(template, parent: null));
        Pools.SetupPool(template);
        var (a, b, c) = (Take(), Take(), Take());

        // b comes back twice but counts once: b and a fill the two places, and c, the third
        // distinct copy, is the one destroyed. If the repeat took a place, a would be lost
        // instead.
        foreach (var copy in new[] { b, b, a, c })
            Pools.Recycle(copy);
        Frames();

        Assert.Equal(
            ("Pool_Containers/Pool__Spark/Spark", false, Vector3.Zero),
            (b.Path, b.Active, b.Transform.Position)
        );
        Assert.False(c.Exists());
        Assert.Equal([b, a], [Take(), Take()]);
        Assert.Equal((null, true, Vector3.UnitX), (a.Parent, a.IsActiveInHierarchy, a.Transform.Position));
    }

    [Fact]
    public void A_copy_hears_of_its_first_loan_at_its_first_tick_and_of_later_ones_at_once()
    {
        template.Add(new PoolSettingsComponent { m_initialPoolSize = 1 });
        template.Add<Handler>();
        Pools.SetupPool(template);

        var copy = Take();
        Assert.Equal("", Probe.Take());
        Frames();
        Assert.Equal("taken", Probe.Take());
        Pools.Recycle(copy);
        // No frame runs between this loan and the check below, which is what shows that a second
        // loan is announced at once.
        Take();
        Assert.Equal("returned taken", Probe.Take());
    }

    [Fact]
    public void A_key_keeps_its_first_template_and_a_stranger_is_not_taken_in()
    {
        Pools.SetupPool(template, "key");
        Pools.SetupPool(new SceneObject("Other"), "key");
        var stranger = template.Instantiate();

        Pools.Recycle(stranger);

        Assert.Same(template, Pools.GetTemplate("key"));
        // The template has no PoolSettingsComponent, so ten is the size of a pool without
        // settings. Had the stranger been taken in, there would be eleven.
        Assert.Equal(10, Scenes.FindObject("Pool__Spark")!.Transform.Children.Count);
        Assert.True(stranger.Active);
    }

    [Fact]
    public void A_copy_that_was_destroyed_while_idle_is_not_handed_out()
    {
        template.Add(new PoolSettingsComponent { m_initialPoolSize = 1 });
        Pools.SetupPool(template);
        var doomed = Take();
        doomed.Destroy(afterSeconds: 0.1f);
        // The copy goes back alive with its destruction pending, and dies 0.1 seconds later inside
        // the pool, so the next Take() has to pass over it.
        Pools.Recycle(doomed);
        Seconds(0.2f);

        Assert.True(Take().IsActiveInHierarchy);
    }

    private SceneObject Take() => Pools.Get(template, Vector3.UnitX, Quaternion.Identity)!;

    private sealed class Handler : Component, IPoolEnableHandler, IPoolDisableHandler
    {
        public void OnPoolEnabled() => Probe.Write("taken");

        public void OnPoolDisable() => Probe.Write("returned");
    }
}
