using Sorvel.Game;
using Sorvel.Game.Save;

namespace Sorvel.Content;

/// <summary>The body of an Elder, which the Elder's phases drive.</summary>
/// <param name="Animator">Layer 0 holds a state for each phase, by <see cref="PhaseStates"/>; layer 1 plays the
/// transition into phase i + 1 when trigger <see cref="PhaseTriggers"/>[i] is set.</param>
/// <param name="RingPivot">Where the ring of the awaited melody's notes is centred.</param>
/// <param name="Radius">How far out from its centre the body reaches, so that the ring and the ear fit round it.</param>
/// <param name="PhaseParticles">One effect for each phase, which plays while the Elder is in it.</param>
public sealed record ElderFigure(
    SceneObject Root,
    Animator Animator,
    IReadOnlyList<string> PhaseTriggers,
    IReadOnlyList<string> PhaseStates,
    Transform RingPivot,
    float Radius,
    IReadOnlyList<ParticleSystem> PhaseParticles
);

public static class ElderFigures
{
    /// <summary>Under Verir, who swims over it, and over the rooms' scenery.</summary>
    private const int Order = 10;

    /// <summary>The crust's pieces are moved in a space this much smaller than the body's, so that they fly a little way.</summary>
    private const float CrustSpace = 0.25f;

    /// <summary>The most sets of plates that the crust can shed, one at each new phase.</summary>
    private const int MostSets = 4;

    /// <summary>Degrees a second for the rings, outermost first: each turns against its neighbours.</summary>
    private static readonly float[] RingSpins = [2.5f, -4, 5.5f, -7];

    /// <summary>How far in front of its pivot a following eye's iris is pinned: as far as it slides, in figure units.</summary>
    private const float IrisReach = 0.11f;

    /// <summary>How far behind a following Elder its lean is worked out from, in world units: the further, the less it
    /// leans.</summary>
    private const float WatchDepth = 16;

    /// <summary>Where the small eyes stand from the middle, and how large they are, in figure units.</summary>
    private const float SmallEyeRing = 0.62f;

    private const float SmallEyeScale = 0.3f;

