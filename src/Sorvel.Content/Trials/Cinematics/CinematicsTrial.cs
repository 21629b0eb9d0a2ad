using Sorvel.Game;
using Sorvel.Game.CinematicBehaviours;
using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// The developers' cutscene bench, which no player reaches. A scripted tour steers a swimmer through three rocks,
/// presses a creation note at the first (its lamp lights) and, after a closing zoom-out, hands the swimmer to the
/// arrows. Keys 1, 2 and 3 stand for the last level's Elder melody, its phase and its final melody: each plays its
/// zoom-out, and the last leads through a fade-in to the start screen, whose button comes a little later. The start
/// screen, coming up, completes the last level for the story's speed run, which earns that level's achievement; X fades
/// the start screen away, and its button takes the trial, which came up out of black, back to black. While the zoom-out
/// plays, the input service takes only the pointer's presses. On the right, a pulsing beacon plays until S stops its
/// cutscene, C shows a close-up camera for two seconds with the input held, and a marker circles a post on the
/// swimmer's side.
/// Below, two experimental pictures: a pearl drawn small and blurred on a quad, and the effect stack's camera, which
/// takes a picture on T that is read back and replaced by a striped test card; B runs the CPU blur once over that
/// camera's target.
/// </summary>
public sealed class CinematicsTrial
{
    /// <summary>The start screen comes up this long before the fade-in ends.</summary>
    public const float Anticipation = 1;

    private readonly Scene scene;

    private CinematicsTrial(Scene scene)
    {
        this.scene = scene;
        TrialStage.AddCamera(scene);
        TrialStage.AddSky(scene);
        AddTour();
        AddEnding();
        AddBlurs();
        AddCutsceneTools();
    }

    public static SceneDefinition Definition { get; } = new("trial-cinematics", scene => new CinematicsTrial(scene));

    public TourWalker Swimmer { get; private set; } = null!;
    public ToDelete Tour { get; private set; } = null!;
    public Transform[] Points { get; private set; } = [];
    public SceneObject NoteLamp { get; private set; } = null!;
    public SceneObject ZoomRing { get; private set; } = null!;

    /// <summary>What the input service accepts while the zoom-out plays.</summary>
    public const InputSource ZoomSources = InputSource.Pointer;

    public const InputControl ZoomControls = InputControl.Press;
    public SceneObject Beacon { get; private set; } = null!;
    public SequencePlayer BeaconPulse { get; private set; } = null!;
    public CM_DisableCameraOverTime CloseUp { get; private set; } = null!;
    public TranslationCameraMove Orbit { get; private set; } = null!;

    /// <summary>The lamps of the Elder's zoom-out, its phase's, the final one's music and picture, and the fade-in.</summary>
    public SceneObject[] EndingLamps { get; private set; } = [];
    public StartScreenHandler StartScreen { get; private set; } = null!;

    /// <summary>Over the whole trial: it reveals the trial as it starts, and covers it at the start screen's button.</summary>
    public SceneFadeToBlack SceneFade { get; private set; } = null!;
    public RenderEffect_Blur Blurred { get; private set; } = null!;
    public DravoFXStack Stack { get; private set; } = null!;
    public DravoFX_Blur CpuBlur { get; private set; } = null!;

    /// <summary>What the stack's camera clears to, which its read-back holds where nothing more is drawn.</summary>
    public static Color StackBackground => Hues.Shade;

    private void AddTour()
    {
        var swimmer = scene.Add("Swimmer", new Vector3(-7, -4, 0));
        swimmer.AddSprite(TrialArt.Pearl, order: 3).Color = Hues.Conservation;
        var seeker = swimmer.Add(new CinematicsInputAdapter { m_minDistance = 0.5f, m_maxDistance = 3 });
        seeker.m_playerTransform.Is(swimmer.Transform);
        var axis = swimmer.Add(new AxisInputAdapter { Enabled = false });
        var pointer = swimmer.Add(
            new PointerInputAdapter
            {
                Enabled = false,
                m_minDistance = 0.6f,
                m_maxDistance = 4,
            }
        );
        pointer.m_playerTransform.Is(swimmer.Transform);
        Swimmer = swimmer.Add(new TourWalker { m_seeker = seeker, m_adapters = [seeker, axis, pointer] });

        Points =
        [
            .. new[] { new Vector2(-4, 2), new Vector2(0, -3), new Vector2(4, 2) }
                .Index()
                .Select(each =>
                {
                    var rock = scene.Add($"Point {(char)('A' + each.Index)}", each.Item.WithZ(0));
                    rock.AddSprite(TrialArt.Rock, order: 1);
                    return rock.Transform;
                }),
        ];

        NoteLamp = Lamp("Note lamp", Points[0].Position.XY + new Vector2(0, 1.5f), Hues.Creation);
        var notes = swimmer.Add<CinematicsNotesHandler>();
        var light = swimmer.Add(new ActivateObject { m_id = "note lamp" });
        light.m_target.Is(NoteLamp);
        notes.m_OnCreationNotePressed.Fires(light.m_activate);

        ZoomRing = Lamp("Zoom ring", Vector2.Zero, Hues.Rim, scale: 6);
        var masked = scene.Add(new SceneObject("Zoom-out input mask") { Active = false });
        masked.Add(new CM_SetInputMask { sourceMask = ZoomSources, controlMask = ZoomControls });
        var zoomOut = scene
            .Add("Zoom-out")
            .Add(new SequencePlayer { Sequence = new Sequence().Activate(0, 2, ZoomRing).Activate(0, 2, masked) });
        swimmer.Add<VerirCinematicRotation>();

        Tour = swimmer.Add(
            new ToDelete
            {
                m_cinematicInput = seeker,
                m_cinematicNotes = notes,
                m_pointerInput = pointer,
                m_axisInput = axis,
                testPositionA = Points[0],
                testPositionB = Points[1],
                testPositionC = Points[2],
                zoomOut = zoomOut,
            }
        );
        Swimmer.m_arrived.Fires(Tour.m_arrivedInputEvent);
    }

