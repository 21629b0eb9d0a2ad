using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// The workshop round the machine. A rider on the wheel's rim is what the little watchers watch: an eye follows it, a
/// gear copies the wheel's angle while it turns, a spark comes to the socket nearest the rider, and its berth lights
/// and drops a bubble when it arrives. On the left a held pad hooks a bead and lets it go; on the right a pad turns a
/// bar into a ghost.
/// </summary>
public sealed partial class FlowTrial
{
    private static readonly GlobalName<Transform?> WheelTransform = new("machine/wheel");
    private static readonly GlobalName<bool> WorkshopOpen = new("workshop/open");

    /// <summary>Where the rider rests once the wheel has made its turn.</summary>
    public static readonly Vector2 Berth = new(1.7554f, 0.4729f);

    public SceneObject Turning { get; private set; } = null!;
    public RiderParts Rider { get; private set; } = null!;
    public Transform Gear { get; private set; } = null!;
    public Transform Eye { get; private set; } = null!;
    public Transform Pupil { get; private set; } = null!;
    public SceneObject Spark { get; private set; } = null!;
    public IReadOnlyList<Transform> Sockets { get; private set; } = [];
    public SceneObject Halo { get; private set; } = null!;
    public BenchParts Bench { get; }
    public GateParts Gate { get; }

    /// <summary>The bubbles that the berth has dropped.</summary>
    public IEnumerable<SceneObject> Drops =>
        Niche.SceneObject.Scene!.Roots.Where(root => root.Name == "Drop" && root.Active);

    /// <summary>It stands in for the player, whom the proximity nodes look for.</summary>
    private static RiderParts AddRider(SceneObject wheel)
    {
        var rider = wheel.AddChild("Rider", new Vector3(0, 1.9f, 0));
        Scaled(rider.AddChild("Bead"), 0.3f).AddSprite(TrialArt.Pearl, order: 3).Color = Hues.Creation;
        var globals = rider.Add(new VerirGlobals { m_variablesPrefix = "player" });
        globals.transform.value = rider.Transform;
        var speed = rider.Add(new DeltaMovementSpeed { trackedObject = rider.Transform });
        return new RiderParts(rider.Transform, speed.deltaMovementSpeed);
    }

    private void AddWheelWatchers(OutputEvent turn, OutputEvent turned)
    {
        // The gear copies the wheel while it turns, and lets go a little after, so as not to miss the last step.
        var gear = scene.Add("Gear", new Vector3(2.2f, -3.0f, 0));
        gear.AddGlowingLine(Figures.Star(6, outer: 0.7f, inner: 0.45f), Palette.Kelp.Glow.WithAlpha(0.7f), loop: true);
        var follower = gear.Add(new FollowMasterRotator { m_id = "gear" });
        follower.rotationTransform.Reads(WheelTransform);
        var letGo = gear.Add(new FlowEventTimedRelays { delay = 0.25f });
        turn.Fires(follower.startRotation);
        turned.Fires(letGo.triggerEvent);
        letGo.delayedEvent.Fires(follower.finishRotation);
        Gear = gear.Transform;

        // The eye's gaze turns towards the rider; the pupil rides on the gaze without its turn.
        var eye = scene.Add("Eye", new Vector3(-2.2f, -3.0f, 0));
        Scaled(eye.AddChild("White"), 0.6f).AddSprite(TrialArt.Pearl, order: 1);
        var gaze = eye.AddChild("Gaze");
        var anchor = gaze.AddChild("Anchor", new Vector3(0, 0, 0.3f));
        eye.Add(
            new RotateTransformAroundObject { m_PlayerPosition = Rider.Transform, m_RotationTarget = gaze.Transform }
        );
        var pupil = scene.Add("Pupil", eye.Transform.Position);
        Scaled(pupil.AddChild("Dot"), 0.25f).AddSprite(TrialArt.Rock, order: 2);
        pupil.Add(new FollowPosition { m_Destination = anchor.Transform, m_Follower = pupil.Transform });
        (Eye, Pupil) = (eye.Transform, pupil.Transform);

        AddSockets(turned);
        AddBerth();
    }

