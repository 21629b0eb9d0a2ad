using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A RorevEater in its den, in one line: <c>room.AddRorevEater(at, reach: 4.5f)</c>. It lies in wait at its den. When
/// Verir comes within its reach with a Varuva in it too, it growls, glares and goes for the nearest Varuva, faster than
/// either can swim; it swallows the one that it catches, rests with its eyes shut, and swims sleepily home. A broken red
/// ring on the floor shows its reach from its den, and it never strays far beyond it.
/// </summary>
public static class Eaters
{
    /// <summary>A Varuva closer than this to its middle is in its mouth.</summary>
    public const float EatDistance = 1.2f;

    /// <summary>From this near the prey on, its jaws are open.</summary>
    public const float OpenDistance = 3;

    /// <summary>Its body, held in by membranes and pushing Varuva aside; small enough that its mouth reaches past it.</summary>
    public const float BodyRadius = 0.45f;

    /// <summary>How far beyond its reach it follows a Varuva before it gives up and swims home.</summary>
    public const float Leash = 1;

    private static readonly GlobalName<Transform?> Player = new("player/transform");

    /// <param name="local">Its den, from the room's centre.</param>
    /// <param name="reach">
    /// How near Verir and a Varuva must both come to it to wake it, and how far it looks for a Varuva.
    /// </param>
    /// <param name="hunts">The kinds of Varuva that it eats, by identifier; none given, it eats any.</param>
    /// <param name="name">Its save id within the room.</param>
    public static Eater AddRorevEater(
        this Room room,
        Vector2 local,
        float reach,
        IReadOnlyList<int>? hunts = null,
        string name = "eater"
    )
    {
        var den = room.Root.AddChild("Eater den", local.WithZ(0));
        den.Add(
            new SpriteRenderer { Sprite = EaterArt.Den, SortingOrder = EaterArt.GroundOrder }
        ).Transform.LocalScale = new Vector3(2);
        den.AddChild("Territory")
            .Add(new SpriteRenderer { Sprite = EaterArt.Territory, SortingOrder = EaterArt.GroundOrder + 1 })
            // Within the den, which is drawn twice as large: the ring shows the reach in the room's own units.
            .Transform.LocalScale = new Vector3(reach / 2);

        var template = Template(reach, hunts ?? []);
        var point = den.Add(
            new RorevEaterSpawnPoint
            {
                m_id = room.SaveId(name),
                m_spawnAtStart = true,
                m_rorevEaterTemplate = template,
            }
        );
        return new Eater(point, template, reach);
    }

    /// <summary>Dashes of its drawn reach, and how much of each step round the ring a dash takes.</summary>
    private const int ReachDashes = 40;

    private const float ReachDashShare = 0.6f;

    /// <summary>
    /// Draws a wide reach as sharp dashes of red light on the floor, in the room alone: the painted ring, which suits a
    /// den's few steps, blurs as it grows and would run on out past the membrane. <c>room.AddRorevEater(at,
    /// reach: 10).WithReachDrawnIn(room)</c>.
    /// </summary>
    public static Eater WithReachDrawnIn(this Eater eater, Room room)
    {
        eater.Point.SceneObject.FindChild("Territory")!.Active = false;
        // A reach this wide would run on into the rooms beside: it hunts in its own room alone.
        var creature = eater.Template.Get<RorevEater>()!;
        (creature.m_huntingGroundCentre, creature.m_huntingGroundRadius) = (room.Centre, room.Radius);
        // In the room, not in the den, which is drawn twice as large.
        var rim = room.Root.AddChild("Eater reach", (eater.Den - room.Centre).WithZ(0));
        const int samples = 5;
        var step = 360f / ReachDashes;
        for (var dash = 0; dash < ReachDashes; dash++)
        {
            var points = Enumerable
                .Range(0, samples)
                .Select(i => Vectors.Direction(dash * step + step * ReachDashShare * i / (samples - 1)) * eater.Reach)
                .Where(local => Vector2.Distance(eater.Den + local, room.Centre) < room.Radius - 0.3f)
                .ToList();
            if (points.Count > 1)
                rim.AddChild($"Dash {dash}").AddGlowingLine(points, EaterArt.Danger.WithAlpha(0.85f), core: 0.05f);
        }
        return eater;
    }

    private static SceneObject Template(float reach, IReadOnlyList<int> hunts)
    {
        var root = new SceneObject("Rorev eater").On(GameLayers.Varuva);
        var eater = root.Add(
            new RorevEater
            {
                m_verirDetectionRadius = reach,
                m_maxDistanceSpawnPoint = reach + Leash,
                m_distanceRorevEating = EatDistance,
                m_varuvaAllowed = [.. hunts],
            }
        );
        eater.m_verirTransform.Reads(Player);
        var body = root.Add(new RigidBody { Kind = BodyKind.Dynamic });
        root.Add(new CircleCollider { Radius = BodyRadius });

        var mover = root.AddChild("Mover");
        var swim = mover.Add<RorevFollowMovementInput>();
        swim.m_target.Reads(eater.m_followTarget);
        swim.m_targetRadius.Is(0);
        swim.m_maxSpeed.Reads(eater.m_maxSpeed);
        swim.m_acceleration.Reads(eater.m_acceleration);
        swim.m_maxDistance.Is(OpenDistance);
        var movement = mover.Add(
            new RigidbodyMovement
            {
                m_targetRigidbody = body,
                m_updateType = UpdateType.FixedUpdate,
                updateFrequently = true,
            }
        );
        movement.m_inputs.items = [swim];

        AddBody(root, eater, swim, movement, reach, hunts);
        AddVoice(root, eater);
        // Last, so that the objects made before it keep their order.
        eater.m_onEating.Fires(root.Add(new PreyHush { Eater = eater }).m_caught);
        return root;
    }

