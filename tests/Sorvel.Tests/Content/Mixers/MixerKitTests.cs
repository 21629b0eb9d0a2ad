/*
 * Sets minions round a cauldron and checks which sets it takes, what it makes and what becomes of
 * those it spends. Load builds the scene from pairs of identifier and place, filling the spawn
 * list and the cauldron field that the tests then read. One test follows a full mix through to the
 * respawn, the other shows that a wrong set is left alone.
 */
using Sorvel.Content;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>A cauldron that takes a ripple and a spiral and makes a moon, with Verir still over it.</summary>
public sealed class MixerKitTests : GameTest
{
    private MixerParts cauldron = null!;
    /// <summary>
    /// Filled in the order of Load's arguments while the scene is being built.
    /// </summary>
    private readonly List<VaruvaSpawn> spawns = [];

    public MixerKitTests()
        : base(SorvelGame.Definition) { }

    private void Load(params (int Identifier, Vector2 At)[] varuva) =>
        Scenes.Load(
            KitScenes.Hollow(
                "Cauldron",
                radius: 10,
                verirAt: new Vector2(0, -3),
                hollow =>
                {
                    var (room, tune) = (hollow.Room, KitScenes.Tune);
                    foreach (var (identifier, at) in varuva)
                        spawns.Add(room.AddRorevSpawnPoint(at, identifier, tune, tune, State.Minion, 2, name: $"{at}"));
                    cauldron = room.AddMixer(
                        new Vector2(0, -3),
                        [VaruvaKinds.Ripple, VaruvaKinds.Spiral],
                        VaruvaKinds.Moon,
                        tune,
                        tune,
                        notes: 4
                    );
                }
            )
        );

    [Fact]
    public void The_kinds_it_takes_are_spent_and_come_back_at_their_points_and_a_following_minion_of_its_kind_comes_out()
    {
        Load((4, new Vector2(-1.5f, -1)), (6, new Vector2(1.5f, -1)));
        Frames(3);
        // ToArray fixes the present copies now; a lazy query would later read the respawned ones
        // from Current and the checks below would compare the wrong creatures.
        var taken = spawns.Select(spawn => spawn.Current!).ToArray();
        Assert.Null(cauldron.Made.Current);
        // Gives the minions up to 600 frames to gather, and stops at the first frame of mixing so
        // that the wait for MixSeconds starts from there.
        for (var frame = 0; frame < 600 && !cauldron.IsMixing; frame++)
            Frames();
        Assert.True(cauldron.IsMixing, "the two following Verir over it are taken");

        Seconds(Mixers.MixSeconds + 0.5f);
        Assert.All(taken, mixed => Assert.False(mixed.Root.Exists()));
        var made = cauldron.Made.Current!;
        Assert.Equal((VaruvaKinds.Moon.Identifier, State.Minion, 4), (made.Rorev.identifier, made.State, made.Notes));

        // Spent by a kill, so their points hear of it and make them again; and the cauldron waits for the next pair.
        Seconds(Varuva.RespawnSeconds);
        Assert.All(spawns, spawn => Assert.NotNull(spawn.Current));
        // A point must hold a new copy, since one that had merely kept its old creature would also
        // pass the null check.
        Assert.All(spawns, spawn => Assert.DoesNotContain(spawn.Current!.Root, taken.Select(copy => copy.Root)));
        Assert.True(cauldron.Mixer.m_canBeActivated.value);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_pair_that_lacks_one_of_its_kinds_is_not_taken()
    {
        // Three minions are there, more than the pair needs, but none has identifier 6, so number
        // alone must not start a mix.
        Load((4, new Vector2(-1.5f, -1)), (4, new Vector2(1.5f, -1)), (3, new Vector2(0, -1)));
        Seconds(6);
        Assert.False(cauldron.IsMixing);
        Assert.Null(cauldron.Made.Current);
    }
}
