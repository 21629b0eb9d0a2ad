/*
 * Sets an Obscure against a flare, a round of points and a creature fence, and checks where it
 * goes and whether Verir lives. Load builds the hollow, lets each test add its own pieces through
 * a callback, and counts Verir's deaths in a field. The tests then sample the hunter's position or
 * state as time runs.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>A wide hollow with Verir and an Obscure, and what a room of the dark sets against it.</summary>
public sealed class ObscureRoomKitTests : GameTest
{
    private ObscureHunter hunter = null!;
    private Verir verir = null!;
    private int deaths;

    public ObscureRoomKitTests()
        : base(SorvelGame.Definition) { }

    /// <summary>
    /// The callback runs after Verir is set and before the Obscure is added, so what it builds is
    /// already there when the hunter arrives. Without a round the hunter gets null for it.
    /// </summary>
    private void Load(
        Vector2 verirAt,
        Vector2 lair,
        Action<KitHollow>? build = null,
        IReadOnlyList<Vector2>? round = null
    )
    {
        Scenes.Load(
            KitScenes.Hollow(
                "Obscure room",
                radius: 12,
                verirAt,
                hollow =>
                {
                    verir = hollow.Verir;
                    build?.Invoke(hollow);
                    hunter = hollow.Scene.AddObscure(verir, hollow.Room.At(lair), "obscure", round: round);
                }
            )
        );
        Frames();
        // Subscribed after the first frame, when the scene is live; a death is counted from here
        // on.
        verir.Died.Subscribe(_ => deaths++);
    }

    [Fact]
    public void A_flare_that_drives_off_swells_a_light_that_creatures_feel_and_the_Obscure_coming_flees_it()
    {
        Flare flare = null!;
        Load(
            new Vector2(-2, 0),
            new Vector2(6, 0),
            hollow =>
                flare = hollow.Scene.AddFlare(
                    "Flare",
                    hollow.Room.At(new Vector2(-1, 0.5f)),
                    Palette.Kelp,
                    drivesOff: true,
                    growSeconds: 0.15f
                )
        );
        var lights = ((ILightSourcesService)ContainerManager.GetService(typeof(ILightSourcesService))!).lightObjects;
        // Registered before any note is sung, while the flare is still unlit.
        Assert.Contains(flare.Light!, lights);

        Press(Key.J);
        Seconds(1.5f);
        Assert.Equal(Flares.Reach, flare.Light!.radius, 0.05f);
        Assert.Contains(hunter.Obscure.state, new[] { Obscure.State.Fleeing, Obscure.State.Cooldown });
        Assert.True(Vector2.Distance(hunter.Position, flare.Position) > Flares.Reach, "it is off and out of the light");
        // Two more seconds give a driven-off Obscure the chance to come back and strike, which it
        // must not do.
        Seconds(2);
        Assert.Equal(0, deaths);
    }

    [Fact]
    public void Given_a_round_it_drifts_from_point_to_point_of_it()
    {
        // Verir waits over 13 from the nearest of these points, so that the drift is not broken by
        // a chase.
        Vector2[] round = [new(3, 4), new(7, 0), new(3, -4)];
        // The hollow's middle is the world's, so the round's points stand as they are.
        Load(new Vector2(-10, 0), round[0], round: round);
        // One flag for each point, set once and kept by the |= below, so the points may be reached
        // at different times. The first is the lair itself, so it is seen at once.
        var visited = new bool[round.Length];
        for (var waited = 0f; waited < 20 && !visited.All(seen => seen); waited += 0.1f)
        {
            Seconds(0.1f);
            for (var i = 0; i < round.Length; i++)
                visited[i] |= Vector2.Distance(hunter.Position, round[i]) < 1.5f;
        }
        Assert.All(visited, Assert.True);
        Assert.True(hunter.Round!.active);
    }

    [Fact]
    public void A_fence_round_a_way_in_keeps_the_Obscure_off_a_Verir_inside_it()
    {
        Gap way = null!;
        const float Reach = 4.5f;
        Load(
            new Vector2(-9.5f, 0),
            new Vector2(0, 0),
            hollow =>
            {
                way = hollow.Room.AddOpening(at: 270);
                hollow.Room.AddCreatureFence(way.Centre, Reach);
            }
        );
        // Starts at the largest float so that the first sample replaces it; after that it holds
        // the smallest distance sampled.
        var closest = float.MaxValue;
        for (var waited = 0f; waited < 8; waited += 0.1f)
        {
            Seconds(0.1f);
            closest = MathF.Min(closest, Vector2.Distance(hunter.Position, way.Centre));
        }
        // Still chasing at the end, so it was the fence that held it off and not a loss of
        // interest.
        Assert.Equal(Obscure.State.Chasing, hunter.Obscure.state);
        Assert.True(closest > Reach, $"it came within {closest} of the way");
        Assert.Equal(0, deaths);
    }
}