    /// <summary>The body turns to the way it swims and carries the glow; the figure on it keeps upright.</summary>
    private static void AddBody(
        SceneObject root,
        RorevEater eater,
        RorevFollowMovementInput swim,
        RigidbodyMovement movement,
        float reach,
        IReadOnlyList<int> hunts
    )
    {
        var bodyObject = root.AddChild("Body");
        bodyObject
            .AddChild("Aura")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    SharedMaterial = Blends.Additive,
                    Color = EaterArt.Danger.WithAlpha(0.3f),
                    SortingOrder = EaterArt.AuraOrder,
                }
            );
        AddSnore(bodyObject);
        var controller = bodyObject.Add(
            new RorevEaterAnimController { detectionDistance = reach, eatDistance = EatDistance }
        );
        controller.distanceToTarget.Reads(swim.m_distanceToTarget);
        // Its chase and its way home are renewed at every step, and would only start the body's motions over.
        eater.m_onEating.Fires(controller.OnEating);
        eater.m_onResting.Fires(controller.OnResting);

        var figure = bodyObject.AddChild("Figure");
        figure.Add<EaterUpright>();
        var look = figure.Add(new RorevEaterAnim { eatDistance = EatDistance, openDistance = OpenDistance });
        look.state.Reads(eater.m_state);
        look.rorevTarget.Reads(eater.m_rorevTarget);
        look.directionVector.Reads(movement.m_direction);

        Part(figure, "Tail", new Vector2(-0.85f, 0), EaterArt.Tail, 0);
        Part(figure, "Spines", default, EaterArt.Spines, 1);
        Part(figure, "Mouth", default, EaterArt.Mouth, 2).Color = Color.White.WithAlpha(0);
        Part(figure, "Jaw", EaterArt.Hinge, EaterArt.Jaw, 3);
        Part(figure, "Head", default, EaterArt.Head, 4);
        Part(figure, "Lids", EaterArt.LidTop, EaterArt.Lids, 5);
        var glare = Part(figure, "Glare", EaterArt.Eyes[0].At, EaterArt.Glare, 6);
        (glare.SharedMaterial, glare.Color) = (Blends.Additive, Color.White.WithAlpha(0));
        foreach (var (kind, i) in hunts.Select(VaruvaKinds.Of).Distinct().Select((kind, i) => (kind, i)))
            Part(figure, $"Mark {kind}", new Vector2(-0.15f + 0.7f * i, 1.75f), EaterArt.Mark(kind), 7);

        figure.Add(new Animator { Controller = EaterMotions.Figure });
        bodyObject.Add(new Animator { Controller = EaterMotions.Body });
    }

    /// <summary>Slow bubbles that rise from it while it rests, so that a sleeping eater reads as safe for now.</summary>
    private static void AddSnore(SceneObject body)
    {
        var snore = body.AddChild("Snore", new Vector3(0.3f, 0.6f, 0));
        snore.Active = false;
        snore.AddParticles(
            "Bubbles",
            ParticleArt.Shining(ParticleArt.Dot, EaterArt.Order + 8),
            new()
            {
                Loop = true,
                PlayOnActivation = true,
                Space = ParticleSpace.World,
                MaxParticles = 10,
                RateOverTime = 2.5f,
                Shape = EmitterShape.Disc(0.25f),
                StartSpeed = (0.02f, 0.08f),
                StartLifetime = (1.4f, 2),
                StartSize = (0.08f, 0.18f),
                StartColor = Hues.Rim.WithAlpha(0.6f),
                SizeOverLife = Curve.EaseOut(0.6f, 1.2f),
                ColorOverLife = ColorOverLife.Fade(0.2f, 0.5f),
                VelocityOverLife = new() { Linear = new(Y: 0.6f), Space = ParticleSpace.World },
            }
        );
    }

    /// <summary>A growl and a burst of red as it gives chase, a gulp and a puff as it swallows, a sigh as it rests.</summary>
    private static void AddVoice(SceneObject root, RorevEater eater)
    {
        var alarm = root.Add<EaterAlarm>();
        alarm.m_state.Reads(eater.m_state);
        var burst = root.AddBurst("Alarm", EaterArt.Danger, 26, 4.5f, EaterArt.Order + 2, ring: 0.9f);
        var flash = root.Add(new BounceParticles { m_BounceParticle = burst });
        alarm.m_onAlarm.Fires(Sound(root, "Growl", EaterSounds.Growl), flash.m_BounceEvent);

        var crumbs = root.AddBurst("Crumbs", Hues.Pearl.WithAlpha(0.8f), 14, 1.6f, EaterArt.Order + 2, ring: 0.5f);
        var puff = root.Add(new BounceParticles { m_BounceParticle = crumbs });
        eater.m_onEating.Fires(Sound(root, "Gulp", EaterSounds.Gulp), puff.m_BounceEvent);
        eater.m_onResting.Fires(Sound(root, "Sigh", EaterSounds.Sigh));
    }

    private static InputEvent Sound(SceneObject root, string name, SimpleSfxAudioEvent sound)
    {
        var sfx = root.AddChild(name).Add<AudioSfx>();
        sfx.m_audioEvent.Is(sound);
        sfx.m_externalVolume.Is(1);
        return sfx.m_playSfx;
    }

    private static SpriteRenderer Part(SceneObject figure, string name, Vector2 at, Artwork art, int order) =>
        figure
            .AddChild(name, at.WithZ(0))
            .Add(new SpriteRenderer { Sprite = art, SortingOrder = EaterArt.Order + order });
}
