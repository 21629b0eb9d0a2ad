using Sorvel.Core.Flow.Test;
using Sorvel.DevTools;
using Sorvel.Presentation;
using Sorvel.Visuals;
using static Sorvel.Core.GlobalSorvelValues.Constants;

namespace Sorvel.Content;

/// <summary>
/// The developers' bench of test pieces, each worked by a key. V hurts the Verir stand and 1, 2, 3 give it its three
/// notes; G makes the Elder stand evolve; K kills the Rorev stand, which starts as a larva. The sticks drive the two
/// early movers, the arrows slide a block; N fires a note effect where the first mover is and a pooled burst at the
/// centre. Two discs show their painted rings, a sprite pulses, a pebble drifts, a slow task lights its lamp after five
/// seconds, and R leaves for the menu. Outside the bubble, P parks a filler in the lot at the lower right and F frees the
/// place parked longest; O sorts the shuffled rings of the mesh at the upper right.
/// </summary>
public sealed class PrototypesTrial
{
    public static readonly VfxID Burst = new(1, 0, 0);

    /// <summary>Where R leaves the bench for: the menu's place in the build, the fourth scene after boot and the levels.</summary>
    /// <summary>The menu's place in the build's list of scenes, which the bench's scene changer goes to by number.</summary>
    public static int MenuIndex { get; } =
        SorvelGame.Definition.Scenes.ToList().FindIndex(scene => scene.Path == ScenePaths.Menu);

    private static readonly GlobalName<int> PlayerLives = new("test/playerLives");
    private static readonly GlobalName<Note?> DefaultNote = new("test/defaultNote");

    private readonly Scene scene;

    private PrototypesTrial(Scene scene)
    {
        this.scene = scene;
        TrialStage.AddCamera(scene);
        TrialStage.AddSky(scene);
        TrialStage.AddBubble(scene, Palette.Kelp);
        new EffectPools(scene).With(
            Burst,
            owner => owner.AddBurst("Burst", Hues.Creation, 40, 4, order: 6, ring: 0.2f)
        );

        Verir = AddStand("Verir stand", new(-5, 3.5f), Hues.Conservation, PrototypeMotions.Verir);
        Verir.SceneObject.Add<Verir_GralPurposeDebugger>();
        var notes = Verir.SceneObject.Add(new ButtonActivation_Test { verirAnimator = Verir });
        AddKey(Key.Digit1).Fires(notes.m_activateCreation);
        AddKey(Key.Digit2).Fires(notes.m_activateConservation);
        AddKey(Key.Digit3).Fires(notes.m_activateDestruction);

        Rorev = AddStand("Rorev stand", new(0, 3.5f), Hues.Destruction, PrototypeMotions.Rorev);
        Rorev.SceneObject.Add<RorevEvolutionDebug>().initialState.Is(Logic.Rorev.State.Larva);
        Rorev.SceneObject.Add<RorevInteractionTest>();
        scene
            .Add("Rorev killer")
            .Add(
                new AnimatorDebugger
                {
                    target = Rorev.SceneObject,
                    key = Key.K,
                    trigger = nameof(RorevInteractionTest.DeathParticleAnimation),
                }
            );

        Elder = AddStand("Elder stand", new(5, 3.5f), Hues.Creation, PrototypeMotions.Elder);
        Elder.SceneObject.Add<ElderEvolution_Debug>();

        Translate = AddBody("Translate", new(-5, -1.5f), Hues.Conservation).Transform;
        Translate.SceneObject.Add(
            new VerirProperties
            {
                maxSpeed = 3,
                acceleration = 6,
                deceleration = 6,
            }
        );
        Translate.SceneObject.Add<VerirTranslate>();

        Controller = AddBody("Controller", new(-2, -1.5f), Hues.Rim)
            .Add(
                new VerirTestController
                {
                    rotSpeed = 4,
                    maxSpeed = 3,
                    acceleration = 6,
                    deceleration = 6,
                }
            );
        Block = AddBody("Block", new(1.5f, -1.5f), Hues.Destruction).Add(new DebugMovement { m_Speed = 0.05f });

        AddEffects();
        (Painted, Running) = (AddDisc(new(4.6f, -0.8f), testRange: false), AddDisc(new(4.6f, -4.4f), testRange: true));

        Pulse = scene
            .Add("Pulse", new Vector3(-1.5f, -5.2f, 0))
            .Add(
                new DebugTestQuickSpriteScale
                {
                    m_StartScale = new Vector3(0.4f),
                    m_EndScale = new Vector3(1.4f),
                    m_StartOpacity = 1,
                    m_EndOpacity = 0,
                    m_Speed = 0.5f,
                }
            );
        Pulse.SceneObject.AddSprite(TrialArt.Pearl, order: 2).Color = Hues.Creation;

        var pebble = AddBody("Pebble", new(-6, -5.2f), WidgetArt.Lavender);
        Drift = pebble.Add(new DebugMoveOverTime { m_Transform = pebble.Transform, m_Speed = 0.4f });

        AddTask(new Vector2(2.2f, -5.2f));
        Parking = AddParking(new Vector2(9.4f, -6.8f));
        Rings = AddRingSorter(new Vector2(12.3f, 4.4f));

        var again = scene.Add("Again").Add(new GoToScene { m_SceneIndex = MenuIndex });
        again.SceneObject.Add(
            new AnimatorDebugger
            {
                target = again.SceneObject,
                key = Key.R,
                trigger = nameof(GoToScene.ChangeScene),
            }
        );
    }

