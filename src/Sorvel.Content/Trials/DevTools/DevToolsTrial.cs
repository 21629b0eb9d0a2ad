/*
 * Builds the scene in one constructor, which the scene definition runs, and hands out the parts
 * through get-only properties. The order of the steps matters: the lamp must exist before the
 * entities that target it, the entities before the debug button that fires the first of them, and
 * the hunter and calibrator before the desk that takes them. The static helpers each build one
 * piece and return the component or transform that the constructor keeps. Only the overlay is
 * searched for before it is built.
 */
using Sorvel.DevTools;

namespace Sorvel.Content;

/// <summary>
/// The developers' tools side by side. Three shapes move every frame for the overlay to list and take off the loop; a
/// desk of buttons works the component hunter, the cloud-record test and the click counter; the controller screen and
/// the input monitor show what the sticks and buttons send; a debug button lights a lamp through the flow graph.
/// </summary>
public sealed class DevToolsTrial
{
    /// <summary>What the hunter's name buttons offer: an object, a class with one component, a class with none.</summary>
    public static readonly string[] HuntNames = ["Bobbing pearl", "Sorvel.Content.Pulser", "Sorvel.Engine.RowLayout"];

    private DevToolsTrial(Scene scene)
    {
        TrialStage.AddCamera(scene);
        TrialStage.AddSky(scene);
        var controlsScreen = scene.Add("Controls UI").AsScreenCanvas(order: 50);
        // Arguments run from left to right, so the Controls rect joins the screen before the
        // letterbox bars do.
        OnScreenControls.AddTo(
            controlsScreen.AddRect("Controls", anchors: Anchors.Fill),
            LetterboxBars.AddTo(controlsScreen)
        );

        Star = AddMover<Spinner>(scene, "Spinning star", new(-2.5f, -2.6f), TrialArt.Rock);
        // The name has to stay equal to the first entry of HuntNames, which refers to this object
        // by text alone.
        Pearl = AddMover<Bobber>(scene, "Bobbing pearl", new(0, -2.6f), TrialArt.Pearl);
        Pulse = AddMover<Pulser>(scene, "Pulsing stone", new(2.5f, -2.6f), TrialArt.Rock);

        // The overlay outlives its scene, so a second visit finds the first one's.
        Overlay = Scenes.Find<DebugGlobal>(includeInactive: true) ?? AddOverlay(scene);
        Calibrator = AddCalibrator(scene);
        Monitor = scene.Add("Input monitor").Add(new InputTest { columnAt = new Vector2(960, 120) });

        var shelf = scene.Add("Shelf", new Vector3(5.6f, 1.6f, 0));
        // Starts inactive, so the lamp stays dark until something activates it. Both entities
        // below get this same object as their target.
        Lamp = shelf.AddChild(new SceneObject("Lamp light") { Active = false });
        Lamp.AddSprite(TrialArt.Pearl, order: 2).Color = Hues.Creation;
        Shelf = shelf;
        // The ids must differ here, so that a duplicate arises only through CopyTwin. Order counts
        // as well: entry 0 is the one that the debug button fires and that CopyTwin copies.
        Entities = [AddEntity(shelf, "Twin", "shelf/twin", Lamp), AddEntity(shelf, "Single", "shelf/single", Lamp)];
        // The rect is given by two corners, not by a corner and a size: 236 - 16 = 220 wide and
        // 704 - 650 = 54 high.
        DebugButton = scene
            .Add("Debug button")
            .Add(
                new GUIDebugButton
                {
                    buttonPosition = new Rect(new Vector2(16, 650), new Vector2(236, 704)),
                    buttonLabel = "Light the lamp",
                }
            );
        DebugButton.onButtonPress.Fires(Entities[0].m_activate);

        var desk = scene.Add("Desk");
        Hunter = desk.Add<ComponentHunter>();
        Cloud = desk.Add<DebugICloudValues>();
        AccessPoint = desk.Add<DEBUG_ACCESSPOINT>();
        // Canvas orders in this scene are 50 for the controls, 55 for calibration, 60 for these
        // texts and 70 for the overlay, so a new canvas has to choose its number with these in
        // mind.
        var texts = desk.AsScreenCanvas(order: 60);
        Hunter.m_InputField = AddText(texts, "Hunt name", new(16, 120));
        Hunter.m_TextField = AddText(texts, "Hunt result", new(16, 150));
        // CopyTwin goes in as a delegate, so no copy is made here; one appears each time the desk
        // calls it.
        Desk = desk.Add(new DevToolsDesk(Hunter, Cloud, AccessPoint, Calibrator, CopyTwin));
    }

