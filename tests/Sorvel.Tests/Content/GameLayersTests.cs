/*
 * Checks in the game's layer table that notes collide with nine named layers.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

public sealed class GameLayersTests() : GameTest(SorvelGame.Definition)
{
    [Fact]
    public void Notes_reach_the_hard_layers_the_soft_layers_and_the_strings()
    {
        var layers = Physics.Layers;
        var hard = layers.MaskOf("ObstacleHard", "ObstacleNote", "Elders", "MiniBubble", "Pushable");
        var soft = layers.MaskOf("Varuva", "RorevEthereal", "ObstacleNoteNotBreak", "ObstacleSoft");

        // Five and four names give nine bits only if no two share a layer.
        Assert.Equal(9, int.PopCount(hard | soft));
        Assert.Equal(hard | soft, layers.CollisionMaskOf(layers.IndexOf("Notes")) & (hard | soft));
    }
}
