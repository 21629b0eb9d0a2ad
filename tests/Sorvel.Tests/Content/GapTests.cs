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
        Assert.True(arc.min > arc.max && !top.IsOpen);

        bubbles.OpenCortex(room!.Id, 0, arc.max);
        Assert.False(top.IsOpen);

        bubbles.OpenCortex(room.Id, arc.min, 360);
        Assert.True(top.IsOpen);
    }
}
