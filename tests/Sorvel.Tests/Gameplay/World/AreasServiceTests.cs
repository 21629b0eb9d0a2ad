/*
 * Drives the areas service directly, with small records as areas and a recorder as observer, to
 * pin down the order and the edges of its events. The constructor registers the recorder for
 * bubbles and surfaces before any test calls Start, so the first events are caught too. MoveTo
 * places the one tracker, runs the scene and empties the recorder, so each expected string covers
 * the events since the previous call. The last test uses observer components instead and reads
 * them through Heard.
 */
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class AreasServiceTests : FlowTest
{
    private readonly Recorder recorder = new();
    private readonly AreaTracker verir;

    public AreasServiceTests()
    {
        verir = Node(new AreaTracker());
        Areas.RegisterBubbleObserver(recorder);
        Areas.RegisterSurfaceObserver(recorder);
    }

    private static IAreasService Areas => Service<IAreasService>();

    [Fact]
    public void A_tracker_is_in_the_first_bubble_that_holds_it_and_leaves_before_it_enters()
    {
        var first = new Room(BubbleId.Bubble_1, Root.Transform, Vector3.Zero, 5);
        // Order of adding decides where rooms overlap. The first covers x from -5 to 5 and the
        // second from 3 to 13, so x = 5 lies in both, on the rim of the first, and goes to the
        // first.
        Areas.AddBubbleArea(first);
        Areas.AddBubbleArea(new Room(BubbleId.Bubble_2, Root.Transform, new Vector3(8, 0, 0), 5));
        Start();

        Assert.Equal("+Bubble_1", MoveTo(5, 0));
        Assert.Equal("-Bubble_1 +Bubble_2", MoveTo(5.1f, 0));
        Assert.Equal("-Bubble_2 +space", MoveTo(20, 0));
        // A reset makes the service forget where trackers of that tag were. Rorev's leaves this
        // tracker alone; Verir's brings a second +space with no exit before it.
        Areas.ResetState(TrackerTag.Rorev);
        Assert.Equal("", MoveTo(21, 0));
        Areas.ResetState(TrackerTag.Verir);
        Assert.Equal("+space", MoveTo(21, 0));

        // While disabled the tracker keeps its last known place, so the move to x = 4 is reported
        // in full, exit included, once it is enabled again.
        verir.m_trackerEnabled = false;
        Assert.Equal("", MoveTo(4, 0));
        verir.m_trackerEnabled = true;
        Assert.Equal("-space +Bubble_1", MoveTo(4, 0));
        // With the first room gone, x = 4 still lies in the second, 4 from its centre, so the
        // tracker changes rooms without moving.
        Areas.RemoveBubbleArea(first);
        Assert.Equal("-Bubble_1 +Bubble_2", MoveTo(4, 0));
    }

    [Fact]
    public void Surfaces_are_heard_by_priority_and_neighbours_share_no_edge()
    {
        var low = new Tile("low", 0, Root.Transform, Vector3.Zero);
        var high = new Tile("high", 1, Root.Transform, new Vector3(2, 0, 0));
        Areas.AddSurfaceArea(low, low);
        Areas.AddSurfaceArea(high, high);
        Start();

        // Tiles are 2 wide and high around their offset and own their lower edges but not their
        // upper ones. The corner (-1, -1) is therefore in low, while x = 1 belongs to high alone.
        Assert.Equal("+space +low", MoveTo(-1, -1));
        // The higher priority is handled first, so its entry comes before the exit from low,
        // unlike bubbles, where the exit leads.
        Assert.Equal("+high -low", MoveTo(1, 0));
        // Removing a surface raises no exit. The tracker still counts as on it, and the exit comes
        // once the surface is back and (1, 1), on its upper edge, is found to be outside.
        Areas.RemoveSurfaceArea(high, high);
        Assert.Equal("", MoveTo(1, 1));
        Areas.AddSurfaceArea(high, high);
        Assert.Equal("-high", MoveTo(1, 1));
    }

    [Fact]
    public void An_observer_that_switches_itself_off_does_not_rob_the_next_of_the_event()
    {
        var (once, next) = (Node(new OuterSpaceObserver()), Node(new OuterSpaceObserver()));
        var other = Node(new OuterSpaceObserver { m_trackerTag = TrackerTag.Rorev });
        // Switching off inside the callback changes the set of observers while the event is being
        // handed out; the next one must still get its turn.
        once.m_onOuterSpaceEnter.Subscribe(_ => once.Enabled = false);
        Listen(next.m_onOuterSpaceEnter, other.m_onOuterSpaceEnter);
        Start();

        // Start alone brings the event, as no bubble holds the tracker. A single name also shows
        // that the Rorev observer stayed silent.
        Assert.Equal("m_onOuterSpaceEnter", Heard());
    }

    private string MoveTo(float x, float y)
    {
        // The depth of 30 exceeds the size of the areas here, so these tests hold only if z is
        // left out of the distance.
        verir.Transform.Position = new Vector3(x, y, 30);
        Frames();
        var events = string.Join(' ', recorder.Events);
        recorder.Events.Clear();
        return events;
    }

    private sealed record Room(BubbleId id, Transform areaTransform, Vector3 offset, float radius) : IBubbleArea
    {
        public BubbleTier tier => BubbleTier.Tier1;
    }

    /// <summary>
    /// Is both the surface and its shape, which is why it is passed twice to AddSurfaceArea.
    /// </summary>
    private sealed record Tile(string surfaceId, int priority, Transform areaTransform, Vector3 offset)
        : ISurface,
            IRectArea
    {
        public float width => 2;
        public float height => 2;
    }

    /// <summary>
    /// Keeps bubble, outer space and surface events in one list, so that their order relative to
    /// each other can be compared.
    /// </summary>
    private sealed class Recorder : IBubbleAreaObserver, ISurfaceAreaObserver
    {
        public List<string> Events { get; } = [];

        public void OnBubbleEnter(IAreaTracker tracker, IBubbleInfo info) => Events.Add($"+{info.id}");

        public void OnBubbleExit(IAreaTracker tracker, IBubbleInfo info) => Events.Add($"-{info.id}");

        public void OnBubbleRadiusUpdated(IBubbleInfo info) => Events.Add($"~{info.id}");

        public void OnOuterSpaceEnter(IAreaTracker tracker) => Events.Add("+space");

        public void OnOuterSpaceExit(IAreaTracker tracker) => Events.Add("-space");

        public void OnSurfaceEnter(IAreaTracker tracker, ISurface surface) => Events.Add($"+{surface.surfaceId}");

        public void OnSurfaceExit(IAreaTracker tracker, ISurface surface) => Events.Add($"-{surface.surfaceId}");
    }
}
