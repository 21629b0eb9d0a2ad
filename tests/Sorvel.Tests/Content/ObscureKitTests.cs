/*
 * Plays an Obscure against a lamp and against Verir in the open, renders its sounds, and follows a
 * light Rorev along its stops. Load builds the room shared by the lamp and strike tests and fills
 * the three fields, so they are null before it. The tests then run the game in steps and read
 * states, distances and event counts. The lantern test builds a scene of its own.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>A wide hollow with Verir in it, a lamp, and an Obscure that drifts round its lair.</summary>
public sealed class ObscureKitTests : GameTest
{
    private Lamp lamp = null!;
    private ObscureHunter hunter = null!;
    private Verir verir = null!;

    public ObscureKitTests()
        : base(SorvelGame.Definition) { }

    /// <summary>
    /// Only Verir's place varies. The lair is about 9.4 from the lamp, outside its resting reach of
    /// 3 and inside its swollen 12, so a note decides whether the Obscure stands in the light.
    /// </summary>
    private void Load(Vector2 verirAt) =>
        Scenes.Load(
            KitScenes.Hollow(
                "Obscure",
                radius: 14,
                verirAt,
                hollow =>
                {
                    verir = hollow.Verir;
                    lamp = hollow.Scene.AddLamp(hollow.Room.At(new Vector2(-8, 0)), reach: 3, swollen: 12);
                    hunter = hollow.Scene.AddObscure(hollow.Verir, hollow.Room.At(new Vector2(0, -5)), "obscure");
                }
            )
        );

    /// <summary>
    /// The ring's scale equals the lamp's reach one to one, so both are checked against the same
    /// numbers.
    /// </summary>
    private float RingScale => lamp.Root.FindChild("Reach")!.Transform.LocalScale.X;

    private void AtRest()
    {
        Assert.Equal(3, lamp.Reach, 0.05f);
        Assert.Equal(3, RingScale, 0.05f);
    }

    [Fact]
    public void A_note_swells_the_lamps_light_and_its_ring_for_a_while_and_the_Obscure_flees_it()
    {
        // Half a unit above the lamp, so that it hears the note he sings.
        Load(new Vector2(-8, 0.5f));
        Frames();
        Assert.Contains(
            lamp.Light,
            ((ILightSourcesService)ContainerManager.GetService(typeof(ILightSourcesService))!).lightObjects
        );
        Seconds(1);
        AtRest();
        Assert.Equal(Obscure.State.Normal, hunter.Obscure.state);

        Press(Key.J);
        Seconds(1.5f);
        Assert.Equal(12, lamp.Reach, 0.1f);
        Assert.Equal(12, RingScale, 0.1f);
        // By now the flight may already have turned into its cooldown, so either state proves that
        // the light drove it off.
        Assert.Contains(hunter.Obscure.state, new[] { Obscure.State.Fleeing, Obscure.State.Cooldown });
        Assert.True(Vector2.Distance(hunter.Position, lamp.Position) > 6, "it is off and away from the light");

        // The swelling is already behind, so the hold and the sinking are all that is left before
        // the lamp is back at 3.
        Seconds(LampMotions.HoldSeconds + LampMotions.SinkSeconds);
        AtRest();
    }

    [Fact]
    public void Caught_in_the_open_Verir_is_marked_over_the_wind_up_and_struck_down()
    {
        // About 4.2 from the lair and over 11 from the lamp, so no light covers him.
        Load(new Vector2(3, -2));
        Frames();
        var (deaths, blows) = (0, 0);
        verir.Died.Subscribe(_ => deaths++);
        hunter.Obscure.m_onStrike.Subscribe(_ => blows++);
        var ring = hunter.Mark;
        // Steps by 0.1 s and stops as the strike begins, which fixes the start of the wind-up to
        // within a step; after 5 s it gives up and the next check fails.
        for (var waited = 0f; hunter.Obscure.state != Obscure.State.Striking && waited < 5; waited += 0.1f)
            Seconds(0.1f);
        Assert.Equal(Obscure.State.Striking, hunter.Obscure.state);
        Seconds(0.5f);
        Assert.True(ring.Active, "the ring marks the spot");
        Assert.True(Vector2.Distance(ring.Transform.Position.XY, verir.Transform.Position.XY) < 1.5f);
        // Half a second in, the mark shows but nothing has fallen; at 0.5 + 1.7 = 2.2 s there must
        // be exactly one blow and one death.
        Assert.Equal((0, 0), (blows, deaths));

        Seconds(1.7f);
        Assert.Equal((1, 1), (blows, deaths));
        Seconds(1);
        Assert.False(ring.Active, "the ring fades once the blow has fallen");
    }

    [Fact]
    public void Every_sound_of_the_Obscure_can_be_made()
    {
        Recipe[] recipes =
        [
            ObscureSounds.MurmurRecipe,
            ObscureSounds.GrowlRecipe,
            ObscureSounds.WindUpRecipe,
            ObscureSounds.CrackRecipe,
            ObscureSounds.HissRecipe,
            ObscureSounds.SighRecipe,
        ];
        foreach (var recipe in recipes)
        {
            var samples = recipe.Render();
            // Catches NaN and infinite samples, which the loudness check alone could let through.
            Assert.True(samples.All(float.IsFinite), $"{recipe} is all numbers");
            Assert.True(samples.Max(MathF.Abs) > 0.05f, $"{recipe} is heard");
        }
    }

    [Fact]
    public void A_light_Rorev_waits_at_each_stop_until_it_hears_its_note_and_carries_its_light_along()
    {
        LightRorev lantern = null!;
        Scenes.Load(
            KitScenes.Hollow(
                "Lantern",
                radius: 10,
                verirAt: new Vector2(-4, -1.5f),
                hollow =>
                    lantern = hollow.Scene.AddLightRorev(
                        [
                            hollow.Room.At(new Vector2(-4, 0)),
                            hollow.Room.At(new Vector2(0, 0)),
                            hollow.Room.At(new Vector2(4, 0)),
                        ],
                        "lantern"
                    )
            )
        );
        Frames();
        var start = lantern.Position;
        Seconds(2);
        Assert.True(Vector2.Distance(lantern.Position, start) < 0.3f, "it waits at its start");

        Press(Key.J);
        Seconds(LightRorevs.StretchSeconds + 1);
        var stop = lantern.Position;
        // The stops are 4 apart, so this also shows that one note moves it by one stop and not by
        // two.
        Assert.True(Vector2.Distance(stop, start + new Vector2(4, 0)) < 0.4f, $"it swims on to the next stop: {stop}");
        Seconds(2);
        Assert.True(Vector2.Distance(lantern.Position, stop) < 0.2f, "and waits there");
        Assert.Equal(3.5f, lantern.Reach);
        // The light sits on the root's own transform, so it cannot lag behind the swimming Rorev.
        Assert.Same(lantern.Root.Transform, lantern.Light.transform);
    }
}
