/*
 * Checks which events area observers raise as trackers cross rooms and plates, with the components
 * running together in a scene. A test builds its nodes, names the outputs it wants to hear through
 * Listen, calls Start, and then moves trackers or changes areas. Move sets a position, runs the
 * scene and returns the events heard since the last look, so an empty string means that the step
 * went unnoticed. The last test raises no question of events and measures allocation instead.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class AreaObserverTests : FlowTest
{
    private static readonly Vector3 FarAway = new(100, 100, 0);

    [Fact]
    public void A_bubble_observer_follows_only_its_own_tracker_in_its_own_room()
    {
        // The observer below names no tag, so it follows the tag a plain AreaTracker has; the
        // Rorev tracker must pass through unheard.
        var (verir, varuva) = (Node(new AreaTracker()), Node(new AreaTracker { m_trackerTag = TrackerTag.Rorev }));
        Rooms.Add(Root);
        // The Area child sits at FarAway, yet the room is expected at (20, 1, 0): the Hall's
        // position plus m_offset (0, 1, 0). The child's own position plays no part.
        var hall = Root.AddChild("Hall", new Vector3(20, 0, 0)).AddChild("Area", FarAway).Add<BubbleArea>();
        hall.m_id.Is(BubbleId.Bubble_3);
        hall.m_tier.Is(BubbleTier.Tier4);
        hall.m_radius.Is(2);
        hall.m_offset.Is(Vector2.UnitY);
        var observer = Node(new BubbleObserver { m_targetBubbleId = BubbleId.Bubble_3 });
        Listen(observer.m_onBubbleEnter, observer.m_onBubbleExit);
        var centre = new Vector3(20, 1, 0);
        Start();

        Assert.Equal("", Move(varuva, centre));
        Assert.Equal("m_onBubbleEnter", Move(verir, centre));
        Assert.Equal((BubbleTier.Tier4, centre), (observer.m_bubbleTier.value, observer.m_offset.value));
        Assert.Equal("", Move(varuva, FarAway));
        Assert.True(observer.m_insideBubble);

        // The tracker stands still from here on, so the exit and the new entry come from switching
        // the area itself. After the exit m_offset reads (0, 1, 0), without the Hall's 20.
        hall.Enabled = false;
        Assert.Equal("m_onBubbleExit", Move(verir, centre));
        Assert.Equal((false, Vector3.UnitY), (observer.m_insideBubble.value, observer.m_offset.value));
        hall.Enabled = true;
        Assert.Equal("m_onBubbleEnter", Move(verir, centre));
    }

    [Fact]
    public void A_plate_fires_for_the_first_to_arrive_and_the_last_to_leave()
    {
        var (first, second) = (Varuva(), Varuva());
        var plate = Node(new CircleSurface { m_radius = 1, m_offset = new Vector3(5, 0, 0) });
        plate.m_surfaceId.value = "plate";
        // Differs from the plate's id by case alone and lies at the origin, where the trackers
        // start, so a match that ignored case would be heard in the first Move.
        Node(
            new RectSurface
            {
                m_surfaceId = "Plate",
                m_width = 2,
                m_height = 2,
            }
        );
        var verir = Node(new AreaTracker());
        var observer = Node(new SurfaceObserver { m_trackerTag = [TrackerTag.Rorev], m_targetSurfaceId = "plate" });
        Listen(observer.m_onSurfaceEnter, observer.m_onSurfaceExit);
        Start();

        Assert.Equal("", Move(verir, plate.m_offset));
        Assert.Equal("m_onSurfaceEnter", Move(first, plate.m_offset));
        // At distance 1 from a plate of radius 1 the second tracker is just on it. It adds no
        // event, because the first is there already, and it keeps the plate pressed when the first
        // leaves.
        Assert.Equal("", Move(second, plate.m_offset + Vector3.UnitX));
        Assert.Equal("", Move(first, FarAway));
        // Shrinking to 0.5 leaves the second tracker outside at distance 1 without a move, which
        // makes it the last to leave.
        plate.SetRadius(0.5f);
        Frames();
        Assert.Equal(("m_onSurfaceExit", "plate"), (Heard(), observer.m_surfaceId.value));

        AreaTracker Varuva() => Node(new AreaTracker { m_trackerTag = TrackerTag.Rorev });
    }

    [Fact]
    public void A_Rorev_presses_a_plate_only_once_it_is_a_minion()
    {
        var rorev = Node(new RorevAreaTracker());
        rorev.SceneObject.Add<RorevSettings>().identifier.value = 7;
        Node(new CircleSurface { m_radius = 1 });
        var observer = Node(new SurfaceObserver { m_trackerTag = [TrackerTag.Rorev], m_anySurface = true });
        Listen(observer.m_onSurfaceEnter);
        // The tracker stands on the plate from the start, so the state is the one thing that
        // changes between silence and the event.
        rorev.m_rorevState.Is(Logic.Rorev.State.Tadpole);
        Start();
        Frames(2);
        Assert.Equal("", Heard());

        rorev.m_rorevState.Is(Logic.Rorev.State.Minion);
        Frames();
        Assert.Equal(("m_onSurfaceEnter", 7), (Heard(), rorev.trackerIntId));
    }

    [Fact]
    public void Crossing_rooms_and_surfaces_allocates_nothing()
    {
        var verir = Node(new AreaTracker());
        Rooms.Add(Root);
        Node(new CircleSurface { m_radius = 1 });
        Node(new BubbleObserver { m_anyBubble = true });
        Node(new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_anySurface = true });
        Start();
        // A round trip before the measured one keeps allocations that happen on first use out of
        // the count.
        ThereAndBack();

        Assert.Equal(0, AllocatedBy(ThereAndBack));

        void ThereAndBack()
        {
            verir.Transform.Position = FarAway;
            Frames(3);
            verir.Transform.Position = Vector3.Zero;
            Frames(3);
        }
    }

    private string Move(AreaTracker tracker, Vector3 to)
    {
        tracker.Transform.Position = to;
        Frames();
        return Heard();
    }
}