    /// <summary>A spark, hidden as the scene starts, comes back at the socket nearest the rider when the wheel stops.</summary>
    private void AddSockets(OutputEvent turned)
    {
        var sockets = scene.Add("Sockets");
        Sockets =
        [
            .. new Vector2[] { new(-1.8f, 4.4f), new(3.0f, 1.4f), new(1.4f, -2.2f) }.Select(
                (at, i) => AddSocket(sockets, $"Socket {i}", at)
            ),
        ];
        var list = sockets.Add<TransformList>();
        list.list.value = [.. Sockets];
        var finder = Rider.Transform.SceneObject.Add<FindClosestTransform>();
        finder.m_transformArray.Reads(list.list);

        var spark = scene.Add("Spark");
        AddLight(spark, Hues.Creation, radius: 0.3f).Active = true;
        spark.Add(new HideOnStart { m_FramesToHide = 2 });
        var bringer = sockets.Add<ReactivateMinibubble>();
        bringer.m_minibubble.Is(spark);
        bringer.m_destination.Reads(finder.m_closestTransform);
        turned.Fires(bringer.m_activate);
        Spark = spark;
    }

    private static Transform AddSocket(SceneObject sockets, string name, Vector2 at)
    {
        var socket = sockets.AddChild(name, at.WithZ(0));
        var ring = socket.Add(new MeshRenderer { SharedMesh = RingArt.Band(0.36f, 0.05f), SortingOrder = 1 });
        socket.Add(new MeshLayerOrder { m_Renderer = ring, m_CurrentOrder = ring.SortingOrder });
        return socket.Transform;
    }

    /// <summary>The berth lights while the rider is in it, drops a bubble as it lights, and tells the gate.</summary>
    private void AddBerth()
    {
        var berth = scene.Add("Berth", Berth.WithZ(0));
        var halo = berth.AddChild(new SceneObject("Halo") { Active = false });
        halo.AddGlowingLine(Figures.Circle(0.55f, 32), Hues.Creation, loop: true, core: 0.04f);
        berth.Add(new PlayerProximityActivation { content = halo, sqrDistance = 0.6f });

        var drop = new SceneObject("Drop");
        drop.AddGlowingLine(Figures.Circle(0.35f, 32), Palette.Kelp.Light.WithAlpha(0.8f), loop: true, core: 0.03f);
        var dropper = berth.Add(new SpawnBubble { m_createPool = true, m_spawnPosition = new Vector3(2.4f, -0.9f, 0) });
        dropper.m_template.Is(drop);
        halo.Add<EnableDisableTriggerEvents>().OnActivatedEvent.Fires(dropper.m_spawn);
        Halo = halo;
    }

    /// <summary>
    /// The held pad flips a saved switch: on, the bead is hooked and glides to the hook; off, it is let go, goes home,
    /// and the bus hears that all followers were released.
    /// </summary>
    private BenchParts AddBench(Vector2 at)
    {
        var bench = scene.Add("Bench", at.WithZ(0));
        var pressed = AddPad(bench, radius: 0.6f, held: true);
        var toggle = bench.Add(new ToggleSurface { m_id = "bench/hook" });
        var wish = bench.Add<FollowCondition>();
        var release = bench.Add<ReleaseAllVaruva>();
        pressed.Fires(toggle.m_onTriggerEnter);
        toggle.OnToggleOn.Fires(wish.m_startFollow);
        toggle.OnToggleOff.Fires(wish.m_stopFollow, release.m_execute);

        var hook = scene.Add("Hook", new Vector3(-5.2f, -5.2f, 0));
        Cable(at, hook.Transform.Position.XY);
        hook.AddGlowingLine(Figures.Circle(0.45f, 32), Palette.Kelp.Glow.WithAlpha(0.5f), loop: true, core: 0.03f);
        var home = new Vector3(-3.2f, -5.4f, 0);
        var bead = scene.Add("Bead", home);
        Scaled(bead.AddChild("Body"), 0.32f).AddSprite(TrialArt.Pearl, order: 2).Color = Hues.Conservation;
        var body = bead.Add(new RigidBody());
        bead.Add(new CircleCollider { Radius = 0.3f });
        var glide = bead.Add(
            new FollowTransform2D
            {
                targetTransform = hook.Transform,
                _interpolationValue = 0.15f,
                Enabled = false,
            }
        );
        var homing = bead.Add(
            new SetFixedPosition
            {
                m_target = bead.Transform,
                m_fixedPosition = home,
                m_fixOnDeactivated = true,
                m_delay = 0.3f,
                Enabled = false,
            }
        );

        var hooking = bench.Add<Core.EnableComponents>();
        hooking.m_componentList.items = [glide, homing];
        var letting = bench.Add(new DisableComponents { m_components = [glide, homing] });
        var kind = bench.Add(new RigidbodySwap { m_rigidbody = body });
        wish.m_onStartFollow.Fires(hooking.m_doEnable);
        hooking.m_enableFinished.Fires(kind.m_setKinematic);
        wish.m_onStopFollow.Fires(letting.m_disable, kind.m_setDynamic);

        var released = bench.AddChild("Released", new Vector3(0, 1.1f, 0));
        var light = AddLight(released, Hues.Conservation, radius: 0.25f);
        var ear = released.Add(new GameMessageListener { m_messageId = GameMessageId.StopFollowingVerir });
        var power = released.Add(new ActivateObject { m_id = "bench/released" });
        power.m_target.Is(light);
        ear.m_onMessageReceived.Fires(power.m_activate);
        return new BenchParts(bench.Transform, body, glide, hook.Transform, home, light);
    }