    private void AddEnding()
    {
        EndingLamps =
        [
            .. new[] { "Elder zoom-out", "Phase zoom-out", "Final music", "Final zoom-out", "Fade-in" }
                .Index()
                .Select(each => Lamp(each.Item, new Vector2(-6 + 3 * each.Index, 6), Hues.Creation)),
        ];
        SequencePlayer Director(string name, int lamp, float seconds) =>
            scene
                .Add(name)
                .Add(new SequencePlayer { Sequence = new Sequence().Activate(0, seconds, EndingLamps[lamp]) });

        var screen = scene.Add("Start screen").AsScreenCanvas(order: 40);
        var canvas = screen.AddRect("Splash", anchors: Anchors.Fill);
        canvas.AddRect("Backdrop", anchors: Anchors.Fill).Add(new Image { Color = Hues.Space with { A = 0.8f } });
        canvas.AddRect("Title", new(800, 200), new(0, 60)).Add(new Label { Text = "Sorvel", FontSize = 64 });
        var sprite = canvas.AddRect("Reload sprite", new(220, 60), new(0, -120));
        var button = sprite.AddRect("Reload", new(220, 60), Vector2.Zero);
        button.Add(new Label { Text = "Again", FontSize = 28 });
        foreach (var hidden in (SceneObject[])[canvas, sprite, button])
            hidden.Active = false;
        // The trial's ending stands for the last level's, without the level states that would complete the level: the
        // trial's start is the level's start for the story's speed run, and the start screen, as it comes up, completes
        // the level, which earns its achievement and ends a run, were one active.
        var run = scene.Add("Speed run");
        var speedRun = run.Add<SpeedrunSystem>();
        speedRun.m_levelIndex.Is(CrownLevel.LevelNumber);
        run.Add<EventOnObjectActivation>().m_OnObjectEnabled.Fires(speedRun.m_onLevelStart);
        canvas.AddChild("Run's end").Add<SpeedRunCompletionAuxiliar>();
        StartScreen = screen.Add(
            new StartScreenHandler
            {
                splashCanvas = canvas,
                reloadButtonSprite = sprite,
                reloadButton = button,
                fadeIn = AnimationClip.Once(0.5f, _ => { }),
                fadeOut = AnimationClip.Once(0.5f, _ => { }),
            }
        );

        // The trial comes up out of black, and the start screen's button takes it back to black. In a story level the
        // handler would then load the scene afresh; it asks for it by its place in the build, which a trial has not.
        var cover = scene.Add("Scene fade").AsScreenCanvas(order: 90);
        var black = cover.AddRect("Black", anchors: Anchors.Fill).Add(new Image { Color = Hues.Space });
        SceneFade = cover.Add(new SceneFadeToBlack { m_Fade = black });
        var toBlack = cover.AddChild("To black").Add<SingleEvent>();
        toBlack.outEvent.Fires(SceneFade.m_DoFadeOut);
        button
            .AddRect("Face", new(220, 60), Vector2.Zero)
            .Add(new Image { Color = Hues.Creation.WithAlpha(0.2f) })
            .AsButton(toBlack.outEvent.Trigger);

        var chain = scene
            .Add("Ending chain")
            .Add(
                new Scene_Level0_Cinematic_ActivationTest
                {
                    zoomOutDirector = Director("Elder zoom-out", 0, 1),
                    elderzoomOutDirector = Director("Phase zoom-out", 1, 1),
                    zoomOutFinishAudioDirector = Director("Final music", 2, 2),
                    zoomOutFinishDirector = Director("Final zoom-out", 3, 2),
                    fadeInDirector = Director("Fade-in", 4, 3),
                    startScreen = StartScreen,
                    startScreenAnticipation = Anticipation,
                }
            );
        AddKey(Key.Digit1).Fires(chain.elderComplete);
        AddKey(Key.Digit2).Fires(chain.phaseComplete);
        AddKey(Key.Digit3).Fires(chain.sunGodComplete);
        scene.Add("Fade-out key").Add(new KeyCall { key = Key.X, call = StartScreen.PlayFadeOut });
    }

