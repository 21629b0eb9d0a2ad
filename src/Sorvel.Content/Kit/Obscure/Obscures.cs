using Sorvel.Game;
using Sorvel.Game.Save;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>The Obscure of a scene, what it swims with, and the ring that shows where its blow will fall.</summary>
/// <param name="Mark">The ring over the spot where its blow will fall; shown only while it winds up.</param>
public sealed record ObscureHunter(
    SceneObject Root,
    Obscure Obscure,
    ObscureVisualController Looks,
    Transform Patrol,
    SceneObject Mark
)
{
    /// <summary>The round of points that it drifts along, when it was given one.</summary>
    public PatrolTarget? Round { get; init; }

    public Vector2 Position => Root.Transform.Position.XY;

    /// <summary>Whether it is still there: a death removes it for good.</summary>
    public bool Alive => Root.Exists();
}

/// <summary>
/// An Obscure that haunts the dark, in one line: <c>scene.AddObscure(verir, lair, "room/obscure")</c>. It drifts round
/// its lair, comes at Verir when he is near, stops beside him and winds up, swelling and shaking over a ring that closes
/// on the spot where he is, and strikes there; caught in that ring, he dies, unless a mini bubble takes the blow. It
/// flees any light whose reach it enters. It hunts Verir anywhere, in a mini bubble or not, unless it is made mortal,
/// when it keeps after him only while he sits in one.
/// </summary>
public static class Obscures
{
    /// <summary>Nearer than this it notices Verir: the room that a player has to keep from it.</summary>
    public const float DetectionRadius = 9;

    public const float EscapeRadius = 16;

    /// <summary>The lamps' warm light drives it off as far again.</summary>
    public const float FleeDistance = 3;

    /// <summary>How far round its lair it drifts, and how long a round takes.</summary>
    public const float PatrolRadius = 2.5f;

    public const float PatrolSeconds = 9;

    /// <summary>The size of its body of ink.</summary>
    public const float Size = 1.4f;

    private static readonly GlobalName<Transform?> Player = new("player/transform");
    private static readonly GlobalName<bool> InsideMiniBubble = new("bubble/isVerirInside");

    /// <param name="lair">Where it starts, and drifts round, in a room that it then keeps to.</param>
    /// <param name="id">Its save id, unique in the level.</param>
    /// <param name="mortal">Then it gives Verir up at once unless he sits in a mini bubble.</param>
    /// <param name="diesInRooms">
    /// Then it lives out in the dark: it passes through the rooms' membranes, and dies in whichever room it swims into.
    /// </param>
    /// <param name="cooldownSeconds">How long it stands off after a blow, or after it has fled far enough from a light.</param>
    /// <param name="round">
    /// Points of the world that it drifts from one to the next of, round and round, instead of circling its lair; a
    /// save keeps whether it is on its round, and a restart puts it back on it from its lair.
    /// </param>
    public static ObscureHunter AddObscure(
        this Scene scene,
        Verir verir,
        Vector2 lair,
        string id,
        bool mortal = false,
        string name = "Obscure",
        bool diesInRooms = false,
        IReadOnlyList<Vector2>? round = null,
        float cooldownSeconds = 4
    )
    {
        // On the Varuva's layer it keeps to its room's membrane, and passes through Verir, whom it does not push but strikes.
        var root = scene.Add(name, lair.WithZ(0)).On(diesInRooms ? GameLayers.Bypass : GameLayers.Varuva);
        var body = root.Add(new RigidBody { Kind = BodyKind.Dynamic, Drag = 1.5f });
        root.Add(new CircleCollider { Radius = 0.6f * Size });
        var obscure = root.Add(
            new Obscure
            {
                m_id = id,
                m_immortal = !mortal,
                m_verirDetectionRadius = DetectionRadius,
                m_verirEscapeRadius = EscapeRadius,
                m_fleeDistance = FleeDistance,
                m_chaseCooldown = cooldownSeconds,
                m_rigidbody2D = body,
            }
        );
        obscure.m_verirTransform.Reads(Player);
        obscure.m_isVerirInMiniBubble.Reads(InsideMiniBubble);
        var rounds = round is null ? null : AddRound(scene, name, lair, round, root, obscure);
        var patrol = rounds?.Transform ?? AddPatrol(scene, name, lair);
        if (rounds is null)
            obscure.m_patrolTarget.Is(patrol);

        AddMover(root, obscure, body);

        var looks = AddLooks(root, obscure);
        obscure.m_VisualController = looks;
        var mark = AddMark(scene, name, obscure, verir);
        AddSounds(root, obscure, mark);
        if (diesInRooms)
            AddDeathInRooms(root, obscure, id);
        if (rounds is not null)
            root.Add(new PatrolSave { m_id = $"{id} round", patrol = rounds });
        root.Add(new ObscureRestart { Obscure = obscure });
        return new ObscureHunter(root, obscure, looks, patrol, mark.Ring.SceneObject) { Round = rounds };
    }

