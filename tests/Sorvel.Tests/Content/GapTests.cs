/*
 * Checks how ways out of rooms open and where they lie, on scenes made of rooms alone with the
 * game's layer table. The first test opens a shut way piece by piece through the bubble service;
 * the second measures the two ways of a room set between two others. Both keep what the scene
 * builder made in local variables, which are filled once the scene has loaded.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class GapTests : GameTest
{
    public GapTests()
        : base(new GameDefinition { Layers = GameLayers.Table }) { }

    [Fact]
    public void A_way_out_through_the_top_is_open_only_when_both_sides_of_the_top_are()
    {
        Room? room = null;
        Gap? top = null;
        Scenes.Load(
            new SceneDefinition(
                "Room",
                scene =>
                {
                    room = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette.Storm, radius: 8);
                    room.AddOpening(at: 90);
                    return top = room.AddOpening(at: 0, open: false);
                }
            )
        );
        Frames();
        var bubbles = (IBubbleService)ContainerManager.GetService(typeof(IBubbleService))!;
        var arc = top!.Arcs[0].Arc;
        // A way centred on 0 degrees straddles the point where angles wrap, so its arc might run
        // from 350 to 10, with min above max. Hence it takes two calls to open it, one on each
        // side of 0.
        Assert.True(arc.min > arc.max && !top.IsOpen);

        bubbles.OpenCortex(room!.Id, 0, arc.max);
        Assert.False(top.IsOpen);

        bubbles.OpenCortex(room.Id, arc.min, 360);
        Assert.True(top.IsOpen);
    }

    [Fact]
    public void A_room_between_two_others_meets_each_across_a_way_of_its_width_and_both_ways_are_open()
    {
        (Room Room, Gap Back)? between = null;
        Room? hall = null;
        Room? den = null;
        Scenes.Load(
            new SceneDefinition(
                "Rooms",
                scene =>
                {
                    hall = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette.Storm, radius: 10);
                    den = scene.AddRoom(
                        "Den",
                        BubbleId.Bubble_2,
                        Palette.Storm,
                        radius: 7,
                        beside: hall,
                        at: 0,
                        door: 4
                    );
                    between = scene.AddRoomBetween(
                        "Nook",
                        BubbleId.Bubble_3,
                        Palette.Storm,
                        6,
                        den,
                        3,
                        hall,
                        3.2f,
                        false
                    );
                    return between;
                }
            )
        );
        Frames();
        var (nook, back) = between!.Value;
        Assert.True(nook.Centre.X > 0, $"the nook lies east of the line from the den to the hall, at {nook.Centre}");
        // Each way is paired with the room it leads out of and the width asked for: the entrance
        // from the den, the other from the hall.
        foreach (var (way, from, width) in new[] { (nook.Entrance!, den!, 3f), (back, hall!, 3.2f) })
        {
            Assert.Equal((from, nook, width), (way.From, way.To!, way.Width));
            // The middle of the way lies on the membrane of the room it leads out of, and the chord of the two
            // membranes there is as wide as the way.
            Assert.Equal(
                from.Radius,
                Vector2.Distance(from.Centre, way.Centre + way.Width / 2 * Perpendicular(way)),
                0.01f
            );
            // The same end point must lie on the nook's circle too, which makes it a crossing of
            // the two membranes.
            Assert.Equal(
                nook.Radius,
                Vector2.Distance(nook.Centre, way.Centre + way.Width / 2 * Perpendicular(way)),
                0.01f
            );
            Assert.True(way.IsOpen, $"{way} is open");
        }
    }

    /// <summary>
    /// Turns the outward direction a quarter clockwise, (0, 1) to (1, 0), so that half the width
    /// along it leads from the middle of the way to one end.
    /// </summary>
    private static Vector2 Perpendicular(Gap way) => new(way.Outward.Y, -way.Outward.X);
}
