/*
 * Checks the crust of an Elder in two ways: the stage that is shown and saved, and the pieces that
 * fly off it. The first test sends a stage through Save and Restore and reads the animation it
 * plays. The second sets a distance on each set by hand, runs a frame and compares where the
 * pieces are drawn.
 */
using Sorvel.Game;
using Sorvel.Game.Save;

namespace Sorvel.Tests;

public sealed class CrustTests : BodyTest
{
    public CrustTests()
        : base(["goTo0", "goTo2"], []) { }

    [Fact]
    public void A_saved_stage_is_shown_again_on_a_restore_and_a_reset_goes_back_to_stage_0()
    {
        var crust = Body.Add(new CrustStage());
        var save = Body.Add(new CrustStageSave { m_id = "crust" });
        Start();

        crust.SetStageNumber(3);
        Assert.Equal("", Played());
        // The stage is saved as a four-byte integer with the lowest byte first.
        Assert.Equal([3, 0, 0, 0], Save(save));

        Restore(save, [2, 0, 0, 0]);
        Assert.Equal((2, "goTo2"), (crust.stageNumber, Played()));
        Service<IGameSaveService>().RestoreInitialState();
        Assert.Equal((0, "goTo0"), (crust.stageNumber, Played()));
    }

    [Fact]
    public void A_flagged_set_flies_out_from_its_pictures_and_shrinks_away_at_distance_10()
    {
        var movement = Body.Add(new SunGodElder_CrustMovement { isAnimating = true });
        var (flying, resting) = (Piece(new Vector2(0, 2)), Piece(new Vector2(-3, 0)));
        movement.stage01Set.crustPieces = [flying];
        movement.stage02Set.crustPieces = [resting];
        Start();

        // The picture lies straight above the pivot, so the piece moves up by the distance itself.
        // Its scale is one minus a tenth of the distance: 4 gives 0.6, and 10 gives nothing.
        foreach (var (distance, at, scale) in new[] { (0f, 0f, 1f), (4f, 4f, 0.6f), (10f, 10f, 0f) })
        {
            (movement.stage01Set.distance, movement.stage02Set.distance) = (distance, distance);
            movement.playStage01 = true;
            Frames();
            Near.Equal(new Vector3(0, at, 0), flying.LocalPosition);
            Near.Equal(new Vector3(scale), flying.LocalScale);
            // The second set gets the same distances but its flag is never raised, so its piece
            // stays put.
            Assert.Equal((Vector3.Zero, Vector3.One), (resting.LocalPosition, resting.LocalScale));
        }

        // No set answers to 7, so that call changes nothing. The call with 1 hides the first set's
        // piece and clears its flag.
        movement.DisableCrustSetObjects(7);
        movement.DisableCrustSetObjects(1);
        Assert.Equal(
            (false, false, true),
            (flying.SceneObject.Active, movement.playStage01, resting.SceneObject.Active)
        );
        // Switching the body off puts the piece back at its rest, from the 10 units it had flown.
        Body.Active = false;
        Assert.Equal(Vector3.Zero, flying.LocalPosition);
    }

    /// <summary>A piece whose picture is drawn away from its pivot, as a crust's plates are.</summary>
    private Transform Piece(Vector2 drawnAt)
    {
        var piece = Body.AddChild("Piece");
        piece.AddChild("Plate", drawnAt.WithZ(0)).Add(new SpriteRenderer { Sprite = new Artwork(0.5f, _ => { }) });
        return piece.Transform;
    }
}
