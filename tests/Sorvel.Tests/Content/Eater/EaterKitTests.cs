/*
 * Runs a whole eater against two Varuva that follow Verir, and checks its hunt, its choice of prey
 * and the limit of its hunting ground. Load builds the hollow and keeps the eater and both spawn
 * points in fields, which the tests read once frames have run. Loops step frame by frame up to
 * 300, so a hunt that never happens ends in a failed assertion and not in a hang. The eater's own
 * copy is reached through its point, and the living Varuva through each spawn's Current, which
 * changes when a new one is made.
 */
using Sorvel.Content;
using Sorvel.Core;
using EaterState = Sorvel.Game.RorevEater.State;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>The whole eater template in a hollow, beside a Verir who keeps still with a Varuva following him.</summary>
public sealed class EaterKitTests : GameTest
{
    private Eater eater = null!;
    private VaruvaSpawn leaf = null!;
    private VaruvaSpawn ripple = null!;

    public EaterKitTests()
        : base(SorvelGame.Definition) { }

    /// <summary>
    /// With no hunts given, either kind may be prey. A huntingGround of 0 does not hold the eater
    /// back, as the first test shows, while 2.5 leaves out Verir, who is 4 units from the den.
    /// </summary>
    private void Load(IReadOnlyList<int>? hunts = null, float huntingGround = 0) =>
        Scenes.Load(
            KitScenes.Hollow(
                "Eater",
                radius: 10,
                verirAt: new Vector2(0, 0),
                hollow =>
                {
                    var (room, tune) = (hollow.Room, KitScenes.Tune);
                    leaf = room.AddRorevSpawnPoint(
                        new(-1, 2),
                        VaruvaKinds.Leaf.Identifier,
                        tune,
                        tune,
                        State.Minion,
                        name: "leaf"
                    );
                    ripple = room.AddRorevSpawnPoint(
                        new(1, 2),
                        VaruvaKinds.Ripple.Identifier,
                        tune,
                        tune,
                        State.Minion,
                        name: "ripple"
                    );
                    eater = room.AddRorevEater(new Vector2(4, 0), reach: 4.5f, hunts: hunts);
                    var creature = eater.Template.Get<Sorvel.Game.RorevEater>()!;
                    (creature.m_huntingGroundCentre, creature.m_huntingGroundRadius) = (eater.Den, huntingGround);
                }
            )
        );

    [Fact]
    public void It_growls_once_for_a_chase_swims_to_a_Varuva_swallows_it_and_rests_and_hunts_again()
    {
        Load();
        Frames(3);
        var alarm = eater.Point.eater!.Get<EaterAlarm>()!;
        var growls = 0;
        alarm.m_onAlarm.Subscribe(_ => growls++);
        var meals = 0;
        eater.Creature!.m_onEating.Subscribe(_ => meals++);

        var seen = new HashSet<EaterState>();
        var growling = 0;
        // Every frame is sampled, since a state or a sound may be over before the meal. Keeping
        // the highest count of growling sources shows that the growl is never doubled: 1 is one
        // source at a time.
        for (var frame = 0; frame < 300 && meals == 0; frame++)
        {
            Frames();
            seen.Add(eater.State);
            growling = Math.Max(growling, Heard(EaterSounds.Growl));
        }
        Assert.Contains(EaterState.Follow, seen);
        Assert.Equal((1, 1, 1), (growls, growling, meals));
        Frames(2);
        Assert.Equal(1, Heard(EaterSounds.Gulp));
        Assert.True(
            Vector2.Distance(eater.Creature.Transform.Position.XY, eater.Den) > 0.5f,
            "it swims out of its den"
        );

        // The swallowed Varuva is the one whose body is no longer simulated; Single fails if that
        // holds for both or neither. It has to be picked now, because Current later points to its
        // replacement.
        var prey = new[] { leaf, ripple }.Select(spawn => spawn.Current!).Single(copy => !copy.Body.Simulated);
        var deaths = 0;
        prey.Rorev.OnDeath += () => deaths++;
        // The death is counted from after the meal began: the prey is swallowed first and dies
        // within these 2.2 seconds.
        Seconds(2.2f);
        Assert.Equal((1, EaterState.Resting), (deaths, eater.State));
        Seconds(1.2f);
        var snore = eater.Point.eater.FindChild("Body/Snore")!;
        Assert.True(snore.Active && snore.GetInChildren<ParticleSystem>()!.IsPlaying, "it snores as it rests");
        Seconds(2);
        Assert.True(prey.Root.IsDestroyed, "its spawn point has made a new one in its place");

        // Verir and the other Varuva stay within its reach: after its rest it hunts again, and growls again.
        for (var frame = 0; frame < 300 && meals == 1; frame++)
            Frames();
        Assert.Equal((2, 2), (growls, meals));
        Assert.Empty(TakeErrors());
    }

    /// <summary>How many of the audio service's sources play the sound now.</summary>
    private static int Heard(SimpleSfxAudioEvent sound) =>
        Scenes
            .FindObject("_AudioSourcePool")!
            .GetAllInChildren<AudioSource>()
            .Count(source => source.IsPlaying && source.Clip == sound.m_clip);

    [Fact]
    public void An_eater_of_leaves_wears_the_leaf_glyph_and_lets_a_ripple_be()
    {
        Load(hunts: [VaruvaKinds.Leaf.Identifier]);
        Frames(3);
        var figure = eater.Point.eater!.FindChild("Body/Figure")!;
        Assert.NotNull(figure.FindChild("Mark Leaf"));
        Assert.Null(figure.FindChild("Mark Ripple"));

        // Stops at the first meal, while the target is still set, so that the next line can tell
        // which Varuva was chosen.
        for (var frame = 0; frame < 300 && eater.State != EaterState.Eating; frame++)
            Frames();
        Assert.Same(leaf.Current!.Rorev.Transform, eater.Creature!.m_rorevTarget.value);
        // Eight seconds outlast the meal and the rest, which leaves the eater time to go for the
        // ripple if it were going to.
        Seconds(8);
        Assert.Equal(State.Minion, ripple.Current!.State);
        Assert.True(ripple.Current.IsFollowing);
    }

    [Fact]
    public void Within_its_reach_but_off_its_hunting_ground_Verir_and_his_Varuva_never_wake_it()
    {
        // Verir and both Varuva lie within its reach of 4.5, and all outside the 2.5 round its den that it hunts in.
        Load(huntingGround: 2.5f);
        for (var frame = 0; frame < 300; frame++)
        {
            // Checked on each frame, so that even a brief waking fails.
            Frames();
            Assert.Equal(EaterState.Idle, eater.State);
        }
        Assert.True(leaf.Current!.IsFollowing && ripple.Current!.IsFollowing);
        Assert.Empty(TakeErrors());
    }
}
