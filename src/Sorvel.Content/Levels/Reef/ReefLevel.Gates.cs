using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A ridge of coral boulders cuts the room in two. From the entrance, on the near side, Verir sees an egg, an open gate
/// and, beyond the ridge, the shut way on with a line of light running to a dark gate on the far side, which a plate
/// lies in. Near the ridge's lower end a narrow passage runs through it, marked by a chevron that points back.
/// The obvious tries: swimming on through the passage, which holds him back (it lets him through from the far side only), and
/// then, with the grown Varuva after him, into the open gate, which sets him down beyond the ridge alone: the Varuva is
/// left behind, and the plate, which wants a Varuva, stays dark. The insight comes in two steps: on the far side a
/// switch of conservation wakes the dark gate, and the woken gate gathers the Varuva left far behind as he swims into
/// it, setting it down on the plate, which opens the way on. The passage is the way back for another egg, should the
/// Varuva be lost.
/// </summary>
public sealed partial class ReefLevel
{
    /// <summary>What wakes the gathering gate.</summary>
    public static readonly Note GatherNote = Notes.Conservation;

    /// <summary>The Varuva farther than this from Verir as he swims into the gathering gate are fetched to it.</summary>
    public const float GatherReach = 3.5f;

    /// <summary>
    /// The ridge runs from membrane to membrane this far from the room's centre toward the way on, which lies to the
    /// east; the passage runs through it at <see cref="PassageY"/>.
    /// </summary>
    public const float RidgeX = 2;

    private const float PassageY = -6;

    private static readonly Vector2 GateLocal = new(-2.5f, 4.5f);
    private static readonly Vector2 LandingLocal = new(5.5f, 3.5f);
    private static readonly Vector2 GatherLocal = new(7.4f, -2.6f);
    private static readonly Vector2 GatherSwitchLocal = new(4.8f, 6.2f);

    public VaruvaSpawn GatesEgg { get; private set; } = null!;

    /// <summary>Takes Verir alone over the ridge.</summary>
    public VerirTeleport GatesTeleporter { get; private set; } = null!;

    public NoteSwitch GatherSwitch { get; private set; } = null!;

    /// <summary>Woken by <see cref="GatherSwitch"/>, it fetches the Varuva left behind.</summary>
    public RorevTeleporter Gatherer { get; private set; } = null!;

    public SceneObject GathererAwake { get; private set; } = null!;

    /// <summary>Pressed only by a Varuva, in the gathering gate: it opens the way to the Elder.</summary>
    public Plate GatesPlate { get; private set; } = null!;

    /// <summary>Holds back Verir swimming up the passage.</summary>
    public VerirLockMovement PassageLock { get; private set; } = null!;

    public Vector2 GatesGate => Gates.At(GateLocal);

    public Vector2 GatesLanding => Gates.At(LandingLocal);

    public Vector2 GatherGate => Gates.At(GatherLocal);

    /// <summary>On the near side of the passage, and beyond it.</summary>
    public Vector2 BeforeThePassage => Gates.At(new Vector2(RidgeX - 3, PassageY));

    public Vector2 BeyondThePassage => Gates.At(new Vector2(RidgeX + 2.5f, PassageY));

    /// <summary>Where the switch hears him, well away from the ridge.</summary>
    public Vector2 ByTheGatherSwitch => Gates.At(GatherSwitchLocal + new Vector2(0.2f, -1.8f));

    public Vector2 ByTheGatesEgg => Gates.At(new Vector2(-3.5f, -0.5f));

    private partial void AddGates()
    {
        var room = Gates;
        GatesEgg = room.AddRorevSpawnPoint(
            new Vector2(-5.5f, -1),
            VaruvaKinds.Moon.Identifier,
            WallHatch,
            WallGrow,
            name: "gates egg"
        );
        AddRidge(room);
        GatesTeleporter = AddTeleporter(room);
        AddPassage(room);

        GatherSwitch = room.AddNoteSwitch(GatherSwitchLocal, GatherNote, toggle: false, "gather");
        var gate = scene.AddPortalGate("gather", GatherGate);
        var awake = gate.SceneObject.AddChild("Awake").On(GameLayers.VerirOnly);
        awake.Active = false;
        GathererAwake = awake;
        awake.Add(new BoxCollider { Size = new Vector2(1.6f, 1.6f), IsTrigger = true });
        Gatherer = awake.Add(new RorevTeleporter { m_DistanceThreshold = GatherReach });
        var waking = gate.SceneObject.Add(new ActivateObject { m_id = room.SaveId("gather gate") });
        waking.m_target.Is(awake);
        GatherSwitch.Switch.m_OnTriggered.Fires(waking.m_activate);
        var woken = awake.AddChild("Opened").Add<EventOnObjectActivation>().m_OnObjectEnabled;
        woken.Fires(gate.m_OpenPortal);
        var link = scene.AddPuzzleLink(
            "gather link",
            Gates.At(GatherSwitchLocal + new Vector2(0, 0.3f)),
            GatherGate,
            GatherNote.mainColor
        );
        link.FollowsSwitch(GatherSwitch.Switch);

        GatesPlate = room.AddPlate(GatherGate, opens: Elder.Entrance!, pressedBy: TrackerTag.Rorev);
        // Woken, the gate's whole mouth is the plate, so that a Varuva anywhere in it presses it.
        var widening = GatesPlate.Root.Add(
            new CircleSurfaceRadiusChanger
            {
                m_Surface = GatesPlate.Surface,
                m_DefaultRadius = Rooms.PlateRadius,
                m_NewRadius = PortalGates.Radius,
            }
        );
        woken.Fires(widening.m_ChangeToNewRadius);
    }

