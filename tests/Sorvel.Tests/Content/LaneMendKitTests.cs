/*
 * Checks how a broken note lane is mended by a light shard, in a small hollow built afresh by each
 * test. Build loads the scene and hands back Verir, the shard and a flare, and the tests then move
 * Verir onto the shard by setting his position. One test follows the mending through play, with
 * the flare as witness that a note was heard, and the other carries the taken shard's saved record
 * into a second scene.
 */
using Sorvel.Content;
using Sorvel.Core.Flow;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>Verir with every lane broken, a shard of creation's light before him, and a flare that any note lights.</summary>
public sealed class LaneMendKitTests() : FlowTest(SorvelGame.Definition)
{
    private static readonly Vector2 ShardAt = new(0, 0);

    [Fact]
    public void A_broken_note_reaches_nobody_and_a_shard_taken_in_its_breath_still_mends_its_lane_alone()
    {
        var (verir, mend, flare) = Build();
        Assert.All(Enumerable.Range(0, 3), lane => Assert.True(verir.Notes.IsLaneBroken(lane)));

        Press(Key.J);
        Assert.Equal(Notes.Broken[0], verir.Notes.m_activatedNote.value);
        // Into the shard while the broken note's breath still drops every repair.
        verir.Transform.Position = mend.Position.WithZ(0);
        // Six frames are enough to take the shard but not to mend the lane, so taken and mended
        // are checked as separate moments.
        Frames(6);
        Assert.True(mend.IsTaken);
        Assert.True(verir.Notes.IsLaneBroken(PlayerNotes.CREATION_LANE_INDEX));
        Seconds(1.5f);
        Assert.False(flare.IsExpanding);

        Assert.True(mend.IsMended);
        Assert.True(verir.Notes.IsLaneBroken(1) && verir.Notes.IsLaneBroken(2));
        Press(Key.J);
        Assert.Equal(Notes.Creation, verir.Notes.m_activatedNote.value);
        Seconds(1.5f);
        Assert.True(flare.IsExpanding);
    }

    [Fact]
    public void A_level_restored_with_the_shard_taken_comes_back_with_the_lane_whole()
    {
        var (verir, mend, _) = Build();
        verir.Transform.Position = mend.Position.WithZ(0);
        Frames(6);
        var record = Save(mend.Root.Get<DeactivateObject>()!);

        (verir, mend, _) = Build();
        // The record comes from the first scene's shard and goes into the second's, whose Verir
        // has never touched it, so a whole lane here can come only from the restore.
        Restore(mend.Root.Get<DeactivateObject>()!, record);
        Frames(4);
        Assert.True(mend.IsTaken && mend.IsMended);
        Assert.True(verir.Notes.IsLaneBroken(1) && verir.Notes.IsLaneBroken(2));
    }

    private (Verir Verir, LaneMend Mend, Flare Flare) Build()
    {
        // Both are filled in by the hollow's builder callback, so they hold nothing until the load
        // has run it.
        LaneMend? mend = null;
        Flare? flare = null;
        Scenes.Load(
            KitScenes.Hollow(
                "Mend",
                radius: 8,
                verirAt: new Vector2(-3, 0),
                hollow =>
                {
                    mend = hollow.Room.AddLaneMend(ShardAt, PlayerNotes.CREATION_LANE_INDEX, hollow.Verir);
                    flare = hollow.Scene.AddFlare("Flare", hollow.Room.At(new Vector2(-3, 1.6f)), Palette.Kelp);
                },
                brokenLanes: true
            )
        );
        Frames(3);
        return ((Verir)Scenes.Active.Layout!, mend!, flare!);
    }
}
