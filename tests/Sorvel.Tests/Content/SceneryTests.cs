/*
 * Checks a room's scenery by building it in a small scene, letting frames pass and searching the
 * object tree by name. Each scene test captures the scenery from the layout callback, lets frames
 * run, then looks through Descendants for plants, jellyfish, lights, motes or the front row. The
 * lookups depend on those object names, so renaming one in the scenery can fail a test here. The
 * last test needs no scene: it samples a Bed directly and holds its ground, points and heights to
 * fractions of the radius.
 */
using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Presentation;

namespace Sorvel.Tests;

public sealed class SceneryTests : GameTest
{
    /// <summary>
    /// Limits written as a share of this scale with it: 0.8f * Radius is 6.4 units and 0.25f *
    /// Radius is 2. The distances in the sleeping test's InlineData are literals that suit 8 and
    /// have to change with it.
    /// </summary>
    private const float Radius = 8;

    public SceneryTests()
        : base(new GameDefinition { Layers = GameLayers.Table }) { }

    [Fact]
    public void A_dressed_room_paints_its_own_water_far_back_and_keeps_its_plants_inside_the_membrane()
    {
        Room? room = null;
        SceneObject? scenery = null;
        // The callback assigns both locals as the scene is laid out. They are null until then, so
        // they are read only after the frame that follows.
        Scenes.Load(
            new SceneDefinition(
                "Room",
                scene =>
                {
                    room = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette.Kelp, Radius);
                    return scenery = room.AddScenery(Grove.Kelp, seed: 3);
                }
            )
        );
        Frames();

        Assert.False(room!.Water.Enabled || room.Halo.Enabled);
        var all = Descendants(scenery!).ToList();
        Assert.All(
            all.Where(thing => thing.Name is "Distance" or "Beam"),
            thing => Assert.Equal(GameLayers.Table.IndexOf(GameLayers.Background), thing.Layer)
        );
        Assert.Contains(all, thing => thing.Layer == GameLayers.Table.IndexOf(GameLayers.Middleground));