    /// <summary>
    /// An Elder's body of <paramref name="phases"/> phases under <paramref name="parent"/>, which breathes, blinks and
    /// watches <paramref name="verir"/>. Each phase cracks off a set of its crust, opens its eye and crown further and
    /// brightens its glow; the crust's stage is saved under the look's name.
    /// </summary>
    /// <param name="alsoBy">Further triggers, one for each phase after the first, that wake it into that phase.</param>
    public static ElderFigure AddElderFigure(
        this SceneObject parent,
        ElderLook look,
        int phases,
        Transform verir,
        IReadOnlyList<string>? alsoBy = null
    )
    {
        phases = Math.Max(1, phases);
        var art = new ElderArt(look);
        var root = parent.AddChild("Body");
        var figure = root.AddChild("Figure");
        figure.Transform.LocalScale = new Vector3(look.Size);

        Sprite(figure.AddChild("Pool", new Vector3(0, -0.15f, 0.4f)), ElderArt.Pool, Order).Transform.LocalScale =
            new Vector3(0.6f);
        var glow = Sprite(figure.AddChild("Glow", new Vector3(0, 0, 0.35f)), ParticleArt.Glow, Order + 1);
        (glow.Color, glow.SharedMaterial) = (look.Palette.Glow, Blends.Additive);
        glow.Transform.LocalScale = new Vector3(2.2f);
        var tendrils = AddTendrils(figure, art, look.Tendrils);
        var (spotlight, aim) = AddSpotlight(figure, look);

        var leanY = figure.AddChild("LeanY");
        var leanX = leanY.AddChild("LeanX");
        var breath = leanX.AddChild("Breath");
        var rings = Enumerable
            .Range(MostSets - Math.Clamp(look.Rings, 1, MostSets), Math.Clamp(look.Rings, 1, MostSets))
            .ToArray();
        var pivots = rings.Select(ring => AddRing(breath, art, ring)).ToArray();
        breath.Add(
            new ElderLionRotator
            {
                canRotate = true,
                rotatingObject1 = Spin(pivots, rings, 0),
                rotatingObject2 = Spin(pivots, rings, 1),
                rotatingObject3 = Spin(pivots, rings, 2),
                rotatingObject4 = Spin(pivots, rings, 3),
            }
        );

        var sets = Math.Clamp(phases - 1, 1, MostSets);
        var plates = AddCrust(breath, art, look, sets);
        var following = look.Gaze == ElderGaze.Following;
        var eye = following ? AddFollowingEye(breath, art) : AddEye(breath, art);

        var animator = root.Add(
            new Animator
            {
                Controller = ElderMotions.Of(
                    phases,
                    rings,
                    look.Tendrils,
                    [.. Enumerable.Range(0, sets).Select(set => plates.Where(plate => plate % sets == set).ToArray())],
                    alsoBy
                ),
            }
        );
        root.Add(
            new ElderBlinking
            {
                enableBlink = true,
                averageTimeBetweenBlinks = 4,
                randomTime = 2.5f,
                timer = 1.5f,
            }
        );
        root.Add<CrustStage>();
        root.Add(new CrustStageSave { m_id = $"{look.Name}/crust" });

        if (following)
            AddWatch(root, leanY, breath, eye, look, art, verir, spotlight);
        else if (look.Gaze == ElderGaze.SunGod)
            AddSunGodWatch(root, leanY, eye, verir, spotlight);
        else
            figure.Add(
                new NewElderLookAt
                {
                    targets = [verir],
                    currentTarget = verir,
                    bodyRotation = Pivots(leanX, leanY, degrees: 9, weight: 1.3f),
                    eyeRotation = Pivots(eye.Tilt.SceneObject, eye.Turn.SceneObject, degrees: 26, weight: 1.6f),
                    spotlightRefTransform = aim,
                    spotlightPivot = spotlight,
                }
            );

        var particles = Enumerable
            .Range(0, phases)
            .Select(phase => AddPhaseParticles(root, look, phase, phases))
            .ToArray();
        return new ElderFigure(
            root,
            animator,
            [.. Enumerable.Range(1, phases - 1).Select(ElderMotions.PhaseTrigger)],
            [.. Enumerable.Range(0, phases).Select(ElderMotions.PhaseState)],
            figure.Transform,
            look.Size * 1.15f,
            particles
        );
    }

    private sealed record EyeParts(Transform Turn, Transform Tilt);

    /// <summary>
    /// Turned toward a target on the right, the front of a pivot swings left, so the angles that bring the face toward
    /// the target are negative to the right and positive upward.
    /// </summary>
    private static NewElderLookAt._rot Pivots(SceneObject tilt, SceneObject turn, float degrees, float weight) =>
        new()
        {
            xPivot = tilt.Transform,
            xWeight = weight,
            minAngleX = -degrees,
            maxAngleX = degrees,
            yPivot = turn.Transform,
            yWeight = weight,
            minAngleY = degrees,
            maxAngleY = -degrees,
        };

    private static ElderLionRotator.RotatingObject Spin(Transform[] pivots, int[] rings, int slot) =>
        slot < pivots.Length ? new() { pivot = pivots[slot], rotationSpeed = RingSpins[rings[slot]] } : new();

    private static SpriteRenderer Sprite(SceneObject owner, Sprite art, int order) =>
        owner.Add(new SpriteRenderer { Sprite = art, SortingOrder = order });

    /// <summary>They hang in a fan from under the crown, each swaying from its root.</summary>
    private static SceneObject AddTendrils(SceneObject figure, ElderArt art, int count)
    {
        var holder = figure.AddChild("Tendrils", new Vector3(0, -0.3f, 0.3f));
        for (var i = 0; i < count; i++)
        {
            var share = art.TendrilShare(i);
            var tendril = holder.AddChild($"Tendril{i}", new Vector3(share * 0.9f, -0.05f * MathF.Abs(share), 0));
            tendril.Transform.LocalRotation = Quaternion.AboutZ(share * 50);
            Sprite(tendril, art.Tendrils[i], Order + 2);
        }
        return holder;
    }