    /// <summary>
    /// Its round of points, whose target it follows while it has nothing better to do: the next point once it is near
    /// the last, taken up again at the nearest whenever its round starts.
    /// </summary>
    private static PatrolTarget AddRound(
        Scene scene,
        string name,
        Vector2 lair,
        IReadOnlyList<Vector2> points,
        SceneObject root,
        Obscure obscure
    )
    {
        if (points.Count == 0)
            throw new ArgumentException("A round needs at least one point.", nameof(points));
        var round = scene
            .Add($"{name} round", lair.WithZ(0))
            .Add(
                new PatrolTarget
                {
                    m_wayPoints = [.. points.Select(point => (point - lair).WithZ(0))],
                    m_minimumTargetDistance = 1,
                }
            );
        round.m_objectTransform.Is(root.Transform);
        obscure.m_patrolTarget.Reads(round.m_target);
        obscure.m_activatePatrol.Fires(round.m_activate);
        obscure.m_deactivatePatrol.Fires(round.m_deactivate);
        return round;
    }

    /// <summary>The areas know where it is, and the moment it is inside a room's membrane, that is its death.</summary>
    private static void AddDeathInRooms(SceneObject root, Obscure obscure, string id)
    {
        root.Add(new AreaTracker { m_trackerTag = TrackerTag.Obscure, m_trackerId = id });
        root.Add(new ObscureBubbleObserver()).m_onBubbleEnter.Fires(obscure.m_kill);
    }

    /// <summary>A point that goes round the lair, for the Obscure to follow while it has nothing better to do.</summary>
    private static Transform AddPatrol(Scene scene, string name, Vector2 lair)
    {
        var round = scene.Add($"{name} patrol", lair.WithZ(0));
        var point = round.AddChild("Point", new Vector3(PatrolRadius, 0, 0));
        round.Add(
            new Animator
            {
                Controller = new(controller =>
                    controller.State(
                        "Round",
                        AnimationClip.Loop(PatrolSeconds, clip => clip.Turn(0, (PatrolSeconds, -360, Ease.Linear)))
                    )
                ),
            }
        );
        return point.Transform;
    }

    private static void AddMover(SceneObject root, Obscure obscure, RigidBody body)
    {
        var mover = root.AddChild("Mover");
        var swim = mover.Add<ObscureSwim>();
        swim.m_target.Reads(obscure.m_followTarget);
        swim.m_maxSpeed.Reads(obscure.m_maxSpeed);
        swim.m_acceleration.Reads(obscure.m_acceleration);

        var flee = mover.Add<ObscureFleeMovementInput>();
        flee.m_fleeFrom.Reads(obscure.m_fleeTarget);
        flee.m_maxSpeed.Is(obscure.m_fleeMaxSpeed);
        flee.m_acceleration.Is(obscure.m_fleeAcceleration * 3);

        var movement = mover.Add(
            new RigidbodyMovement
            {
                m_targetRigidbody = body,
                m_updateType = UpdateType.FixedUpdate,
                updateFrequently = true,
            }
        );
        movement.m_inputs.items = [swim, flee];
    }