    public static SceneDefinition Definition { get; } = new("trial-devtools", scene => new DevToolsTrial(scene));

    /// <summary>
    /// May come from an earlier visit, in which case AddOverlay did not run this time and its state
    /// is whatever that visit left.
    /// </summary>
    public DebugGlobal Overlay { get; }
    public Calibrator Calibrator { get; }
    public InputTest Monitor { get; }
    public ComponentHunter Hunter { get; }
    public DebugICloudValues Cloud { get; }
    public DEBUG_ACCESSPOINT AccessPoint { get; }
    public GUIDebugButton DebugButton { get; }
    public DevToolsDesk Desk { get; }
    public Transform Star { get; }
    public Transform Pearl { get; }
    public Transform Pulse { get; }
    public SceneObject Lamp { get; }
    /// <summary>
    /// Holds the two entities built with the scene; CopyTwin does not add its copies, which are
    /// found under Shelf instead.
    /// </summary>
    public IReadOnlyList<ActivateDeactivateObject> Entities { get; }

    /// <summary>Where a copy of the twin goes, after the entities built with the scene.</summary>
    public SceneObject Shelf { get; }

    /// <summary>A copy of an object keeps its id: the slip that the hunter's duplicate search is for.</summary>
    private void CopyTwin() => Entities[0].SceneObject.Instantiate(Shelf.Transform);

    /// <summary>
    /// The constraint admits only movers that join and leave the updater through EveryFrameMover.
    /// The transform is returned because that is where the movement can be read.
    /// </summary>
    private static Transform AddMover<T>(Scene scene, string name, Vector2 at, Artwork art)
        where T : EveryFrameMover, new()
    {
        var mover = scene.Add(name, at.WithZ(0));
        mover.AddSprite(art, order: 1);
        mover.Add<T>();
        return mover.Transform;
    }

    private static ActivateDeactivateObject AddEntity(SceneObject shelf, string name, string id, SceneObject target)
    {
        var entity = shelf.AddChild(name).Add(new ActivateDeactivateObject { m_id = id });
        entity.m_target.Is(target);
        return entity;
    }

    /// <summary>
    /// Callers give y as a distance down from the top left corner, and the sign is turned here
    /// because rect positions grow upwards: (16, 120) becomes (16, -120). Rows at 120 and 150 with
    /// a height of 28 leave a gap of 2.
    /// </summary>
    private static Label AddText(SceneObject canvas, string name, Vector2 at) =>
        canvas
            .AddRect(name, new(600, 28), new(at.X, -at.Y), Anchors.TopLeft)
            .Add(
                new Label
                {
                    FontSize = 20,
                    Alignment = TextAlignment.Left,
                    Wraps = false,
                }
            );

