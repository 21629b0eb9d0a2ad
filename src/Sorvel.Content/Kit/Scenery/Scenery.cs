using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// Dresses a room in one line: <c>hall.AddScenery(Grove.Kelp, seed: 3)</c>. The room's palette gives the colours and the
/// grove the shapes; the seed varies them, so that rooms of one level differ. A glow from below, two fogged ridges,
/// light shafts and the back row of plants are painted into a few large pieces; the front row sways plant by plant,
/// and motes drift. A level adds its blurred corner fronds once, with <see cref="AddFronds"/>.
/// </summary>
public static class Scenery
{
    private const int BeamOrder = Rooms.WaterOrder + 2;
    private const int BackOrder = Rooms.WaterOrder + 3;
    private const int FrontOrder = Rooms.WaterOrder + 4;
    private const int BankOrder = Rooms.WaterOrder + 5;
    private const int MoteOrder = Rooms.WaterOrder + 6;
    private const int FrondOrder = 40;

    /// <summary>How far in front of the play plane the fronds hang.</summary>
    private const float FrondDepth = -5;

    /// <summary>How many different plants of each kind the front row has; more are the same ones turned and scaled.</summary>
    private const int Variants = 2;

    /// <summary>How near the front row's plants stand to each other, in units along the bank.</summary>
    private const float FrontSpacing = 1.4f;

    private static readonly AnimatorController Swaying = AnimatorController.Playing(
        AnimationClip.Loop(6, clip => clip.Sway(3.5f))
    );

    /// <summary>A row painted in one piece turns a little about the room's centre, so that its plants drift along the bank.</summary>
    private static readonly AnimatorController Drifting = AnimatorController.Playing(
        AnimationClip.Loop(9, clip => clip.Sway(0.5f))
    );

    private static readonly AnimatorController Shimmering = AnimatorController.Playing(
        AnimationClip.Loop(13, clip => clip.Sway(1.5f))
    );

    private static readonly AnimatorController Nodding = AnimatorController.Playing(
        AnimationClip.Loop(11, clip => clip.Sway(2.5f))
    );

    /// <returns>The scenery, under the room's root.</returns>
    public static SceneObject AddScenery(this Room room, Grove grove, int seed)
    {
        var (palette, radius) = (room.Palette, room.Radius);
        var chance = new RandomSource(seed * 7919 + 13);
        var bed = new Bed(radius, seed);
        (room.Water.Enabled, room.Halo.Enabled) = (false, false);

        var scenery = room.Root.AddChild("Scenery");
        var far = scenery.AddChild("Distance").On(GameLayers.Background);
        far.AddSprite(SceneryArt.Distance(palette, grove, radius, seed), Rooms.WaterOrder);
        foreach (var (heading, spread) in new[] { (-60f, 2.2f), (-74f, 1.4f), (-86f, 1.8f) })
        {
            var beam = far.AddChild("Beam", SceneryArt.Source(radius).WithZ(0)).On(GameLayers.Background);
            beam.Transform.LocalRotation = Quaternion.AboutZ(heading + chance.Range(-3f, 3f));
            beam.AddSprite(SceneryArt.Beam(palette, radius, spread), BeamOrder).SharedMaterial = Blends.Additive;
            beam.Add(new Animator { Controller = Shimmering, Phase = chance.Value() });
        }

        var back = scenery.AddChild("Back row").On(GameLayers.Middleground);
        foreach (var (span, from, to) in new[] { (0, 0f, 0.34f), (0, 0.34f, 0.67f), (0, 0.67f, 1f), (1, 0f, 1f) })
        {
            var piece = back.AddChild("Piece").On(GameLayers.Middleground);
            piece.AddSprite(SceneryArt.BackRow(palette, grove, bed, span, from, to, chance.Range(0, 10000)), BackOrder);
            piece.Add(new Animator { Controller = Drifting, Phase = from + 0.3f * span });
        }

        var front = scenery.AddChild("Front row");
        AddFrontRow(front, palette, grove, bed, chance);
        for (var span = 0; span < Bed.Spans.Length; span++)
            scenery.AddSprite(SceneryArt.FrontBank(palette, bed, span, chance.Range(0, 10000)), BankOrder);
        var motes = AddMotes(scenery, palette, radius);
        scenery.Add(new SceneryCulling { Radius = radius, Sleepers = [front, back, motes.SceneObject] });

        return scenery;
    }

