using Sorvel.Presentation;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Dresses a room in one line: <c>hall.AddScenery(Grove.Kelp, seed: 3)</c>. The room's palette gives the colours and the
/// grove the shapes; the seed varies them, so that rooms of one level differ. A glow from below, fogged ridges, light
/// shafts and the back rows of plants are painted into a few large pieces; the front row sways plant by plant, motes
/// and jellyfish drift, and fireflies wander. A level adds its soft corner fronds once, with <see cref="AddFronds"/>.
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

    /// <summary>How far a scenery jellyfish's light reaches, in units, before the light's own margin.</summary>
    private const float JellyReach = 2.5f;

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
        var beams = far.AddChild("Beams").On(GameLayers.Background);
        var shining = Glowing(beams, "Beam", 0.45f, 9, chance.Value());
        foreach (var (heading, spread) in new[] { (-60f, 2.2f), (-74f, 1.4f), (-86f, 1.8f) })
        {
            var beam = beams.AddChild("Beam", SceneryArt.Source(radius).WithZ(0)).On(GameLayers.Background);
            beam.Transform.LocalRotation = Quaternion.AboutZ(heading + chance.Range(-3f, 3f));
            beam.AddSprite(SceneryArt.Beam(palette, radius, spread), BeamOrder).SharedMaterial = shining;
            beam.Add(new Animator { Controller = Shimmering, Phase = chance.Value() });
        }

        var back = scenery.AddChild("Back row").On(GameLayers.Middleground);
        AddWheels(back, palette, grove.Wheels, radius);
        foreach (var (span, from, to) in new[] { (0, 0f, 0.34f), (0, 0.34f, 0.67f), (0, 0.67f, 1f) })
        {
            var piece = back.AddChild("Piece").On(GameLayers.Middleground);
            piece.AddSprite(SceneryArt.BackRow(palette, grove, bed, span, from, to, chance.Range(0, 10000)), BackOrder);
            piece.Add(new Animator { Controller = Drifting, Phase = from + 0.3f * span });
        }

        var front = scenery.AddChild("Front row");
        AddFrontRow(front, palette, grove, bed, chance);
        for (var span = 0; span < Bed.Spans.Length; span++)
            scenery.AddSprite(SceneryArt.FrontBank(palette, grove, bed, span, chance.Range(0, 10000)), BankOrder);
        var motes = AddMotes(scenery, palette, radius);
        var jellies = AddJellies(scenery, palette, radius, chance);
        var flies = AddFireflies(scenery, palette, bed, chance);
        // A device that has to be spared keeps half the motes.
        scenery.Add(new ParticleEmissionReduction { m_Particles = [motes], m_Reduction = 0.5f });
        scenery.Add(
            new SceneryCulling
            {
                Radius = radius,
                Sleepers = [front, back, beams, motes.SceneObject, jellies, .. flies],
            }
        );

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
            (new(-1.05f, -1.12f), -8, 0.6f, Color.Hex(0x2A3C78)),
            (new(-0.95f, -1.18f), -42, 0.62f, Color.Hex(0x2A3C78)),
            (new(1.06f, -1.12f), 12, 0.68f, Color.Hex(0x1A4A60)),
            (new(0.98f, -1.2f), 48, 0.56f, Color.Hex(0x1A4A60)),
            (new(-1.08f, 1.06f), -110, 0.54f, Color.Hex(0x48286A)),
        ];
        var paintings = new Dictionary<Color, Artwork>();
        for (var i = 0; i < placed.Length; i++)
        {
            var (corner, lean, size, rim) = placed[i];
            var frond = fronds.AddChild("Frond").On(GameLayers.Foreground);
            // The fronds of a corner are one painting, turned and scaled.
            if (!paintings.TryGetValue(rim, out var art))
                paintings[rim] = art = SceneryArt.Frond(rim, seed: paintings.Count);
            frond.AddSprite(art, FrondOrder);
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

    /// <summary>A train of meshed gears low in the middle distance, each turning against the one before it.</summary>
    private static void AddWheels(SceneObject back, Palette palette, int count, float radius)
    {
        (Vector2 At, float Size, int Teeth)[] train =
        [
            (new(-0.5f, -0.36f), 0.2f, 16),
            (new(-0.25f, -0.5f), 0.11f, 9),
            (new(0.55f, -0.4f), 0.15f, 12),
        ];
        for (var i = 0; i < Math.Min(count, train.Length); i++)
        {
            var (at, size, teeth) = train[i];
            var wheel = back.AddChild("Wheel", (at * radius).WithZ(0)).On(GameLayers.Middleground);
            wheel.AddSprite(SceneryArt.Wheel(palette, teeth), BackOrder - 1).Color = Color.White.WithAlpha(0.7f);
            wheel.Transform.LocalScale = new Vector3(size * radius);
            // Meshed teeth move alike, so a smaller wheel turns faster.
            wheel.Add(
                new RotateZPiece
                {
                    isRotating = true,
                    counterClockwise = i % 2 == 0,
                    turnsPersecond = 0.006f / size,
                }
            );
        }
    }

    /// <summary>
    /// A few jellyfish far off in the water, away from the middle, each tracing a slow figure of eight while it strays
    /// about its place. Their glow swells and fades together, and each sheds a little light of its hue on the props
    /// near it.
    /// </summary>
    private static SceneObject AddJellies(SceneObject scenery, Palette palette, float radius, RandomSource chance)
    {
        var jellies = scenery.AddChild("Jellies").On(GameLayers.Middleground);
        var hue = palette.Glow.Toward(palette.Light, 0.3f);
        var glow = Glowing(jellies, "Jelly", 0.5f, 7, chance.Value());
        var count = 2 + (int)(radius / 6);
        for (var i = 0; i < count; i++)
        {
            var heading = 360f * (i + chance.Range(0.1f, 0.9f)) / count;
            var at = Vectors.Direction(heading) * radius * chance.Range(0.42f, 0.72f);
            var jelly = jellies.AddChild("Jelly", at.WithZ(0)).On(GameLayers.Middleground);
            var stray = jelly.Add(new PropWiggling { m_Transform = jelly.Transform });
            stray.m_RetargetFrequency.Is(chance.Range(5f, 8f));
            stray.m_MaximumDistance.Is(0.05f * radius);
            stray.m_WiggleBlend.Is(0.01f);
            var light = jelly.Add(new PointLight { Color = hue.WithAlpha(0.35f), Range = 0 });
            jelly.Add(new JellyfishLightModulator { m_VisibleLightSource = light }).m_LogicLightRadius.Is(JellyReach);
            var bell = jelly.AddChild("Bell").On(GameLayers.Middleground);
            bell.AddSprite(SceneryArt.Jelly(hue, i), MoteOrder).SharedMaterial = glow;
            bell.Transform.LocalScale = new Vector3(chance.Range(0.14f, 0.26f) * radius / 8);
            bell.Transform.LocalRotation = Quaternion.AboutZ(chance.Range(-15f, 15f));
            bell.Add(
                new Eight_shapewobble
                {
                    speed = chance.Range(0.12f, 0.22f),
                    rangeX = chance.Range(0.5f, 0.9f),
                    rangeY = chance.Range(0.25f, 0.45f),
                }
            );
        }
        return jellies;
    }

    /// <summary>
    /// Fireflies that wander among the front row's plants, in two flocks whose light comes and goes out of step.
    /// </summary>
    private static SceneObject[] AddFireflies(SceneObject scenery, Palette palette, Bed bed, RandomSource chance)
    {
        var art = SceneryArt.Firefly(palette.Glow.Toward(Hues.Lamplight, 0.3f));
        var flocks = new SceneObject[2];
        for (var f = 0; f < flocks.Length; f++)
        {
            var flock = flocks[f] = scenery.AddChild("Fireflies");
            var light = Glowing(flock, "Firefly", 0.15f, 3.1f + f, 0.5f * f);
            for (var i = 0; i < 4; i++)
            {
                var span = i == 3 ? 1 : 0;
                var t = chance.Range(0.08f, 0.92f);
                var at = bed.Point(span, 1, t, -bed.Height(span, t, chance.Range(0.3f, 1)));
                var fly = flock.AddChild("Firefly", at.WithZ(0));
                fly.AddSprite(art, MoteOrder).SharedMaterial = light;
                fly.Transform.LocalScale = new Vector3(chance.Range(0.7f, 1.2f));
                fly.Add(
                    new pieceWobble
                    {
                        enableWobble = true,
                        wobType = WobType.Free,
                        range = chance.Range(0.4f, 0.8f),
                        speed = chance.Range(0.15f, 0.3f),
                    }
                );
            }
        }
        return flocks;
    }

    /// <summary>
    /// A light material of the group's own, which a colour interpolator turns up and down again as its clip keys it.
    /// </summary>
    private static Material Glowing(SceneObject group, string name, float dimmest, float seconds, float phase)
    {
        var light = new Material(blend: BlendMode.Additive)
        {
            Name = $"{name} light",
            Color = Color.White.WithAlpha(dimmest),
        };
        var bright = new Material(blend: BlendMode.Additive) { Name = $"{name} light, bright" };
        group.Add(
            new MaterialColorInterpolator { materials = [new() { materialStart = light, materialEnd = bright }] }
        );
        group.Add(
            new Animator
            {
                Controller = AnimatorController.Playing(
                    AnimationClip.Loop(
                        seconds,
                        clip =>
                            clip.Key<MaterialColorInterpolator>(
                                fade => fade.progress,
                                (0, 0),
                                (0.5f * seconds, 1),
                                (seconds, 0)
                            )
                    )
                ),
                Phase = phase,
            }
        );
        return light;
    }

    private static ParticleSystem AddMotes(SceneObject scenery, Palette palette, float radius) =>
        scenery.AddParticles(
            "Motes",
            ParticleArt.Shining(ParticleArt.Dot, MoteOrder),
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