        var plants = all.Where(thing => thing.Name == "Plant").ToList();
        // Assert.All passes on an empty list, so the count is checked first; 21 plants is the
        // fewest that will do.
        Assert.True(plants.Count > 20, $"only {plants.Count} plants");
        Assert.All(
            plants,
            plant => Assert.InRange(Vector2.Distance(plant.Transform.Position.XY, room.Centre), 0.8f * Radius, Radius)
        );
    }

    [Theory]
    [InlineData(nameof(Grove.Kelp), 0)]
    [InlineData(nameof(Grove.Clockwork), 3)]
    public void Jellyfish_drift_fireflies_wander_lights_pulse_and_only_clockwork_turns_wheels(string name, int wheels)
    {
        // Attribute arguments must be constants, so a case carries the grove's name. Single throws
        // unless exactly one level bears it.
        var grove = Grove.Levels.Single(level => level.Name == name);
        (Room? room, SceneObject? scenery) = (null, null);
        Scenes.Load(
            new SceneDefinition(
                "Room",
                scene =>
                {
                    room = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette.Kelp, Radius);
                    return scenery = room.AddScenery(grove, seed: 3);
                }
            )
        );
        Frames();
        var all = Descendants(scenery!).ToList();
        var jellies = all.Where(thing => thing.Name == "Bell").Select(thing => thing.Transform).ToList();
        var flies = all.Where(thing => thing.Name == "Firefly").Select(thing => thing.Transform).ToList();
        var turning = all.Select(thing => thing.Get<RotateZPiece>()).OfType<RotateZPiece>().ToList();
        // Sprites can share one material, so Distinct makes the count further down one of
        // materials, not of sprites. OfType drops the nulls from objects that have no renderer or
        // no material.
        var lights = all.Select(thing => thing.Get<SpriteRenderer>()?.SharedMaterial)
            .OfType<Material>()
            .Where(material => material.Name.EndsWith(" light"))
            .Distinct()
            .ToList();
        // ToList copies the positions now. Left lazy, these queries would read the transforms only
        // in the asserts, after the two seconds, and every comparison would be of a position with
        // itself.
        var (before, homes) = (
            jellies.Select(jelly => jelly.Position).ToList(),
            flies.Select(fly => fly.Position).ToList()
        );
        var glowBefore = lights.Select(light => light.Color).ToList();
        var turnBefore = turning.Select(wheel => wheel.Transform.Rotation).ToList();

        Seconds(2);

        Assert.NotEmpty(jellies);
        Assert.All(jellies, (jelly, i) => Assert.NotEqual(before[i], jelly.Position));
        Assert.All(
            jellies,
            jelly => Assert.InRange(Vector2.Distance(jelly.Position.XY, room!.Centre), 0.25f * Radius, Radius)
        );
        Assert.NotEmpty(flies);
        // A home is where the fly was when the copy was taken. It must have moved by at least
        // 0.0001, yet be no more than 1 unit away.
        Assert.All(flies, (fly, i) => Assert.InRange(Vector3.Distance(homes[i], fly.Position), 1e-4f, 1));
        // The shafts, the jellyfish and two flocks of fireflies.
        Assert.Equal(4, lights.Count);
        Assert.All(lights, (light, i) => Assert.NotEqual(glowBefore[i], light.Color));
        // For Kelp the count must be 0 and the check after it runs over an empty list; for
        // Clockwork it must be 3, and each wheel must have turned.
        Assert.Equal(wheels, turning.Count);
        Assert.All(turning, (wheel, i) => Assert.NotEqual(turnBefore[i], wheel.Transform.Rotation));
    }

    [Fact]
    public void On_a_spared_device_a_room_keeps_half_its_motes_and_a_wave_impact_does_without_its_sparks()
    {
        // Applied before the load, so that the pools and the scenery are built with low quality
        // already in force.
        DeviceSettings.ApplySettingPerDevice(new RenderPipeline(), new RenderPipeline());
        SceneObject? scenery = null;
        Scenes.Load(
            new SceneDefinition(
                "Room",
                scene =>
                {
                    new EffectPools(scene).WithWaveSparks();
                    var room = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette.Kelp, Radius);
                    return scenery = room.AddScenery(Grove.Kelp, seed: 3);
                }
            )
        );
        // The lights are sized in the updater's grouped pass, which comes round every third frame.
        Frames(4);

        Assert.True(DeviceSettings.GetIfLowQuality());
        var motes = Descendants(scenery!).Single(thing => thing.Name == "Motes").Require<ParticleSystem>();
        // 8 * 0.8 * 0.5 makes a rate of 3.2, where the last factor is the halving for a spared
        // device.
        Assert.Equal(Radius * 0.8f * 0.5f, motes.RateOverTime.Max, 4);
        var jellies = Descendants(scenery!).Where(thing => thing.Name == "Jelly").ToList();
        Assert.NotEmpty(jellies);
        Assert.All(jellies, jelly => Assert.Equal(2.5f * 1.2f, jelly.Require<PointLight>().Range, 4));

        var impacts = Scenes.Active.AllObjects().Where(thing => thing.Name == "Wave impact").ToList();
        Assert.NotEmpty(impacts);
        Assert.All(impacts, impact => Assert.DoesNotContain(Descendants(impact), thing => thing.Name == "Sparks"));
    }

    /// <summary>The room's middle is so far beyond an edge of the picture; its plants reach 8 and the margin 3 more.</summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(10, 0, true)]
    [InlineData(12, 0, false)]
    [InlineData(0, 10, true)]
    [InlineData(0, 12, false)]
    public void A_room_sleeps_once_its_plants_and_a_margin_are_out_of_the_picture(float across, float up, bool isAwake)
    {
        SceneObject? scenery = null;
        Scenes.Load(
            new SceneDefinition(
                "Room",
                scene =>
                {
                    var room = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette.Kelp, Radius);
                    return scenery = room.AddScenery(Grove.Kelp, seed: 3);
                }
            )
        );
        Frames();
        // A 40-degree lens at 24 units sees 8.7 units up and down from the middle.
        var high = 24 * MathF.Tan(20 * Maths.DegreesToRadians);
        // An axis given 0 keeps the camera level with the room's middle; any other value puts the
        // middle that far past the picture's edge. With plants to 8 and a margin of 3 the limit is
        // 11, so 10 stays awake and 12 sleeps.
        var off = new Vector2(across > 0 ? high * Screen.Aspect + across : 0, up > 0 ? high + up : 0);
        Scenes.Spawn("Camera", off.WithZ(-24)).Add(new Camera { IsMain = true, FieldOfView = 40 });
        Frames(2);

        // The walk goes through the transforms' children, so it must find the row even when it has
        // been switched off; Single would throw otherwise.
        var front = Descendants(scenery!).Single(thing => thing.Name == "Front row");
        Assert.Equal(isAwake, front.Active);
    }

    [Fact]
    public void The_bank_lies_along_the_membrane_and_leaves_the_middle_of_the_floor_clear()
    {
        var bed = new Bed(Radius, seed: 5);
        for (var span = 0; span < Bed.Spans.Length; span++)
        {
            for (var t = 0f; t <= 1; t += 0.05f)
            {
                // The span's own share of the radius, with a fifth to spare. A Bank of 0.1 would
                // give 0.96, so its ground would have to lie between 7.04 and about 8.08 from the
                // centre.
                var thickest = Bed.Spans[span].Bank * Radius * 1.2f;
                Assert.InRange(bed.Ground(span, row: 0, t), Radius - thickest, 1.01f * Radius + 0.001f);
                Assert.InRange(bed.Point(span, row: 1, t, lift: 0.1f).Length(), Radius - thickest, Radius);
                Assert.InRange(bed.Height(span, t, chance: 1), 0, 0.4f * Radius);
            }
        }

        // The floor runs from the right round to the left: straight under the centre is halfway along.
        var beside = bed.Height(span: 0, t: 0.3f, chance: 1);
        // The fraction is 72 / 168, about 0.43 of the way along the span. The height there must be
        // under three quarters of the height at 0.3.
        Assert.True(bed.Height(span: 0, t: (90 - 18) / 168f, chance: 1) < 0.75f * beside);
    }

    /// <summary>
    /// Leaves out the root itself and yields each child ahead of its own descendants. It is lazy,
    /// so callers that compare over time take a list first.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root) =>
        root.Transform.Children.SelectMany(child => Descendants(child.SceneObject).Prepend(child.SceneObject));
}