    /// <summary>The pad works only while the workshop is open; half a second after, the bar is a ghost that lets all by.</summary>
    private GateParts AddGate(Vector2 at)
    {
        var gate = scene.Add("Gate", at.WithZ(0));
        var pressed = AddPad(gate, radius: 0.6f);
        var open = gate.Add(new GameManagerGlobalVariable { m_globalVariableName = WorkshopOpen.Name });
        open.m_paused.value = true;
        var whileOpen = gate.Add(new TriggerWithBoolCondition { m_expectedValue = true });
        whileOpen.m_condition.Reads(WorkshopOpen);
        pressed.Fires(whileOpen.m_evaluateConditions);

        var bar = scene.Add("Bar", new Vector3(3.4f, -5.4f, 0));
        Cable(at, bar.Transform.Position.XY);
        var size = new Vector2(2.2f, 0.5f);
        var solid = bar.AddSprite(TrialArt.Slab(size), order: 2);
        var ghost = bar.AddGlowingLine(
            [new(-1.1f, -0.25f), new(1.1f, -0.25f), new(1.1f, 0.25f), new(-1.1f, 0.25f)],
            Palette.Kelp.Light.WithAlpha(0.5f),
            loop: true,
            core: 0.02f
        );
        ghost.Enabled = false;
        var body = bar.Add(new RigidBody { Kind = BodyKind.Kinematic });
        var collider = bar.Add(new BoxCollider { Size = size });

        var ethereal = gate.Add(
            new EtherealMode
            {
                m_rigidbody = body,
                m_collider = collider,
                m_delay = 0.5f,
            }
        );
        var fade = gate.Add(new DisableComponent { m_component = solid, m_delay = 0.5f });
        var outline = gate.Add(new Game.EnableComponents { m_components = [ghost], m_delay = 0.5f });
        var remark = gate.Add(new LogMessage { message = "The bar is a ghost now", messageTag = "Gate" });
        whileOpen.m_OnValidateTriggered.Fires(
            ethereal.m_setEthereal,
            fade.m_disable,
            outline.m_enable,
            remark.logMessageEvent
        );

        // The berth asks for exact collisions of the bar while the rider is in it.
        var precision = bar.Add(new RigidbodyToggle { rBody = body });
        var berth = scene.Roots.First(root => root.Name == "Berth");
        berth.Add(
            new PlayerProximityTrigger
            {
                sqrDistance = 0.6f,
                OnProximityEnter = precision.ActivateModePresition,
                OnProximityExit = precision.ActivateModePerformance,
            }
        );
        return new GateParts(gate.Transform, body, collider, solid, ghost);
    }

    public sealed record RiderParts(Transform Transform, OutputFloat Speed);

    public sealed record BenchParts(
        Transform Pad,
        RigidBody Bead,
        FollowTransform2D Glide,
        Transform Hook,
        Vector3 Home,
        SceneObject Released
    );

    public sealed record GateParts(Transform Pad, RigidBody Body, Collider Collider, Renderer Solid, Renderer Ghost);
}