    /// <summary>
    /// A faint beam from behind the eye that swings after Verir. It is drawn pointing up and laid into the plane in
    /// which the pivot points at him, its back to the viewer as every flat part's is.
    /// </summary>
    private static (Transform Pivot, Transform Aim) AddSpotlight(SceneObject figure, ElderLook look)
    {
        var pivot = figure.AddChild("Spotlight", new Vector3(0, 0, 0.25f));
        var beam = pivot.AddChild("Beam");
        beam.Transform.LocalRotation = Quaternion.AngleAxis(90, Vector3.UnitX);
        var light = Sprite(beam, ElderArt.Beam, Order + 2);
        (light.Color, light.SharedMaterial) = (look.Palette.Glow.Toward(look.Eye, 0.3f), Blends.Additive);
        var aim = figure.AddChild("SpotlightAim", new Vector3(0, 0, 0.25f));
        return (pivot.Transform, aim.Transform);
    }

    /// <summary>The outer rings lie deeper, so that they slide behind the inner ones as the body turns.</summary>
    private static Transform AddRing(SceneObject breath, ElderArt art, int ring)
    {
        var pivot = breath.AddChild($"Ring{ring}", new Vector3(0, 0, 0.2f - 0.05f * ring));
        pivot.Transform.LocalRotation = Quaternion.AboutZ(ring * 7);
        Sprite(pivot.AddChild("Bloom"), art.Rings[ring], Order + 3 + ring);
        return pivot.Transform;
    }

    /// <summary>
    /// A ring of plates over the crown; plate k belongs to set k mod the number of sets, so that each set that falls
    /// leaves gaps all round. Each plate's piece sits at the middle, and its picture where it is drawn.
    /// </summary>
    private static int[] AddCrust(SceneObject breath, ElderArt art, ElderLook look, int sets)
    {
        var holder = breath.AddChild("Crust", new Vector3(0, 0, -0.02f));
        holder.Transform.LocalScale = new Vector3(CrustSpace);
        var count = sets * Math.Max(1, look.Plates);
        var movement = holder.Add(new SunGodElder_CrustMovement());
        var pieces = new List<Transform>[MostSets];
        for (var set = 0; set < MostSets; set++)
            pieces[set] = [];
        var seed = look.Name.Aggregate(17, (hash, letter) => hash * 31 + letter);
        for (var plate = 0; plate < count; plate++)
        {
            var step = 360f / count;
            var from = 90 + plate * step + 0.6f;
            var piece = holder.AddChild($"Plate{plate}");
            var shell = piece.AddChild("Shell");
            shell.Transform.LocalScale = new Vector3(1 / CrustSpace);
            Sprite(shell, art.Plate(from, from + step - 1.2f, seed + plate), Order + 8);
            pieces[plate % sets].Add(piece.Transform);
        }
        movement.stage01Set.crustPieces = [.. pieces[0]];
        movement.stage02Set.crustPieces = [.. pieces[1]];
        movement.stage03Set.crustPieces = [.. pieces[2]];
        movement.stage04Set.crustPieces = [.. pieces[3]];
        return [.. Enumerable.Range(0, count)];
    }