    public static SceneDefinition Definition { get; } = new("trial-prototypes", scene => new PrototypesTrial(scene));

    public Animator Verir { get; }
    public Animator Rorev { get; }
    public Animator Elder { get; }
    public Transform Translate { get; }
    public VerirTestController Controller { get; }
    public DebugMovement Block { get; }
    public DebugFireParticleNote Notes { get; private set; } = null!;
    public DebugPaintVertices Painted { get; }
    public DebugPaintVertices Running { get; }
    public DebugTestQuickSpriteScale Pulse { get; }
    public DebugMoveOverTime Drift { get; }
    public TestBehaviour1 Task { get; private set; } = null!;
    public TestBehaviour2 Socket { get; private set; } = null!;
    public TestBehaviour2 Lives { get; private set; } = null!;
    public SceneObject TaskLamp { get; private set; } = null!;
    public ParkingLot Parking { get; }
    public RingSorter Rings { get; }

    private Animator AddStand(string name, Vector2 at, Color color, AnimatorController controller)
    {
        var stand = scene.Add(name, at.WithZ(0));
        Scaled(stand.AddChild("Socket"), 1.3f).AddSprite(TrialArt.Rock, order: 1);
        var body = Scaled(stand.AddChild(PrototypeMotions.Body), 0.9f);
        body.AddSprite(TrialArt.Pearl, order: 2).Color = color;
        return stand.Add(new Animator { Controller = controller });
    }

    private SceneObject AddBody(string name, Vector2 at, Color color)
    {
        var body = scene.Add(name, at.WithZ(0));
        Scaled(body.AddChild("Look"), 0.6f).AddSprite(TrialArt.Pearl, order: 3).Color = color;
        body.AddChild("Nose", new Vector3(0, 0.75f, 0)).AddSprite(ParticleArt.Glow, order: 3).Color = color;
        return body;
    }

    private OutputEvent AddKey(Key key) => scene.Add($"Key {key}").Add(new KeyEvent { key = key }).pressed;

    private void AddEffects()
    {
        var notes = scene.Add("Note effects");
        var colors = new[] { Hues.Creation, Hues.Conservation, Hues.Destruction };
        var flying = colors.Index().Select(each => notes.AddBurst($"Note {each.Index}", each.Item, 24, 3, 6, 0.3f));
        var buttons = colors
            .Index()
            .Select(each =>
            {
                var button = notes.AddChild($"Button {each.Index}", new Vector3(-7 + each.Index, 7, 0));
                return button.AddBurst("Button", each.Item, 16, 1.5f, 6, 0.2f);
            });
        Notes = notes.Add(
            new DebugFireParticleNote
            {
                m_Verir = Translate,
                m_Notes = [.. flying],
                m_ButtonNotes = [.. buttons],
            }
        );
        notes.Add(new DebugGenerateParticle { m_ID = Burst });
    }

    private DebugPaintVertices AddDisc(Vector2 at, bool testRange)
    {
        var disc = scene.Add(testRange ? "Running disc" : "Painted disc", at.WithZ(0));
        disc.Transform.LocalScale = new Vector3(0.6f);
        var renderer = disc.Add(new MeshRenderer { SharedMesh = LitFan, SortingOrder = 2 });
        return disc.Add(
            new DebugPaintVertices
            {
                m_MeshData = WaveMeshes.Disc,
                m_MeshFilter = renderer,
                m_InnerColors = Gradient.Of((0, Hues.Creation), (0.5f, Hues.Conservation), (1, Hues.Destruction)),
                m_OuterColors = Gradient.Between(Color.White, WidgetArt.Violet),
                m_Range = 8,
                m_OutsideRange = Hues.Shade,
                m_InsideRange = Hues.Creation,
                m_TestRange = testRange,
            }
        );
    }

