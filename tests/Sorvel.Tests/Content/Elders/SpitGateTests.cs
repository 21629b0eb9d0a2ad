using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>The gate before an Elder that spits back the lost, watching one moon.</summary>
public sealed class SpitGateTests : GameTest
{
    public SpitGateTests()
        : base(SorvelGame.Definition) { }

    [Fact]
    public void A_death_is_passed_on_only_while_no_watched_Varuva_lives()
    {
        VaruvaSpawn moon = null!,
            leaf = null!;
        SpitGate gate = null!;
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
                    gate = room.Root.AddChild("Gate").Add(new SpitGate { points = [moon.Point] });
                    leaf.Point.onRorevDeath.Fires(gate.m_death);
                }
            )
        );
        Frames(3);
        var passed = 0;
        gate.m_onSpit.Subscribe(_ => passed++);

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
}