    /// <summary>Both far off to the side, where the trial's own camera does not look; only their quads are in view.</summary>
    private void AddBlurs()
    {
        var star = scene.Add("Blurred star", new Vector3(200, 0, 0));
        star.AddSprite(TrialArt.Pearl, order: 2).Color = Hues.Creation;
        star.Transform.LocalScale = new Vector3(1.5f);

        // The two subjects are where looks would be tried out, and are marked so for the designers.
        star.Add<PropIlluminationDesigner>();
        var eye = scene.Add("Blur camera", new Vector3(200, 0, -10)).Add(Looking(StackBackground));
        var canvas = Holder("Blur quad", new Vector2(-5, -6.5f)).AddChild("Canvas");
        var shown = AddPicture(canvas, "Blurred picture");
        Blurred = scene
            .Add("Blur")
            .Add(
                new RenderEffect_Blur
                {
                    m_Camera = eye,
                    m_Canvas = canvas.Transform,
                    m_TargetMaterial = shown,
                    m_BlurMaterial = new Material(DepthLayers.Blurring, BlendMode.Opaque),
                    m_DownSample = 3,
                    m_Iterations = 2,
                }
            );

        var subject = scene.Add("Stack subject", new Vector3(240, 0, 0));
        subject.AddSprite(TrialArt.Rock, order: 2);
        subject.Add<CharacterIlluminationDesigner>();
        var stackEye = scene.Add("Stack camera", new Vector3(240, 0, -10));
        var camera = stackEye.Add(Looking(StackBackground));
        CpuBlur = new DravoFX_Blur { Name = "CPU blur", m_DownSample = 2 };
        CpuBlur.m_FxMaterial = new Material(DepthLayers.Blurring, BlendMode.Opaque);
        Stack = stackEye.Add(
            new DravoFXStack
            {
                m_Cameras = [camera],
                m_PipelineCameras = [true],
                m_FX = [CpuBlur],
                m_ApplicableFX = [new() { m_FXID = [0] }],
                m_Test = TestCard,
            }
        );
        var card = Holder("Stack quad", new Vector2(5, -6.5f));
        var picture = AddPicture(card, "Stack picture");
        card.Transform.LocalScale = new Vector3(3 * 16 / 9f, 3, 1);
        camera.Enabled = false;
        stackEye.Add(
            new StackShow
            {
                m_Stack = Stack,
                m_Shown = picture,
                m_Camera = camera,
            }
        );
    }

    private void AddCutsceneTools()
    {
        Beacon = Lamp("Beacon", new Vector2(11, 4), Hues.Destruction);
        BeaconPulse = scene
            .Add("Beacon pulse")
            .Add(new SequencePlayer { Sequence = new Sequence().Activate(0, 60, Beacon), PlayOnActivation = true });
        var stopper = scene.Add(new SceneObject("Beacon stopper") { Active = false });
        stopper.Add(new CM_DeActivateCinematicOnEvent { cinematicStop = BeaconPulse });
        var stop = scene.Add("Stopper switch").Add(new ActivateObject { m_id = "beacon stopper" });
        stop.m_target.Is(stopper);
        AddKey(Key.S).Fires(stop.m_activate);

        var closeUp = scene.Add(new SceneObject("Close-up camera") { Active = false });
        closeUp.Transform.Position = new Vector3(11, 0, -10);
        closeUp.Add(Looking(Hues.Shade)).Target = new RenderTexture(64, 36);
        var frame = closeUp.AddChild("Frame", new Vector3(0, 0, 10));
        frame.Transform.LocalScale = new Vector3(2.4f);
        frame.AddSprite(ParticleArt.Glow, order: 2).Color = Hues.Rim;
        var holder = scene.Add(new SceneObject("Close-up input hold") { Active = false });
        holder.Add<CM_InputDisable>();
        CloseUp = scene
            .Add("Close-up")
            .Add(
                new CM_DisableCameraOverTime
                {
                    waitTime = 2,
                    cameraObject = closeUp,
                    inputDisabler = holder,
                    disableInputOnCameraActive = true,
                }
            );
        AddKey(Key.C).Fires(CloseUp.enterEvent);

        var post = scene.Add("Orbit post", new Vector3(11, -3.5f, 0));
        post.AddChild("Rock").AddSprite(TrialArt.Rock, order: 1).Transform.LocalScale = new Vector3(0.5f);
        var marker = post.AddChild("Orbit marker");
        marker.AddSprite(TrialArt.Pearl, order: 3).Color = Hues.Creation;
        marker.Transform.LocalScale = new Vector3(0.4f);
        Orbit = post.Add(
            new TranslationCameraMove
            {
                m_LookedTransform = marker.Transform,
                m_Target = Swimmer.Transform,
                m_FakeLooker = post.AddChild("Looker").Transform,
                m_radius = 1.2f,
                m_enabled = true,
            }
        );
    }

