/*
 * Checks the built shapes of rocks, ridges and bounce ripples: their materials, places, overlaps
 * and life. Each test loads a small scene, takes the made objects through captured variables or
 * the room's children, and compares them with the numbers of the kit's own helpers. Positions are
 * compared relative to the room's centre, since some rooms stand away from the origin. Stone picks
 * out the renderer that wears the toon shader.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Presentation;

namespace Sorvel.Tests;

/// <summary>
/// Runs on a bare definition with only layers and controls, as no audio or other resource is needed
/// for these shapes.
/// </summary>
public sealed class PropKitTests : GameTest
{
    /// <summary>
    /// Shared by the rooms here except the ridge's, which has its own radius of 10.
    /// </summary>
    private const float Radius = 8;

    public PropKitTests()
        : base(new GameDefinition { Layers = GameLayers.Table, Controls = Controls.Map }) { }

    [Fact]
    public void A_rock_wears_its_rooms_stone_on_a_mesh_of_its_own_that_shows_the_whole_mask()
    {
        SceneObject? kelp = null,
            reef = null;
        Scenes.Load(
            new SceneDefinition(
                "Rocks",
                scene =>
                {
                    var room = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette.Kelp, Radius);
                    kelp = room.AddRock(new Vector2(-3, 2), radius: 1.2f, seed: 3);
                    // The same seed with another palette, another size and no room, to show what
                    // the mask depends on.
                    return reef = scene.Add("Elsewhere").AddRock(default, radius: 0.5f, Palette.Reef, seed: 3);
                }
            )
        );
        Frames();

        var stone = Stone(kelp!);
        var material = stone.SharedMaterial!;
        var mask = material.GetTexture("_MainTex");
        // The expected colours are worked out from the palette and the rock's own mask, then
        // compared with what the material holds. The arrays count from 0, as the shader's names
        // do, so index 2 goes with _BaseColorLayer2.
        var look = Illumination.Stone(Palette.Kelp, mask!);
        Assert.Same(ToonShader.Shader, material.Shader);
        Assert.IsType<StillTexture>(mask);
        Assert.Equal(look.m_BaseLayerColors![2], material.GetColor("_BaseColorLayer2"));
        Assert.Equal(look.m_GrnChLayerColors![0], material.GetColor("_GreenLC0"));
        Assert.Equal(look.m_RimLightColor, material.GetColor("_ColorRimLight"));
        Assert.Equal(Rocks.Order, stone.SortingOrder);
        Assert.Equal(1.2f, kelp!.Get<CircleCollider>()!.Radius);
        // Strictly inside 0 to 1, so no vertex lies on the mask's border or runs over it.
        Assert.All(stone.SharedMesh!.Uvs, uv => Assert.True(uv is { X: > 0 and < 1, Y: > 0 and < 1 }, $"{uv}"));

        // The same shape in another palette shares the mask and not the colours.
        var other = Stone(reef!).SharedMaterial!;
        Assert.NotSame(material, other);
        // Shared by seed although the radii differ, so the mask does not depend on size.
        Assert.Same(mask, other.GetTexture("_MainTex"));
        Assert.NotEqual(material.GetColor("_BaseColorLayer2"), other.GetColor("_BaseColorLayer2"));
    }

    [Fact]
    public void A_rock_seated_at_a_bearing_rests_on_the_bank_or_against_the_bare_membrane_clear_of_its_band()
    {
        // Mid-floor, the floor's end, under the ceiling, and the bare membrane on either side, where the ways are.
        (float At, float Radius, bool OnBank)[] seats =
        [
            (190, 1.2f, true),
            (250, 0.6f, true),
            (355, 0.8f, true),
            (80, 0.7f, false),
            (285, 0.5f, false),
        ];
        foreach (var (at, radius, onBank) in seats)
        {
            var seat = Rocks.Seat(Radius, at, radius);
            // Bearings turn clockwise from the top while the angles here turn the other way from
            // the right, hence 90 - at: a bearing of 190 gives -100, just left of straight down.
            // Reach is how far the rock's centre lies from the room's.
            var (reach, edge) = (seat.Length(), Bed.Edge(Radius, 90 - at));
            Assert.True(Vector2.Distance(seat / reach, Vectors.Direction(90 - at)) < 1e-4f, $"{at}: {seat}");
            // The rock's outer side must stay clear of the membrane's band. It may sink into the
            // bank, but may fall short of it by at most 15% of its radius, 0.18 for the rock of
            // 1.2.
            Assert.InRange(
                reach + radius,
                MathF.Min(edge, Radius - MembraneLook.Band) - 0.15f * radius,
                Radius - MembraneLook.Band
            );
            // A bank edge nearer than 8 - 0.2 = 7.8 counts as floor; beyond that the membrane is
            // bare. This checks that each seat is really of the sort its row claims.
            Assert.Equal(onBank, edge < Radius - 0.2f);
        }

        Room? room = null;
        SceneObject? rock = null;
        Scenes.Load(
            new SceneDefinition(
                "Seated",
                scene =>
                {
                    // Off the origin, so a seat that forgot to add the room's centre would be
                    // found out.
                    room = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette.Dawn, Radius, new Vector2(20, 5));
                    return rock = room.AddRock(at: 190, radius: 1.2f, seed: 1);
                }
            )
        );
        Frames();
        var placed = rock!.Transform.Position.XY - room!.Centre;
        Assert.True(Vector2.Distance(Rocks.Seat(Radius, 190, 1.2f), placed) < 1e-4f, $"{placed}");
    }

    [Theory]
    [InlineData(4.6f, 8.7f, 0.72f)]
    [InlineData(3.4f, 9.6f, 0.78f)]
    public void A_ridge_of_boulders_closes_its_room_from_membrane_to_membrane(float y, float reach, float size)
    {
        const float RoomRadius = 10;
        Room? room = null;
        Scenes.Load(
            new SceneDefinition(
                "Ridge",
                scene =>
                {
                    room = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette.Storm, RoomRadius, new Vector2(30, 0));
                    room.AddRidge(y, reach, seed: 1, radius: size);
                    return room.Root;
                }
            )
        );
        Frames();
        // Rocks directly under the room's root, placed relative to its centre and sorted from left
        // to right, so that neighbours in the list are neighbours in the ridge.
        var boulders = room!
            .Root.Transform.Children.Select(child => child.SceneObject)
            .Where(child => child.Name == "Rock")
            .Select(rock => (At: rock.Transform.Position.XY - room.Centre, rock.Get<CircleCollider>()!.Radius))
            .OrderBy(boulder => boulder.At.X)
            .ToList();

        // Both sizes of ridge give the same count; it also keeps the checks below from passing on
        // an empty list.
        Assert.Equal(17, boulders.Count);
        // Each overlaps the next by enough that neither a swimmer nor a wave's rim slips between.
        foreach (var (left, right) in boulders.Zip(boulders.Skip(1)))
            Assert.True(
                Vector2.Distance(left.At, right.At) < left.Radius + right.Radius - 0.1f,
                $"a gap between {left.At} and {right.At}"
            );
        // The outermost reach past the membrane at their height.
        var (first, last) = (boulders[0], boulders[^1]);
        // For the first case, the point (8.7, 4.6) is about 9.84 from the centre, so a boulder of
        // 0.72 there reaches 10.56, past the membrane at 10.
        Assert.True(first.At.Length() + first.Radius > RoomRadius, $"open at the left: {first.At}");
        Assert.True(last.At.Length() + last.Radius > RoomRadius, $"open at the right: {last.At}");
    }

    [Fact]
    public void A_bounce_off_the_membrane_ripples_along_it_on_the_distortion_layer_and_fades()
    {
        Room? room = null;
        Scenes.Load(
            new SceneDefinition(
                "Ripples",
                scene => (room = scene.AddRoom("Hall", BubbleId.Bubble_1, Palette.Storm, Radius)).Root
            )
        );
        Frames();

        var body = Scenes.Spawn("Swimmer");
        body.Layer = GameLayers.Table.IndexOf(GameLayers.Verir);
        body.Add(new CircleCollider { Radius = 0.5f });
        // Continuous detection keeps the fast swimmer from passing through the thin membrane
        // between two steps.
        var rigidbody = body.Add(new RigidBody { CollisionDetection = CollisionDetection.Continuous });
        var ripples = BounceRipples.AddTo(body.Scene!, body.Add(new CollisionDetector { updateEveryFrame = true }));
        // The bands exist from the start and are shown by enabling their renderers, so an enabled
        // one means a ripple is running.
        var bands = ripples.Transform.Children.Select(child => child.SceneObject.Get<MeshRenderer>()!).ToList();
        Frames();

        for (var frame = 0; frame < 60 && !bands.Any(band => band.Enabled); frame++)
        {
            // Set anew each frame so that the swimmer keeps heading down at 12; the loop ends as
            // soon as a band lights up.
            rigidbody.Velocity = new Vector2(0, -12);
            Frames();
        }
        var band = Assert.Single(bands, band => band.Enabled);
        Assert.Equal(GameLayers.Table.IndexOf(GameLayers.Distortion), band.SceneObject.Layer);
        var (centre, mesh) = (room!.Centre, band.SharedMesh!);
        // The vertices are local, so the band's position is added first; they must lie from 7.5 to
        // 9 from the room's centre, along the membrane.
        Assert.All(
            mesh.Vertices,
            vertex =>
                Assert.InRange(
                    Vector2.Distance((band.Transform.Position + vertex).XY, centre),
                    Radius - 0.5f,
                    Radius + 1
                )
        );
        // An average Y below -4 puts the ripple at the bottom, where the swimmer was sent.
        Assert.True(
            mesh.Vertices.Average(vertex => vertex.Y) < -Radius / 2,
            "the ripple lies where the swimmer struck"
        );

        Seconds(BounceRipples.Seconds + 0.1f);
        Assert.DoesNotContain(bands, band => band.Enabled);
    }

    /// <summary>
    /// Children without a renderer or material give null and are passed over. Single throws when no
    /// child, or more than one, wears the toon shader.
    /// </summary>
    private static MeshRenderer Stone(SceneObject rock) =>
        rock
            .Transform.Children.Select(child => child.SceneObject.Get<MeshRenderer>())
            .Single(renderer => renderer?.SharedMaterial?.Shader == ToonShader.Shader)!;
}
