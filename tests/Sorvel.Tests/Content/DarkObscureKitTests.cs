/*
 * Checks what an Obscure's blow does to Verir in a mini bubble out in the dark, and whether an
 * Obscure put inside a room dies there. Load builds both situations and adds a bubble only when
 * asked, so the field stays null in the room test. The waits after a strike or a death are taken
 * from the hunter's own durations, so they follow when those change.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>A small room, and out in the dark beside it an Obscure that may die in rooms.</summary>
public sealed class DarkObscureKitTests : GameTest
{
    private const float Radius = 5;

    private ObscureHunter hunter = null!;
    private MiniBubble? bubble;
    private Verir verir = null!;

    public DarkObscureKitTests()
        : base(SorvelGame.Definition) { }

    private void Load(Vector2 verirAt, Vector2 lair, bool diesInRooms, bool inBubble) =>
        Scenes.Load(
            KitScenes.Hollow(
                "Dark",
                Radius,
                verirAt,
                hollow =>
                {
                    verir = hollow.Verir;
                    var scene = hollow.Scene;
                    scene.AddSpace();
                    if (inBubble)
                        bubble = scene.AddManualMiniBubble(
                            "Skiff",
                            hollow.Room.At(verirAt),
                            verir,
                            Palette.Kelp,
                            regenerateSeconds: 0,
                            obscureReach: 2.75f
                        );
                    hunter = scene.AddObscure(
                        verir,
                        hollow.Room.At(lair),
                        "dark/obscure",
                        mortal: true,
                        diesInRooms: diesInRooms
                    );
                }
            )
        );

    [Fact]
    public void In_the_dark_its_blow_costs_the_mini_bubble_round_Verir_a_bead_and_spares_him()
    {
        // With a room of radius 5, both 12 and 17 lie outside it, so an Obscure that dies in rooms
        // lives on here.
        Load(new Vector2(12, 0), new Vector2(17, 0), diesInRooms: true, inBubble: true);
        Frames();
        var deaths = 0;
        verir.Died.Subscribe(_ => deaths++);
        // Looks every 0.1 seconds, for 5 seconds at most, and stops as the strike begins, so that
        // the bubble's full health can be read before the blow lands.
        for (var waited = 0f; hunter.Obscure.state != Obscure.State.Striking && waited < 5; waited += 0.1f)
            Seconds(0.1f);
        Assert.Equal(Obscure.State.Striking, hunter.Obscure.state);
        Assert.True(bubble!.IsVerirInside);
        Assert.Equal(3, bubble.Health);

        Seconds(hunter.Obscure.m_strikeDuration + 0.2f);
        // The blow takes one bead, from 3 to 2, and Verir does not die.
        Assert.Equal((2, 0), (bubble.Health, deaths));
        Assert.True(hunter.Alive, "out in the dark it lives on");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Put_in_a_room_one_of_the_dark_dies_there_and_any_other_lives_on(bool diesInRooms, bool alive)
    {
        // Both start inside the room of radius 5, so only diesInRooms differs between the two
        // cases.
        Load(new Vector2(-3, 0), new Vector2(2, 0), diesInRooms, inBubble: false);
        Frames();
        Seconds(0.2f);
        // The state must be Death within the first 0.2 seconds, while Alive is read only after the
        // death delay has run out.
        Assert.Equal(!alive, hunter.Obscure.state == Obscure.State.Death);
        Seconds(hunter.Obscure.m_deathDelay + 0.5f);
        Assert.Equal(alive, hunter.Alive);
    }
}