    /// <summary>
    /// Back to front: the white, the iris on pivots that the gaze turns (it stands in front of them, so that turning
    /// them slides it), the lids, and the middle of the body, which hides whatever of the iris strays outside the eye.
    /// </summary>
    private static EyeParts AddEye(SceneObject breath, ElderArt art)
    {
        var eye = breath.AddChild("Eye", new Vector3(0, 0, -0.06f));
        Sprite(eye.AddChild("Sclera"), art.Sclera, Order + 9);
        var turn = eye.AddChild("EyeTurn");
        var tilt = turn.AddChild("EyeTilt");
        var wander = tilt.AddChild("Wander");
        var gaze = wander.AddChild("Gaze");
        Sprite(gaze.AddChild("Iris", new Vector3(0, -0.02f, -0.2f)), art.Iris, Order + 10);
        Sprite(eye.AddChild("Lid", new Vector3(0, ElderArt.LidTop, 0)), art.Lid, Order + 11);
        Sprite(eye.AddChild("Blink", new Vector3(0, ElderArt.LidTop, 0)), art.Blink, Order + 12);
        Sprite(eye.AddChild("Mask"), art.Mask, Order + 13);

        // The eye drifts as if it hung from a point behind it.
        eye.AddChild("Wander centre", new Vector3(0, 0, 0.8f))
            .Add(
                new ElderEyeRotatorV2
                {
                    eyes = [new EyeStruct { eyeTransform = wander.Transform, pupilTransform = gaze.Transform }],
                    coneRadius = 3,
                    rotationAmplification = 2.5f,
                    movementSpeed = 1.2f,
                }
            );
        return new EyeParts(turn.Transform, tilt.Transform);
    }

    /// <summary>
    /// The great eye of an Elder that follows Verir: its look turns a pivot just behind the eye all the way toward him,
    /// and the iris, which stays flat to the viewer, is pinned to a point on the pivot's axis in front of it, so that it
    /// slides toward him and no further than the eye's width allows.
    /// </summary>
    private static EyeParts AddFollowingEye(SceneObject breath, ElderArt art)
    {
        var eye = breath.AddChild("Eye", new Vector3(0, 0, -0.06f));
        Sprite(eye.AddChild("Sclera"), art.Sclera, Order + 9);
        var aim = eye.AddChild("Aim", new Vector3(0, 0, IrisReach));
        var tip = aim.AddChild("Tip", new Vector3(0, 0, -IrisReach));
        var gaze = eye.AddChild("Gaze");
        gaze.Add(new FollowPosition { m_Destination = tip.Transform, m_Follower = gaze.Transform });
        Sprite(gaze.AddChild("Iris", new Vector3(0, -0.02f, 0)), art.Iris, Order + 10);
        Sprite(eye.AddChild("Lid", new Vector3(0, ElderArt.LidTop, 0)), art.Lid, Order + 11);
        Sprite(eye.AddChild("Blink", new Vector3(0, ElderArt.LidTop, 0)), art.Blink, Order + 12);
        Sprite(eye.AddChild("Mask"), art.Mask, Order + 13);
        return new EyeParts(aim.Transform, aim.Transform);
    }

    /// <summary>
    /// What follows Verir: the body leans toward him from a point far behind the Elder, so that it leans only a little,
    /// more as he strays further off; the great eye looks straight at him; the small eyes wander about their places.
    /// The beam, which nothing swings, hangs down toward the way in.
    /// </summary>
    private static void AddWatch(
        SceneObject root,
        SceneObject leanY,
        SceneObject breath,
        EyeParts eye,
        ElderLook look,
        ElderArt art,
        Transform verir,
        Transform spotlight
    )
    {
        spotlight.Rotation = Quaternion.LookRotation(-Vector3.UnitY, -Vector3.UnitZ);
        var smallEyes = AddSmallEyes(breath, art, look);
        var watch = root.AddChild("Watch", new Vector3(0, 0, WatchDepth))
            .Add(
                new ElderLookAtMultipleEyes
                {
                    allowLookAt = true,
                    bodyTransform = leanY.Transform,
                    rotationFactor = 1,
                    eyeTransform = eye.Turn,
                    detectionRadius = look.Size * 5,
                    eyesArray = [.. smallEyes.Select(small => small.eyeTransform)],
                }
            );
        watch.verir.Is(verir);
    }

