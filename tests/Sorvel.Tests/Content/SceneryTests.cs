using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class SceneryTests : GameTest
{
    private const float Radius = 8;

    public SceneryTests()
        : base(new GameDefinition { Layers = GameLayers.Table }) { }

    [Fact]
    public void A_dressed_room_paints_its_own_water_far_back_and_keeps_its_plants_inside_the_membrane()
    {
        Room? room = null;
        SceneObject? scenery = null;
        Scenes.Load(
            new SceneDefinition(
                "Room",
                scene =>
                {
                    room = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette.Kelp, Radius);
                    return scenery = room.AddScenery(Grove.Kelp, seed: 3);
                }
            )
        );
        Frames();

        Assert.False(room!.Water.Enabled || room.Halo.Enabled);
        var all = Descendants(scenery!).ToList();
        Assert.All(
            all.Where(thing => thing.Name is "Distance" or "Beam"),
            thing => Assert.Equal(GameLayers.Table.IndexOf(GameLayers.Background), thing.Layer)
        );
        Assert.Contains(all, thing => thing.Layer == GameLayers.Table.IndexOf(GameLayers.Middleground));

        var plants = all.Where(thing => thing.Name == "Plant").ToList();
        Assert.True(plants.Count > 20, $"only {plants.Count} plants");
        Assert.All(
            plants,
            plant => Assert.InRange(Vector2.Distance(plant.Transform.Position.XY, room.Centre), 0.8f * Radius, Radius)
        );
    }

    [Fact]
    public void The_bank_lies_along_the_membrane_and_leaves_the_middle_of_the_floor_clear()
    {
        var bed = new Bed(Radius, seed: 5);
        for (var span = 0; span < Bed.Spans.Length; span++)
        {
            for (var t = 0f; t <= 1; t += 0.05f)
            {
                var thickest = Bed.Spans[span].Bank * Radius * 1.2f;
                Assert.InRange(bed.Ground(span, row: 0, t), Radius - thickest, 1.01f * Radius + 0.001f);
                Assert.InRange(bed.Point(span, row: 1, t, lift: 0.1f).Length(), Radius - thickest, Radius);
                Assert.InRange(bed.Height(span, t, chance: 1), 0, 0.4f * Radius);
            }
        }

        // The floor runs from the right round to the left: straight under the centre is halfway along.
        var beside = bed.Height(span: 0, t: 0.3f, chance: 1);
        Assert.True(bed.Height(span: 0, t: (90 - 18) / 168f, chance: 1) < 0.75f * beside);
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject root) =>
        root.Transform.Children.SelectMany(child => Descendants(child.SceneObject).Prepend(child.SceneObject));
}
