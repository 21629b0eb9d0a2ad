using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Game.Save;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>A two-rock attractor over a plate for Varuva, beside a Verir who keeps still with a leaf following him.</summary>
public sealed class AttractorKitTests : GameTest
{
    private VaruvaSpawn leaf = null!;
    private TwoRockAttractor rocks = null!;
    private Plate plate = null!;

    public AttractorKitTests()
        : base(SorvelGame.Definition) { }

    private void Load() =>
        Scenes.Load(
            KitScenes.Hollow(
                "Attractor",
                radius: 10,
                verirAt: new Vector2(0, -4),
                hollow =>
                {
                    var (room, tune) = (hollow.Room, KitScenes.Tune);
                    leaf = room.AddRorevSpawnPoint(new Vector2(1, -3), 3, tune, tune, State.Minion, infinite: true);
                    var hold = room.At(new Vector2(1.5f, 0));
                    plate = room.AddPlate(hold, room.AddOpening(90, open: false), false, TrackerTag.Rorev);
                    plate.ForgetsTheRestored();
                    rocks = room.AddTwoRockAttractor(room.At(new Vector2(3, 1)), hold);
                }
            )
        );

    [Fact]
    public void The_rocks_park_a_follower_that_sings_near_them_and_look_again_at_their_hold_after_a_restore()
    {
        Load();
        Frames();
        var pressed = new List<string>();
        plate.Observer.m_onSurfaceEnter.Subscribe(_ => pressed.Add("on"));
        plate.Observer.m_onSurfaceExit.Subscribe(_ => pressed.Add("off"));
        Seconds(2);
        var minion = leaf.Current!;
        Assert.True(minion.IsFollowing);

        // Verir's own note calls nothing; the follower's song is heard, and it is drawn to the hold for good.
        Press(Key.J);
        Seconds(1.5f);
        Assert.Null(rocks.Attraction.Holding);
        minion.Calling.m_onCorrectNote.Trigger();
        Seconds(5);
        Assert.Same(minion.Transform, rocks.Attraction.Holding);
        Assert.False(minion.IsFollowing, "a parked Varuva follows Verir no more");
        Assert.True(Vector2.Distance(minion.Transform.Position.XY, rocks.Attraction.HoldsAt) < 0.3f);
        Assert.True(rocks.IsClosed);
        Assert.Equal(["on"], pressed);

        // Restored as it was, the rocks and the plate keep holding it.
        Restored();
        Assert.True(rocks.IsClosed);
        Assert.Equal(["on"], pressed);

        // Taken away by a restore, it leaves both free.
        minion.Root.Destroy();
        Restored();
        Assert.False(rocks.IsClosed);
        Assert.Equal(["on", "off"], pressed);
    }

    /// <summary>What every saved thing hears as a restore completes.</summary>
    private void Restored()
    {
        Frames();
        foreach (var heard in new[] { plate.Root, rocks.Root }.Select(root => root.Get<SaveListener>()!))
            heard.m_onRestorComplete.Trigger();
        Seconds(1);
    }
}