    /// <summary>
    /// Its body, its wisps and eyes, and the cloud about it that its controller colours by what it does: a swarm of
    /// motes, a fog of ink, and the glows behind it.
    /// </summary>
    private static ObscureVisualController AddLooks(SceneObject root, Obscure obscure)
    {
        var looks = root.AddChild("Looks");
        looks.Transform.LocalScale = new Vector3(Size);

        var halo = looks
            .AddChild("Halo")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    SharedMaterial = Blends.Additive,
                    Color = ObscureArt.Violet.WithAlpha(0.35f),
                    SortingOrder = ObscureArt.Order - 3,
                }
            );
        halo.Transform.LocalScale = new Vector3(2.2f);
        var trail = looks.AddChild("Trail");
        trail.Add(new SpriteRenderer { Sprite = ObscureArt.Wisps, SortingOrder = ObscureArt.Order - 1 });
        looks.AddChild("Body").Add(new SpriteRenderer { Sprite = ObscureArt.Body, SortingOrder = ObscureArt.Order });
        var eyes = looks.AddChild("Eyes", new Vector3(0.25f, 0.1f, 0));
        eyes.Add(new SpriteRenderer { Sprite = ObscureArt.Eyes, SortingOrder = ObscureArt.Order + 1 });
        eyes.Transform.LocalScale = new Vector3(0.9f);
        // Over the wind-up its eyes burn and a heat wells up behind it: plain at a glance, whatever the cloud is doing.
        eyes.AddChild("Glare")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ObscureArt.Eyes,
                    Color = ObscureArt.Danger.WithAlpha(0),
                    SortingOrder = ObscureArt.Order + 2,
                }
            );
        var heat = looks
            .AddChild("Heat")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    SharedMaterial = Blends.Additive,
                    Color = ObscureArt.Danger.WithAlpha(0),
                    SortingOrder = ObscureArt.Order - 2,
                }
            );
        heat.Transform.LocalScale = new Vector3(2.5f);

        var animator = looks.Add(
            new Animator { Controller = ObscureMotions.For(obscure.m_strikeDuration, obscure.m_deathDelay) }
        );

        var cloud = looks.AddChild("Cloud");
        var controller = looks.Add(
            new ObscureVisualController
            {
                m_ParticlesMaster = cloud,
                m_ObscureAnimator = animator,
                m_FogParticles = ObscureParticles.Fog(cloud, "Fog", trail: false),
                m_FogParticlesTrail = ObscureParticles.Fog(cloud, "Fog trail", trail: true),
                m_SwarmParticles = ObscureParticles.Swarm(cloud, "Swarm", trail: false),
                m_SwarmParticlesTrail = ObscureParticles.Swarm(cloud, "Swarm trail", trail: true),
                m_BackGlowParticles = ObscureParticles.Glow(cloud, "Back glow", small: false),
                m_SmallGlowParticles = ObscureParticles.Glow(cloud, "Small glow", small: true),
                m_ObscureFX = ObscureParticles.Burst(looks, "Rise", 30, 2.5f),
                m_OnAlertFX = ObscureParticles.Burst(looks, "Alert", 10, 1.5f),
                m_OnAttackFX = ObscureParticles.Burst(looks, "Blow", 40, 7),
                m_OnFleeFX = ObscureParticles.Burst(looks, "Flight", 24, 4),
                m_IdleColor = ObscureParticles.Idle,
                m_AlertAnticipationColor = ObscureParticles.Alert,
                m_ChaseColor = ObscureParticles.Chase,
                m_AttackColor = ObscureParticles.Attack,
                m_RecoveryColor = ObscureParticles.Recovery,
                m_FleeColor = ObscureParticles.Flee,
            }
        );

        var turning = looks.Add(new ObscureAnimation { anim = animator });
        turning.state.Reads(obscure.m_state);
        turning.direction.Reads(root.GetInChildren<RigidbodyMovement>()!.m_direction);
        turning.strikeDirection.Reads(obscure.m_strikeDirection);
        turning.bodyPivot.Is(trail.Transform);

        // Its death throws off what is left of it.
        var end = ObscureParticles.Burst(root, "End", 60, 3);
        obscure.m_onDeathStart.Fires(root.Add(new BounceParticles { m_BounceParticle = end }).m_BounceEvent);
        return controller;
    }

    private static ObscureMark AddMark(Scene scene, string name, Obscure obscure, Verir verir)
    {
        var holder = scene.Add($"{name} mark");
        var ring = holder
            .AddChild("Ring")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ObscureArt.Mark,
                    SharedMaterial = Blends.Additive,
                    Color = Hues.Wrong.Toward(Hues.Fuse, 0.3f),
                    SortingOrder = ObscureArt.Order + 4,
                }
            );
        var mark = holder.Add(new ObscureMark { Obscure = obscure, Ring = ring });
        mark.m_verir.Reads(Player);
        mark.m_verirSheltered.Reads(InsideMiniBubble);
        mark.m_onHit.Fires(verir.Death.m_die);
        return mark;
    }

    /// <summary>Its murmur at rest and its growl on the hunt run for as long as each lasts; the rest are cues.</summary>
    private static void AddSounds(SceneObject root, Obscure obscure, ObscureMark mark)
    {
        var voice = root.AddChild("Voice");
        var states = voice.Add<ObscureStateToAudioTrigger>();
        states.m_State.Reads(obscure.m_state);
        obscure.m_onStateChange.Fires(states.m_OnStateChange);

        AudioSfx Sound(string name, SimpleSfxAudioEvent sound)
        {
            var node = voice.AddChild(name).Add<AudioSfx>();
            node.m_audioEvent.Is(sound);
            node.m_externalVolume.Is(1);
            return node;
        }
        var murmur = Sound("Murmur", ObscureSounds.Murmur);
        states.m_OnEnterIdle.Fires(murmur.m_playSfx);
        states.m_OnExitIdle.Fires(murmur.m_stopSfx);
        var growl = Sound("Growl", ObscureSounds.Growl);
        states.m_OnEnterChase.Fires(growl.m_playSfx);
        states.m_OnExitChase.Fires(growl.m_stopSfx);
        states.m_OnEnterFlee.Fires(Sound("Hiss", ObscureSounds.Hiss).m_playSfx);
        mark.m_onWindUp.Fires(Sound("Wind up", ObscureSounds.WindUp).m_playSfx);
        obscure.m_onStrike.Fires(Sound("Crack", ObscureSounds.Crack).m_playSfx);
        obscure.m_onDeathStart.Fires(Sound("Sigh", ObscureSounds.Sigh).m_playSfx);
    }
}
