using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class FormationRestTests : GameTest
{
    private const float Cruising = 4;

    public FormationRestTests()
        : base(new GameDefinition { Layers = GameLayers.Table }) { }

    /// <summary>
    /// At rest the formation keeps a share of its spread, so that the followers hang behind Verir, but not in a room
    /// that gathers them on him; swimming, it spreads with him everywhere.
    /// </summary>
    [Theory]
    [InlineData(false, 0, FormationRest.Share * Cruising)]
    [InlineData(false, Cruising, Cruising)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 1, 1)]
    public void The_formation_spreads_by_his_speed_with_a_floor_outside_the_rooms_that_gather(
        bool inGatheringRoom,
        float speed,
        float spread
    )
    {
        FormationRest? rest = null;
        Scenes.Load(
            new SceneDefinition(
                "Rooms",
                scene =>
                {
                    var hall = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette.Storm, radius: 8);
                    var den = scene.AddRoom("Den", BubbleId.Bubble_2, Palette.Storm, radius: 6, at: new Vector2(20, 0));
                    var at = (inGatheringRoom ? den : hall).Centre;
                    rest = scene.Add("Formation", at.WithZ(0)).Add(new FormationRest { m_gatherIn = [den] });
                    rest.m_speed.Is(speed);
                    rest.m_maximum.Is(Cruising);
                    return rest;
                }
            )
        );
        Frames();

        Assert.Equal(spread, rest!.m_spreadSpeed.value, 3);
    }
}
