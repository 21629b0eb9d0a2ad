using Sorvel.Content;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>The gate before an Elder that spits back the lost, watching one moon.</summary>
public sealed class SpitGateTests : GameTest
{
    public SpitGateTests()
        : base(SorvelGame.Definition) { }

    private VaruvaSpawn moon = null!,
        leaf = null!;
    private SpitGate gate = null!;
    private int passed;

    /// <summary>A moon that the gate watches, and a leaf whose deaths it hears.</summary>
    private void Load(State moonState = State.Egg, bool hatchedOnly = false, float? nearRadius = null)
    {
        Scenes.Load(
            KitScenes.Hollow(
                "Spit gate",
                radius: 10,
                verirAt: new Vector2(-4, 0),
                hollow =>
                {
                    var room = hollow.Room;
                    moon = room.AddRorevSpawnPoint(
                        new Vector2(3, 0),
                        VaruvaKinds.Moon.Identifier,
                        KitScenes.Tune,
                        KitScenes.Tune,
                        state: moonState,
                        respawn: false,
                        name: "moon"
                    );
                    leaf = room.AddRorevSpawnPoint(
                        new Vector2(0, 3),
                        VaruvaKinds.Leaf.Identifier,
                        KitScenes.Tune,
                        KitScenes.Tune,
                        name: "leaf"
                    );
                    gate = room
                        .Root.AddChild("Gate")
                        .Add(new SpitGate { points = [moon.Point], hatchedOnly = hatchedOnly });
                    if (nearRadius is { } radius)
                        (gate.near, gate.nearCentre, gate.nearRadius) = (
                            hollow.Verir.Transform,
                            room.At(new Vector2(6, 0)),
                            radius
                        );
                    leaf.Point.onRorevDeath.Fires(gate.m_death);
                }
            )
        );
        Frames(3);
        gate.m_onSpit.Subscribe(_ => passed++);
    }

    [Fact]
    public void A_death_is_passed_on_only_while_no_watched_Varuva_lives()
    {
        Load();

        // While the moon lies there as an egg, a lost leaf brings nothing.
        leaf.Current!.Rorev.OnKill();
        Frames(3);
        Assert.Equal(0, passed);

        // Eaten, the moon still counts until nothing is left of it; once it has gone, a lost leaf is passed on.
        moon.Current!.Rorev.OnKill();
        Seconds(Varuva.RespawnSeconds + 0.5f);
        Assert.Equal(0, passed);
        leaf.Current!.Rorev.OnKill();
        Frames(3);
        Assert.Equal(1, passed);
        Assert.Empty(TakeErrors());
    }

    /// <summary>Watching hatched moons only, an egg lying far off lets a death through; a larva does not.</summary>
    [Theory]
    [InlineData(State.Egg, true, 1)]
    [InlineData(State.Larva, true, 0)]
    [InlineData(State.Minion, true, 0)]
    [InlineData(State.Egg, false, 0)]
    public void Only_what_has_hatched_counts_when_asked(State moonState, bool hatchedOnly, int expected)
    {
        Load(moonState, hatchedOnly);
        leaf.Current!.Rorev.OnKill();
        Frames(3);
        Assert.Equal((moonState, expected), (moon.Current!.State, passed));
        Assert.Empty(TakeErrors());
    }

    /// <summary>Asked to answer only deaths near a place, it lets one through only while Verir is there.</summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(12, 1)]
    public void Only_a_death_near_the_Elder_is_answered_when_asked(float nearRadius, int expected)
    {
        Load(State.Egg, hatchedOnly: true, nearRadius);
        leaf.Current!.Rorev.OnKill();
        Frames(3);
        Assert.Equal(expected, passed);
        Assert.Empty(TakeErrors());
    }
}
