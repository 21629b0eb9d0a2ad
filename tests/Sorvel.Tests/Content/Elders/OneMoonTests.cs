/*
 * Checks that a OneMoon keeps the gates egg from hatching while the moon of another spawn point
 * lives. The builder makes both points and hands them to OneMoon; the test then spawns the spat
 * moon, plays the same key twice, before and after killing it, and compares the egg's state. The
 * order matters, since the listener counted here belongs to the egg that is current after the
 * first frames.
 */
using Sorvel.Content;
using Sorvel.Core;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>The reef's gates egg beside Verir, deaf while a moon spat by the Elder lives.</summary>
public sealed class OneMoonTests : GameTest
{
    public OneMoonTests()
        : base(SorvelGame.Definition) { }

    [Fact]
    public void The_gates_egg_hatches_only_once_no_spat_moon_lives()
    {
        VaruvaSpawn gates = null!,
            spat = null!;
        Scenes.Load(
            KitScenes.Hollow(
                "One moon",
                radius: 10,
                verirAt: new Vector2(-1.5f, 0),
                hollow =>
                {
                    var (room, tune) = (hollow.Room, KitScenes.Tune);
                    gates = room.AddRorevSpawnPoint(new Vector2(0, 0), VaruvaKinds.Moon.Identifier, tune, tune);
                    spat = room.AddRorevSpawnPoint(
                        new Vector2(5, 5),
                        VaruvaKinds.Moon.Identifier,
                        tune,
                        tune,
                        state: State.Minion,
                        respawn: false,
                        name: "spat"
                    );
                    // Held back at load, this moon comes only with ForceSpawn below; with respawn
                    // off as well, it stays gone once killed.
                    spat.Point.m_spawnAtStart = false;
                    var lives = room.Root.AddChild("Spat lives");
                    lives.Active = false;
                    room.Root.Add(
                        new OneMoon
                        {
                            Spat = spat.Point,
                            Gates = gates.Point,
                            SpatLives = lives,
                        }
                    );
                }
            )
        );
        Frames();
        spat.Point.ForceSpawn();
        Seconds(1);
        var shivers = 0;
        gates.Current!.Root.FindChild("Ear")!.Get<NoteListener>()!.m_onNoteBlocked.Subscribe(_ => shivers++);

        // While the spat moon lives, the egg shivers at creation and stays an egg.
        Press(Key.J);
        Seconds(2);
        // One blocked note and an unchanged state together show that the egg heard the key and
        // refused it.
        Assert.Equal((State.Egg, 1), (gates.Current!.State, shivers));

        // Once it is gone, the same note hatches it.
        spat.Current!.Rorev.OnKill();
        // The wait lets the killed moon disappear before the note is tried again.
        Seconds(4);
        Press(Key.J);
        Seconds(2);
        Assert.Equal(State.Larva, gates.Current!.State);
        Assert.Empty(TakeErrors());
    }
}
