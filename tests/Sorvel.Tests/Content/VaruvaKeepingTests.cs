using Sorvel.Content;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>A leaf that follows by itself and a ripple on a lead, both kept in their room, about a Verir who comes and goes.</summary>
public sealed class VaruvaKeepingTests : GameTest
{
    private VaruvaSpawn leaf = null!;
    private VaruvaSpawn ripple = null!;
    private KitHollow hollow = null!;

    public VaruvaKeepingTests()
        : base(SorvelGame.Definition) { }

    [Fact]
    public void Kept_Varuva_let_go_of_Verir_once_he_has_left_their_room_and_come_again_as_they_would_before()
    {
        Scenes.Load(
            KitScenes.Hollow(
                "Keeping",
                radius: 10,
                verirAt: new Vector2(0, -4),
                made =>
                {
                    (hollow, var tune) = (made, KitScenes.Tune);
                    leaf = made
                        .Room.AddRorevSpawnPoint(
                            new Vector2(-1.5f, -3),
                            VaruvaKinds.Leaf.Identifier,
                            tune,
                            tune,
                            State.Minion,
                            name: "leaf"
                        )
                        .KeptIn(made.Room);
                    ripple = made
                        .Room.AddRorevSpawnPoint(
                            new Vector2(1.5f, -3),
                            VaruvaKinds.Ripple.Identifier,
                            tune,
                            tune,
                            State.Minion,
                            follows: false,
                            name: "ripple"
                        )
                        .OnALead(made.Verir, call: Notes.Creation, leave: Notes.Destruction)
                        .KeptIn(made.Room);
                }
            )
        );
        Seconds(2);
        Press(Key.J);
        Seconds(3);
        var (grown, led) = (leaf.Current!, ripple.Current!);
        Assert.True(grown.IsFollowing && led.IsFollowing, "in their room, both follow him");

        // Just past the membrane, as in the way out, they still follow; well out of the room, they let go.
        var room = hollow.Room;
        Put(room.Centre + new Vector2(room.Radius + VaruvaKeeping.Margin / 2, 0));
        Assert.True(grown.IsFollowing && led.IsFollowing, "lingering in the way lets nothing go");
        Put(room.Centre + new Vector2(room.Radius + 3, 0));
        Assert.False(grown.IsFollowing, "the leaf lets go of him");
        Assert.False(led.IsFollowing, "the ripple is let off its lead");

        // Back in the room, the leaf takes up with him again, and the ripple waits to be called.
        Put(room.At(new Vector2(0, -4)));
        Assert.True(grown.IsFollowing, "the leaf follows again");
        Assert.False(led.IsFollowing, "the ripple waits for its call");
        Put(led.Transform.Position.XY + Vector2.Normalize(room.Centre - led.Transform.Position.XY) * 2);
        Assert.False(led.IsFollowing, "and not for him alone");
        Press(Key.J);
        Seconds(3);
        Assert.True(led.IsFollowing, "called again, the ripple comes");
    }

    private void Put(Vector2 at)
    {
        hollow.Verir.Transform.Position = at.WithZ(0);
        Seconds(2);
    }
}
