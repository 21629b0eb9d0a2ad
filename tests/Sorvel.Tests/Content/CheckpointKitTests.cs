/*
 * Adds two checkpoints to one room and checks the ids that they are given.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class CheckpointKitTests : GameTest
{
    public CheckpointKitTests()
        : base(SorvelGame.Definition) { }

    [Fact]
    public void A_second_checkpoint_in_a_room_is_saved_as_itself_and_the_first_keeps_the_id_that_saves_know()
    {
        var checkpoints = new List<Checkpoint>();
        Scenes.Load(
            KitScenes.Hollow(
                "Checkpoints",
                radius: 8,
                verirAt: Vector2.Zero,
                hollow =>
                {
                    checkpoints.Add(hollow.Room.AddCheckpoint(hollow.Room.At(new Vector2(-4, 0)), hollow.Verir));
                    checkpoints.Add(hollow.Room.AddCheckpoint(hollow.Room.At(new Vector2(4, 0)), hollow.Verir));
                }
            )
        );
        Frames(2);

        // The list keeps the order of adding: the first checkpoint has the bare id and the second
        // a number after it. If the first id changed, existing saves would name a checkpoint that
        // no longer exists.
        Assert.Equal(["Hollow/checkpoint", "Hollow/checkpoint 2"], checkpoints.Select(checkpoint => checkpoint.m_id));
    }
}