    /// <summary>
    /// The sun god's look: the body leans a little toward its target and the eye turns after it, the iris pivot sliding
    /// a little further at once. The target is Verir, or a point toward the onlooker while it glances out.
    /// </summary>
    private static void AddSunGodWatch(
        SceneObject root,
        SceneObject leanY,
        EyeParts eye,
        Transform verir,
        Transform spotlight
    )
    {
        spotlight.Rotation = Quaternion.LookRotation(-Vector3.UnitY, -Vector3.UnitZ);
        var look = root.Add(
            new ElderSunGodLookAt
            {
                allowBodyLookAt = true,
                bodyTransform = leanY.Transform,
                bodyRotationFactor = 0.12f,
                allowEyeLongLookAt = true,
                eyeLongPivot = eye.Turn,
                eyeLongRotationFactor = 0.7f,
                eyeLongRotationSpeed = 2,
                allowEyeShortLookAt = true,
                eyeShortPivot = eye.Tilt,
                eyeShortRotationFactor = 0.3f,
            }
        );
        look.verir.Is(verir);
    }

    /// <summary>
    /// Small eyes in a ring about the great one, over the crust, each of which drifts a few degrees about the Elder's
    /// middle and rolls its iris further. The wander is worked out in world units, so the eyes hang from a holder of
    /// unit scale at the middle.
    /// </summary>
    private static EyeStruct[] AddSmallEyes(SceneObject breath, ElderArt art, ElderLook look)
    {
        var count = Math.Max(0, look.SmallEyes);
        var holder = breath.AddChild("Small eyes", new Vector3(0, 0, -0.07f));
        holder.Transform.LocalScale = new Vector3(1 / look.Size);
        var eyes = new EyeStruct[count];
        for (var i = 0; i < count; i++)
        {
            // Evenly about the eye, turned so that none sits straight above or below it.
            var heading = 90 + 360f * (i + 0.5f) / count;
            var at = (Vectors.Direction(heading) * SmallEyeRing * look.Size).WithZ(0);
            var small = holder.AddChild($"Small eye {i}", at);
            small.Transform.LocalScale = new Vector3(look.Size * SmallEyeScale);
            Sprite(small.AddChild("Sclera"), art.Sclera, Order + 9);
            var gaze = small.AddChild("Gaze");
            Sprite(gaze.AddChild("Iris", new Vector3(0, -0.02f, -0.2f)), art.Iris, Order + 10);
            Sprite(small.AddChild("Mask"), art.Mask, Order + 13);
            // Its goal starts where it stands, so that it picks its first drift at once.
            eyes[i] = new EyeStruct
            {
                eyeTransform = small.Transform,
                pupilTransform = gaze.Transform,
                targetPosition = at,
            };
        }
        holder.Add(
            new ElderEyeRotator
            {
                eyes = eyes,
                coneRadius = 2.5f,
                movementSpeed = 0.8f,
                rotationAmplification = 7,
            }
        );
        return eyes;
    }

    /// <summary>Motes that rise about the Elder while it is in a phase, more and livelier in each.</summary>
    private static ParticleSystem AddPhaseParticles(SceneObject root, ElderLook look, int phase, int phases)
    {
        var woken = phases > 1 ? phase / (phases - 1f) : 1;
        var color = phase % 2 == 0 ? look.Palette.Glow : look.Eye.Toward(Color.White, 0.4f);
        return root.AddParticles(
            $"Phase{phase} motes",
            ParticleArt.Shining(phase == 0 ? ParticleArt.Dot : ParticleArt.Sparkle, Order + 14),
            new ParticleSystem
            {
                Loop = true,
                PlayOnActivation = false,
                RateOverTime = 2 + 5 * woken,
                Shape = EmitterShape.Disc(look.Size * 1.1f),
                StartLifetime = (2, 3.5f),
                StartSpeed = (0.1f, 0.3f + 0.5f * woken),
                StartSize = (0.12f, 0.22f + 0.14f * woken),
                StartColor = color.WithAlpha(0.5f + 0.4f * woken),
                ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.5f),
            }
        );
    }
}