    private static Camera Looking(Color background) =>
        new()
        {
            IsOrthographic = true,
            OrthographicSize = 2.5f,
            Background = background,
        };

    /// <summary>A quad that shows a picture of its own, whose material an effect fills in.</summary>
    private static Material AddPicture(SceneObject holder, string name)
    {
        var picture = new Material { Name = name };
        holder.Add(
            new MeshRenderer
            {
                SharedMesh = Mesh.Quad(),
                SharedMaterial = picture,
                SortingOrder = 4,
            }
        );
        return picture;
    }

    private SceneObject Holder(string name, Vector2 at)
    {
        var holder = scene.Add(name, at.WithZ(0));
        holder.Transform.LocalScale = new Vector3(3);
        return holder;
    }

    /// <summary>Eight stripes, in the three notes' colours and the rim's.</summary>
    private static WritableTexture TestCard
    {
        get
        {
            var card = new WritableTexture(8, 1) { Name = "Test card" };
            Color[] stripes = [Hues.Creation, Hues.Conservation, Hues.Destruction, Hues.Rim];
            card.Write([
                .. Enumerable
                    .Range(0, 8)
                    .SelectMany(x =>
                    {
                        var color = stripes[x % 4];
                        return (byte[])[ToByte(color.R), ToByte(color.G), ToByte(color.B), 255];
                    }),
            ]);
            return card;
        }
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);

    private SceneObject Lamp(string name, Vector2 at, Color color, float scale = 1.6f)
    {
        var lamp = scene.Add(new SceneObject(name) { Active = false });
        lamp.Transform.Position = at.WithZ(0);
        lamp.Transform.LocalScale = new Vector3(scale);
        lamp.AddSprite(ParticleArt.Glow, order: 2).Color = color;
        return lamp;
    }

    private OutputEvent AddKey(Key key) => scene.Add($"Key {key}").Add(new KeyEvent { key = key }).pressed;

    /// <summary>
    /// Shows the stack's target, which it makes again when the window changes. T has its camera take one picture, for a
    /// picture read back whole in every frame would cost a frame's time on a software rasteriser; B runs the blur.
    /// </summary>
    private sealed class StackShow : Component
    {
        public DravoFXStack? m_Stack;
        public Material? m_Shown;
        public Camera? m_Camera;

        protected override void Tick()
        {
            m_Camera?.Enabled = Input.WentDown(Key.T);
            if (m_Stack is not { m_RTs: [var target, ..] } stack)
                return;
            m_Shown?.MainTexture = target;
            if (Input.WentDown(Key.B))
                stack.m_FX[0]?.ApplyFX(target);
        }
    }

    /// <summary>A call that the editor would bind to a button, on a key.</summary>
    private sealed class KeyCall : Component
    {
        public Key key;
        public Action? call;

        protected override void Tick()
        {
            if (Input.WentDown(key))
                call?.Invoke();
        }
    }
}

/// <summary>
/// Swims its object where the first of its devices that has something to say steers it, as the player's movement
/// does, and tells when the cutscene's steering has brought it to its point.
/// </summary>
public sealed class TourWalker : FlowBehaviour
{
    public readonly OutputEvent m_arrived = new();
    public CinematicsInputAdapter? m_seeker;
    public InputAdapter[] m_adapters = [];
    public float m_speed = 4;

    private bool m_wasSeeking;

    protected override void Tick()
    {
        var moved = false;
        foreach (var adapter in m_adapters)
        {
            if (!adapter.Enabled)
                continue;
            adapter.ProcessInput();
            if (moved || !adapter.IsInputActive())
                continue;
            var step = adapter.GetDirection() * m_speed * adapter.GetMaxSpeedRatio() * Time.Delta;
            Transform.Position += step.WithZ(0);
            moved = true;
        }

        var seeking = m_seeker is { Enabled: true } && m_seeker.GetRawInput() != Vector2.Zero;
        if (m_wasSeeking && !seeking)
            m_arrived.Trigger();
        m_wasSeeking = seeking;
    }
}