    /// <summary>Overlapping boulders from membrane to membrane, but for the passage near the bottom.</summary>
    private static void AddRidge(Room room)
    {
        var boulders = new List<(float X, float Y, float Radius)>();
        for (var y = -10.7f; y <= 10.8f; y += 1.3f)
        {
            if (MathF.Abs(y - PassageY) < 1.5f)
                continue;
            var x = RidgeX + 0.25f * MathF.Sin(y * 1.7f);
            // The last ones sit against the membrane, not through it.
            if (new Vector2(x, y).Length() > room.Radius - 0.5f)
                continue;
            boulders.Add((x, y, 0.8f + 0.1f * MathF.Cos(y * 2.3f)));
        }
        // Against the membrane at both ends, so that nothing slips round the ridge.
        var end = MathF.Sqrt(MathF.Pow(room.Radius - 0.55f, 2) - RidgeX * RidgeX);
        boulders.Add((RidgeX, end, 0.6f));
        boulders.Add((RidgeX, -end, 0.6f));
        room.AddRockWall([.. boulders], seed: 501);
    }

    /// <summary>An open gate on the near side that sets Verir down beyond the ridge, and none of his company.</summary>
    private VerirTeleport AddTeleporter(Room room)
    {
        var gate = scene.AddPortalGate("over the ridge", GatesGate, open: true);
        var mouth = gate.SceneObject.AddChild("Mouth").On(GameLayers.VerirOnly);
        mouth.Add(new CircleCollider { Radius = 0.8f, IsTrigger = true });
        var teleport = mouth.Add(
            new VerirTeleport
            {
                m_teleportPoint = GatesLanding,
                teleportPointObject = room.Root.AddChild("Over the ridge", LandingLocal.WithZ(0)).Transform,
                m_delay = 0.6f,
                m_speedCenterAlign = 6,
                m_activeTeleport = true,
                updateEveryFrame = true,
            }
        );
        teleport.m_inputVerirTransform.Reads(new GlobalName<Transform?>("player/transform"));
        return teleport;
    }

    /// <summary>
    /// The passage through the ridge: Verir swims back through it freely, and is held back swimming on through it, for
    /// his swimming toward the way on is locked while he is in it; a fence keeps the Varuva out of it both ways.
    /// </summary>
    private void AddPassage(Room room)
    {
        var root = room.Root.AddChild("Passage", new Vector3(RidgeX, PassageY, 0));
        var id = "one-way passage";
        var surface = root.Add(new CircleSurface { m_radius = 1.7f });
        surface.m_surfaceId.value = id;
        var observer = root.Add(new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_targetSurfaceId = id });
        PassageLock = root.Add(new VerirLockMovement { m_LockDirection = VerirLockMessage.Direction.Right });
        observer.m_onSurfaceEnter.Fires(PassageLock.m_activate);
        observer.m_onSurfaceExit.Fires(PassageLock.m_deactivate);

        var fence = root.AddChild("Fence").On(GameLayers.RorevSeparator);
        Vector2[] across = [new(-0.9f, -0.9f), new(-0.9f, 0.9f)];
        fence.Add(new EdgeCollider { Points = [.. across] });
        fence.AddGlowingLine(across, room.Palette.Glow.WithAlpha(0.22f), core: 0.025f);

        // Chevrons by its far mouth that point the one way through.
        foreach (var x in new[] { 1.4f, 2.1f })
        {
            Vector2[] chevron = [new(x + 0.55f, 0.7f), new(x, 0), new(x + 0.55f, -0.7f)];
            root.AddChild("Chevron").AddGlowingLine(chevron, room.Palette.Glow.WithAlpha(0.9f), core: 0.06f);
        }
    }
}