    /// <summary>
    /// Dark fronds in the corners of the picture, near the camera and out of focus. They trail the camera a little, as
    /// near things do, and stay in the corners whatever the shape of the window.
    /// </summary>
    public static SceneObject AddFronds(this Scene scene, GameplayCamera gameplay)
    {
        var camera = gameplay.Main.Transform;
        var anchor = camera.SceneObject.AddChild(
            "Frond anchor",
            new Vector3(0, 0, GameplayCamera.Distance + FrondDepth)
        );
        var fronds = scene.Add("Fronds").On(GameLayers.Foreground);
        fronds.Transform.Position = anchor.Transform.Position;
        var corners = new List<(Transform, Vector2)>();
        (Vector2 Corner, float Lean, float Size, Color Rim)[] placed =
        [
            (new(-1.02f, -1.05f), -50, 1.05f, Color.Hex(0x2A3C78)),
            (new(1.02f, -1.05f), 45, 1.15f, Color.Hex(0x1A4A60)),
            (new(-1.04f, 1.04f), -125, 0.8f, Color.Hex(0x48286A)),
        ];
        for (var i = 0; i < placed.Length; i++)
        {
            var (corner, lean, size, rim) = placed[i];
            var frond = fronds.AddChild("Frond");
            frond.On(GameLayers.Foreground);
            frond.AddSprite(SceneryArt.Frond(rim, seed: i), FrondOrder);
            frond.Transform.LocalRotation = Quaternion.AboutZ(lean);
            frond.Transform.LocalScale = new Vector3(-MathF.Sign(corner.X) * size, size, 1);
            frond.Add(new Animator { Controller = Nodding, Phase = 0.27f * i });
            corners.Add((frond.Transform, corner));
        }
        fronds.Add(
            new FollowPoint
            {
                targets = [anchor.Transform],
                targetTransform = anchor.Transform,
                speed = 5,
            }
        );
        fronds.Add(new FrondCorners { Distance = GameplayCamera.Distance + FrondDepth, Corners = [.. corners] });
        return fronds;
    }

    private static void AddFrontRow(SceneObject row, Palette palette, Grove grove, Bed bed, RandomSource chance)
    {
        var (dark, _) = SceneryArt.Row(palette, 1);
        var floor = grove
            .Floor.Select(
                (kind, k) =>
                    Enumerable
                        .Range(0, Variants)
                        .Select(v =>
                            Plants.Grown(
                                kind,
                                chance.Range(0, 10000),
                                SceneryArt.PlantHeight,
                                dark,
                                SceneryArt.Tint(palette, 1, k + v)
                            )
                        )
                        .ToArray()
            )
            .ToArray();
        var ceiling = Enumerable
            .Range(0, Variants)
            .Select(v =>
                Plants.Grown(
                    grove.Ceiling,
                    chance.Range(0, 10000),
                    SceneryArt.PlantHeight,
                    dark,
                    SceneryArt.Tint(palette, 1, v)
                )
            )
            .ToArray();

        for (var span = 0; span < Bed.Spans.Length; span++)
        {
            var (from, to, _, _) = Bed.Spans[span];
            var count = (int)(MathF.Abs(to - from) * Maths.DegreesToRadians * bed.Radius / FrontSpacing);
            for (var i = 0; i < count; i++)
            {
                var t = (i + chance.Range(0.2f, 0.8f)) / count;
                var art = Bed.IsFloor(span)
                    ? floor[i % floor.Length][i / floor.Length % Variants]
                    : ceiling[i % Variants];
                var height = bed.Height(span, t, chance.Range(0.55f, 1)) * (Bed.IsFloor(span) ? 0.85f : 0.8f);
                var at = bed.Point(span, 1, t, 0.012f * bed.Radius);
                var plant = row.AddChild("Plant", at.WithZ(0));
                plant.AddSprite(art, FrontOrder);
                var size = height / SceneryArt.PlantHeight;
                plant.Transform.LocalRotation = Quaternion.AboutZ(Bed.Lean(span, Bed.HeadingAt(span, t)));
                plant.Transform.LocalScale = new Vector3(chance.Value() < 0.5f ? -size : size, size, 1);
                // The phase follows the place, so that the sway runs along the row like a current.
                plant.Add(new Animator { Controller = Swaying, Phase = Maths.Repeat(at.X / 12, 1) });
            }
        }
    }

    private static ParticleSystem AddMotes(SceneObject scenery, Palette palette, float radius) =>
        scenery.AddParticles(
            "Motes",
            new ParticleRenderer
            {
                Sprite = ParticleArt.Dot,
                SharedMaterial = Blends.Additive,
                SortingOrder = MoteOrder,
            },
            new()
            {
                Loop = true,
                PlayOnActivation = true,
                Prewarm = true,
                RateOverTime = radius * 0.8f,
                Shape = EmitterShape.Disc(radius - 1.2f),
                StartLifetime = (4, 7),
                StartSize = (0.06f, 0.22f),
                StartColor = (palette.Glow.WithAlpha(0.7f), palette.Glow.WithAlpha(0.25f)),
                ColorOverLife = ColorOverLife.Fade(0.3f),
                StartSpeed = (0.03f, 0.2f),
            }
        );
}
