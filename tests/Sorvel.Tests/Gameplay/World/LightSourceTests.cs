/*
 * Checks how lamps register with the light service and how their radius is copied out. The
 * constructor subscribes to the service's events before a test adds lamps, so told logs each
 * arrival and departure in order, starting with those at Start. Each test builds lamps through
 * Lamp, starts the graph and then changes them.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class LightSourceTests : FlowTest
{
    private readonly List<string> told = [];

    public LightSourceTests()
    {
        var service = (LightSourcesService)Lights;
        service.LightSourceAdded += light => told.Add($"+{((LightSource)light).SceneObject.Name}");
        service.LightSourceRemoved += light => told.Add($"-{((LightSource)light).SceneObject.Name}");
    }

    private static ILightSourcesService Lights => Service<ILightSourcesService>();

    [Fact]
    public void A_light_is_listed_once_while_active_and_the_view_follows_the_list()
    {
        // Fetched before the lamps exist, so the later assertions also prove it is a live view and
        // not a snapshot.
        var view = Lights.lightObjects;
        var (first, second) = (Lamp("first", 3), Lamp("second", 4));
        Start();
        Assert.Equal([first, second], view);

        // Adding a listed light or removing an unlisted one must raise no event, so these two
        // calls leave no entry of their own in the log.
        Lights.AddSource(first);
        second.Enabled = false;
        Lights.RemoveSource(second);
        first.Enabled = false;
        first.Enabled = true;

        Assert.Equal("+first +second -second -first +first", string.Join(' ', told));
        Assert.Equal([first], view);
    }

    [Fact]
    public void The_radius_is_read_live_and_its_copy_follows_each_frame()
    {
        var lamp = Lamp("lamp", 3);
        Start();
        Assert.Equal(3, lamp.m_outRadius.value);

        lamp.m_radius.Is(7.5f);
        Assert.Equal(7.5f, lamp.radius);
        Frames();
        Assert.Equal(7.5f, lamp.m_outRadius.value);

        // A change below the float tolerance is not worth a copy.
        lamp.m_radius.Is(7.5f + 7.5f * 1e-7f);
        Frames();
        Assert.Equal(7.5f, lamp.m_outRadius.value);
    }

    private LightSource Lamp(string name, float radius)
    {
        var lamp = Root.AddChild(name).Add(new LightSource());
        lamp.m_radius.Is(radius);
        return lamp;
    }
}