    /// <summary>A slow task whose number a socket reads and whose end lights a lamp; the scene's lives, read as a global.</summary>
    private void AddTask(Vector2 at)
    {
        var task = scene.Add("Task", at.WithZ(0));
        Scaled(task.AddChild("Socket"), 0.6f).AddSprite(TrialArt.Rock, order: 1);
        TaskLamp = task.AddChild(new SceneObject("Lamp") { Active = false });
        Scaled(TaskLamp.AddChild("Glow"), 2.4f).AddSprite(ParticleArt.Glow, order: 2).Color = Hues.Creation;

        Task = task.Add<TestBehaviour1>();
        var wiring = task.Add<TestBehaviour3>();
        Socket = task.Add<TestBehaviour2>();
        Socket.inputInt.Reads(Task.outputInt);
        Socket.inputArrayInt.Reads(wiring.arrayInt);
        Task.onTaskFinished.Fires(Socket.inputEvent);
        var light = task.Add(new ActivateObject { m_id = "task lamp" });
        light.m_target.Is(TaskLamp);
        Task.onTaskFinished.Fires(light.m_activate);

        var globals = task.Add(new TestSceneVariableContainer { m_variablesPrefix = "test" });
        globals.playerLives.value = 3;
        Lives = task.Add<TestBehaviour2>();
        Lives.inputInt.Reads(PlayerLives);
        Lives.inputArrayInt.Is([3, 2, 1]);
        wiring.myNote.Reads(DefaultNote);
    }

    /// <summary>A row of sockets for the first of the spacing service's places, drawn a short gap apart.</summary>
    private ParkingLot AddParking(Vector2 at)
    {
        const int Shown = 5;
        const float Gap = 1.2f;
        var lot = scene.Add("Parking lot", at.WithZ(0));
        lot.Add<NoteSpacingManager>();
        var row = lot.AddChild("Row");
        row.Transform.LocalScale = new Vector3(Gap / (2 * NOTE_RADIUS));
        for (var slot = 0; slot < Shown; slot++)
        {
            var socket = row.AddChild($"Socket {slot}", new Vector3(2 * NOTE_RADIUS * slot, 0, 0));
            Scaled(socket, 0.5f * 2 * NOTE_RADIUS / Gap).AddSprite(TrialArt.Rock, order: 1);
        }
        return lot.Add(new ParkingLot { m_Row = row.Transform });
    }

    /// <summary>A centre and two rings, listed in a shuffled order: every tenth vertex of the rings as they go round.</summary>
    private RingSorter AddRingSorter(Vector2 at)
    {
        const int Inner = 10,
            Outer = 16,
            Stride = 10;
        Vector3[] round = [.. Circle(0.9f, Inner), Vector3.Zero, .. Circle(1.8f, Outer)];
        var mesh = new Mesh
        {
            Name = "Shuffled rings",
            Vertices = [.. round.Index().Select(each => round[each.Index * Stride % round.Length])],
        };
        var sorter = scene.Add("Ring sorter", at.WithZ(0));
        foreach (var vertex in mesh.Vertices)
            Scaled(sorter.AddChild("Vertex", vertex), 0.35f).AddSprite(ParticleArt.Glow, order: 3).Color = Hues.Pearl;
        var centre = sorter.AddChild(new SceneObject("Centre") { Active = false });
        Scaled(centre.AddChild("Glow"), 1.2f).AddSprite(ParticleArt.Glow, order: 3).Color = Hues.Creation;

        var tool = sorter.Add(new ReorderNoteVertices { m_Data = new ReorderedMeshVertexData { m_Mesh = mesh } });
        return sorter.Add(
            new RingSorter
            {
                m_Tool = tool,
                m_MeshOrder = sorter
                    .AddChild("Mesh order")
                    .AddGlowingLine(mesh.Vertices.Select(vertex => vertex.XY), Hues.Wrong, loop: true, core: 0.02f),
                m_Rings =
                [
                    sorter.AddChild("Inner ring").AddGlowingLine([], Hues.Conservation, loop: true, core: 0.03f),
                    sorter.AddChild("Outer ring").AddGlowingLine([], Hues.Creation, loop: true, core: 0.03f),
                ],
                m_Centre = centre,
            }
        );

        static IEnumerable<Vector3> Circle(float radius, int count) =>
            Enumerable.Range(0, count).Select(i => (Vectors.Direction(360f * i / count) * radius).WithZ(0));
    }

    /// <summary>The disc's lit fan alone, in its vertex colours: its shadows and rim are drawn by the waves' own shaders.</summary>
    private static Mesh LitFan { get; } =
        new()
        {
            Name = "Lit fan",
            Vertices = WaveMeshes.Disc.m_Mesh.Vertices,
            Triangles = WaveMeshes.Disc.m_Mesh.Triangles[..WaveMeshes.DiscParts.Fan],
            Colors = [.. WaveMeshes.Disc.m_Mesh.Vertices.Select(_ => Hues.Shade)],
        };

    private static SceneObject Scaled(SceneObject thing, float scale)
    {
        thing.Transform.LocalScale = new Vector3(scale);
        return thing;
    }
}

/// <summary>Fires an event into the graph when a key goes down.</summary>
public sealed class KeyEvent : FlowBehaviour
{
    public readonly OutputEvent pressed = new();
    public Key key;

    protected override void Tick()
    {
        if (Input.WentDown(key))
            pressed.Trigger();
    }
}