    private static DebugGlobal AddOverlay(Scene scene)
    {
        // The component comes first, because the buttons below bind to its methods.
        var overlay = scene.Add("Debug global").Add<DebugGlobal>();
        var container = overlay.SceneObject.AddChild("Overlay").AsScreenCanvas(order: 70);
        var bar = container.AddRect("Bar", new(520, 100), new(0, -8), Anchors.Top);
        bar.Add(new Image { Color = new Color(0.05f, 0.07f, 0.12f, 0.85f) });
        overlay.description = bar.AddRect("Description", new(500, 40), new(0, -4), Anchors.Top)
            .Add(new Label { FontSize = 24, Text = "null" });
        // Button centres lie 130 apart and faces are 120 wide, which leaves gaps of 10. The outer
        // edges fall at 195 + 60 = 255 from the middle, inside the bar's half width of 260, so a
        // fifth button needs a wider bar.
        overlay.previousBtn = AddButton(bar, "Previous", -195, overlay.PrevElement);
        overlay.nextBtn = AddButton(bar, "Next", -65, overlay.NextElement);
        overlay.deleteBtn = AddButton(bar, "Delete", 65, overlay.DeleteGroup);
        // The returned button is dropped on purpose: its click is already wired by AddButton, so
        // it works without a field on the overlay.
        AddButton(bar, "Delete all", 195, overlay.DeleteAll);
        overlay.container = container;
        // Comes last, when the container, the label and the three button fields are all set.
        overlay.ShowDebug(true);
        return overlay;
    }

    private static Button AddButton(SceneObject parent, string text, float x, Action onClick)
    {
        var face = parent.AddRect(text, new(120, 40), new(x, 8), Anchors.Bottom);
        face.AddRect("Caption", anchors: Anchors.Fill).Add(new Label { FontSize = 20, Text = text });
        return face.Add(new Image { Color = new Color(0.18f, 0.24f, 0.36f) }).AsButton(onClick);
    }

    /// <summary>
    /// Movement and audio each fill the same panel and carry a CanvasGroup of their own, so the
    /// calibrator can treat either half as a unit.
    /// </summary>
    private static Calibrator AddCalibrator(Scene scene)
    {
        var screen = scene.Add("Calibration").AsScreenCanvas(order: 55);
        var panel = screen.AddRect("Panel", new(300, 170), new(150, -240), Anchors.Center);
        panel.Add(new Image { Color = new Color(0.05f, 0.07f, 0.12f, 0.7f) });

        var movement = panel.AddRect("Movement", anchors: Anchors.Fill);
        var groupMovement = movement.Add<CanvasGroup>();
        // The diameter is 2 * 5.7 * 10 = 114. The 10 repeats the scale of the Scaled rect below,
        // so a point 5.7 from the centre there lies on the ring's edge; change both together.
        var ring = movement.AddRect("Ring", new(2 * 5.7f * 10, 2 * 5.7f * 10));
        ring.Add(new Image { Color = new Color(1, 1, 1, 0.12f) });
        // Children are measured in units ten times larger than the panel's: the input point of 1.4
        // shows as 14 and the direction point of 0.8 as 8.
        var scale = movement.AddRect("Scaled", anchors: Anchors.Center);
        scale.Transform.LocalScale = new Vector3(10);
        var input = scale.AddRect("Input point", new(1.4f, 1.4f));
        input.Add(new Image { Color = Hues.Conservation });
        var direction = scale.AddRect("Direction point", new(0.8f, 0.8f));
        direction.Add(new Image { Color = Hues.Destruction });

        var audio = panel.AddRect("Audio", anchors: Anchors.Fill);
        var groupAudio = audio.Add<CanvasGroup>();
        var text = audio.AddRect("Volume", new(280, 40), new(0, 30)).Add(new Label { FontSize = 24 });
        var track = audio.AddRect("Track", new(240, 12), new(0, -20));
        track.Add(new Image { Color = new Color(1, 1, 1, 0.25f) });
        var handle = track.AddRect("Handle", new(16, 28));
        handle.Add(new Image { Color = Hues.Creation });
        // The handle has to exist before the scrollbar, which takes its rect in the initializer.
        var bar = track.Add(new Scrollbar { handle = handle.Get<AnchoredRect>() });

        return screen.Add(
            new Calibrator
            {
                m_CanvasGroup_Movement = groupMovement,
                m_CanvasGroup_Audio = groupAudio,
                m_Point_Input = input.Get<AnchoredRect>(),
                m_Point_Direction = direction.Get<AnchoredRect>(),
                m_Scrollbar = bar,
                m_Text = text,
            }
        );
    }
}
