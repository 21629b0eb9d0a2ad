using Sorvel.Game;
using Sorvel.Game.UI;
using Sorvel.Save;
using Sorvel.UI;

namespace Sorvel.Content;

/// <summary>
/// The popups that a player of the menu never meets by chance. A small menu made in the flow graph lights a lamp,
/// leaves the game, starts a new game without the loading scene (or, with the home key, through it), and swaps itself for a desk of slots or for the bubble
/// menu. The desk's debug controls play in a slot and make a copy of a slot arrive from elsewhere, and playing in a slot
/// that has such a copy raises the plain conflict panel. Over the bubble menu, debug controls raise its notices of no
/// connection and of the locked lobby, and a copy's arrival makes its own slots screen ask about the conflict; a last
/// control shows the main bubble in one slot's colours with the slot bubbles put away.
/// </summary>
public sealed class PopupsTrial
{
    private static readonly Vector2 ButtonSize = new(300, 52);

    private PopupsTrial(Scene scene)
    {
        TrialStage.AddSky(scene);
        FlowMenu = scene.Add("Flow menu");
        TrialStage.AddCamera(scene).Transform.SetParent(FlowMenu.Transform, keepWorldPose: true);
        var screen = FlowMenu.AddChild("Screen").AsScreenCanvas();
        (BubbleMenu, Menu) = AddBubbleMenu(scene, FlowMenu);

        Home = AddPanel(screen, "Home", "A menu of flow nodes");
        Home.Add<MainMenuInitialization>();
        Desk = AddPanel(screen, "Slots desk", "Slots and their copies");
        Desk.Active = false;

        var ring = new MenuButtonLamp();
        RingButton = AddButton(Home, "Light the lamp", row: 0, ring);
        (Lamp, var toggle) = AddLamp(Home);
        ring.m_onClick.Fires(toggle);
        DeskButton = AddButton(
            Home,
            "The slots desk",
            row: 1,
            new MenuButtonNavigation { m_menuParent = Home, m_menuDestiny = Desk }
        );
        BubbleMenuButton = AddButton(
            Home,
            "The bubble menu",
            row: 2,
            new MenuButtonNavigation { m_menuParent = FlowMenu, m_menuDestiny = BubbleMenu }
        );
        NewGameButton = AddButton(
            Home,
            "A new game, straight in",
            row: 3,
            new MenuButtonNewGame { scene = ScenePaths.FirstLevel }
        );
        LeaveButton = AddButton(Home, "Leave the game", row: 4, new MenuButtonExitGame());
        var byNode = new MenuButtonLamp();
        FlowNodeButton = AddButton(Home, "The first level, by a flow node", row: 5, byNode);
        byNode.m_onClick.Fires(Home.Add(new LoadScene { m_scene = ScenePaths.FirstLevel }).m_loadScene);
        Home.AddRect("Home key", new(560, 32), new(0, -282))
            .Add(new Label { Text = "Home: the first level, through the loading scene", FontSize = 18 })
            .Color = WidgetArt.Lavender;
        HomeKey = FlowMenu.Add(new LoadLevelButton { sceneToLoad = ScenePaths.FirstLevel, action = "Btn_HOME" });

        Conflict = AddConflictPanel(screen);
        PlayIn = [.. Enumerable.Range(0, 3).Select(slot => AddDeskButton(Desk, $"Play in slot {slot + 1}", slot, 0))];
        CopyArrives =
        [
            .. Enumerable
                .Range(0, 3)
                .Select(slot => AddDeskButton(Desk, $"A copy of slot {slot + 1} arrives", slot, 1)),
        ];
        Status = Desk.AddRect("Status", new(560, 40), new(0, -80)).Add(new Label { FontSize = 20 });
        Status.Color = WidgetArt.Lavender;
        BackButton = AddButton(
            Desk,
            "Back",
            row: 4,
            new MenuButtonNavigation { m_menuParent = Desk, m_menuDestiny = Home }
        );
        Desk.Add(
            new SlotDesk
            {
                PlayIn = PlayIn,
                CopyArrives = CopyArrives,
                Status = Status,
            }
        );
    }

    public static SceneDefinition Definition { get; } = new("trial-popups", scene => new PopupsTrial(scene));

    /// <summary>The flow-graph menu with its desk and its camera; the bubble menu brings a camera of its own.</summary>
    public SceneObject FlowMenu { get; }

    public SceneObject BubbleMenu { get; }
    public MenuTemplate.Built Menu { get; }
    public SceneObject Home { get; }
    public SceneObject Desk { get; }
    public SceneObject Lamp { get; }
    public Button RingButton { get; }
    public Button DeskButton { get; }
    public Button BubbleMenuButton { get; }
    public Button BackToFlowButton { get; private set; } = null!;

    /// <summary>Over the bubble menu: its notices of no connection and of the locked lobby.</summary>
    public Button NoConnectionButton { get; private set; } = null!;

    public Button LockedLobbyButton { get; private set; } = null!;

    /// <summary>Over the bubble menu: a copy of the second slot arrives.</summary>
    public Button CopyOfSlot2Button { get; private set; } = null!;

    /// <summary>A developer's control: the main bubble in the second slot's colours, with the slots out of the way.</summary>
    public Button SlotLooksButton { get; private set; } = null!;

    public Button NewGameButton { get; }

    /// <summary>Leaves for the first level through the loading scene when the home action is pressed.</summary>
    public LoadLevelButton HomeKey { get; }

    /// <summary>A plain button whose event a scene-loading node hears.</summary>
    public Button FlowNodeButton { get; }
    public Button LeaveButton { get; }
    public Button BackButton { get; }

    /// <summary>By slot index.</summary>
    public IReadOnlyList<Button> PlayIn { get; }

    /// <summary>By slot index: each marks its slot as changed elsewhere, as a copy from another device would.</summary>
    public IReadOnlyList<Button> CopyArrives { get; }

    public Label Status { get; }
    public UT_ConflictPopup Conflict { get; }

    private static SceneObject AddPanel(SceneObject screen, string name, string title)
    {
        var panel = screen.AddRect(name, new(640, 600), new(-260, 0));
        panel.Add(new Image { Sprite = WidgetArt.Panel, Border = WidgetArt.PanelBorder }).IsPointerTarget = true;
        panel
            .AddRect("Title", new(560, 48), new(0, 250))
            .Add(
                new Label
                {
                    Text = title,
                    FontSize = 30,
                    Color = Hues.WarmStar,
                    Alignment = TextAlignment.Center,
                }
            );
        return panel;
    }

    /// <summary>A pill with a caption whose click presses the flow button on the same object.</summary>
    private static Button AddButton(SceneObject panel, string caption, int row, MenuButton action) =>
        AddButton(panel, caption, new Vector2(0, 170 - row * 80), ButtonSize, action);

    private static Button AddButton(SceneObject panel, string caption, Vector2 at, Vector2 size, MenuButton action)
    {
        var face = AddPill(panel, caption, at, size);
        face.SceneObject.Add(action);
        return face.AsButton(action.ButtonPress);
    }

    /// <summary>
    /// The menu as it ships, switched off until the flow menu swaps itself for it, with the debug controls of a
    /// developer's build in the top right corner, clear of the menu's own buttons.
    /// </summary>
    private (SceneObject, MenuTemplate.Built) AddBubbleMenu(Scene scene, SceneObject flowMenu)
    {
        var root = scene.Add("Bubble menu");
        root.Active = false;
        var menu = MenuTemplate.AddTo(root, inGame: false);
        var controls = root.AddChild("Debug controls").AsScreenCanvas(order: 5);
        var corner = controls.AddRect("Corner", new(430, 100), new(-16, -10), Anchors.TopRight);
        var size = new Vector2(205, 40);
        static Vector2 Place(int index) => new(index % 2 == 0 ? -108 : 108, index < 2 ? 24 : -24);
        Button Control(string caption, int index, Action press) =>
            AddPill(corner, caption, Place(index), size).AsButton(press);
        NoConnectionButton = Control("No connection", 0, () => CPS_Manager.Instance.ShowNoInternet());
        LockedLobbyButton = Control("The lobby is locked", 1, () => CPS_Manager.Instance.ShowLockedLobby());
        CopyOfSlot2Button = Control("A copy of slot 2 arrives", 2, () => SaveSystem.Instance.IncomingNotification(1));
        BackToFlowButton = AddButton(
            corner,
            "Back to the flow menu",
            Place(3),
            size,
            new MenuButtonNavigation { m_menuParent = root, m_menuDestiny = flowMenu }
        );

        // The slot bubbles' looks alone: the main bubble takes the second slot's colours and the slots step aside.
        var looks = root.AddChild("Slot looks");
        looks.Active = false;
        looks.Add(new VBS_Debug { m_CurrentSlot = 1 });
        looks.Add<SOC_Debug>();
        SlotLooksButton = AddPill(corner, "The slot looks alone", new(0, -72), size)
            .AsButton(() => looks.Active = true);
        return (root, menu);
    }

    /// <summary>The desk's debug controls: a column of plays and a column of copies, a row per slot.</summary>
    private static Button AddDeskButton(SceneObject desk, string caption, int slot, int column)
    {
        var face = AddPill(desk, caption, new(-150 + column * 300, 150 - slot * 70), new(280, 52));
        face.IsPointerTarget = true;
        return face.SceneObject.Add<Button>();
    }

    private static Image AddPill(SceneObject panel, string caption, Vector2 at, Vector2 size)
    {
        var face = panel.AddRect(caption, size, at);
        face.AddRect("Caption", size)
            .Add(
                new Label
                {
                    Text = caption,
                    FontSize = size.Y < 48 ? 16 : 19,
                    Alignment = TextAlignment.Center,
                    VerticalAlignment = VerticalAlignment.Middle,
                }
            );
        return face.Add(new Image { Sprite = WidgetArt.Pill, Border = WidgetArt.PillBorder });
    }

    /// <summary>The lamp's light, and the event that toggles it.</summary>
    private static (SceneObject Light, InputEvent Toggle) AddLamp(SceneObject panel)
    {
        var lamp = panel.AddRect("Lamp", new(52), new(230, 150));
        lamp.Add(new Image { Sprite = WidgetArt.Bead });
        var light = lamp.AddRect("Light", new(52));
        light.Add(new Image { Sprite = WidgetArt.GoldBead });
        light.Active = false;

        // A press reaches the lamp only through the flow button's event.
        var toggle = lamp.Add<ToggleEventSeparator>();
        var power = lamp.Add(new ActivateDeactivateObject { m_id = "popups/lamp" });
        power.m_target.Is(light);
        toggle.m_OnOnToOff.Fires(power.m_activate);
        toggle.m_OnOffToOn.Fires(power.m_deactivate);
        return (light, toggle.m_OnTriggered);
    }

    /// <summary>
    /// The plain panel in the middle of the screen: the sync sign, the slot's file copy, and the progress of this run,
    /// which shows only until it is first chosen or passed over.
    /// </summary>
    private static UT_ConflictPopup AddConflictPanel(SceneObject screen)
    {
        var panel = screen.AddRect("Conflict", new(440, 420), new(380, 0));
        panel.Add(new Image { Sprite = WidgetArt.Panel, Border = WidgetArt.PanelBorder }).IsPointerTarget = true;
        var group = panel.Add<CanvasGroup>();
        panel
            .AddRect("Question", new(400, 60), new(0, 160))
            .Add(
                new Label
                {
                    Text = "This slot changed elsewhere. Which copy goes on?",
                    FontSize = 20,
                    Color = Hues.WarmStar,
                    Alignment = TextAlignment.Center,
                }
            );

        var sign = panel.AddRect("Sync", new(200, 40), new(0, 100));
        sign.Add(
            new Label
            {
                Text = "Syncing...",
                FontSize = 20,
                Alignment = TextAlignment.Center,
            }
        );
        var sync = sign.Add(new UT_Sync { m_CanvasGroup = sign.Add<CanvasGroup>() });
        sync.Hide();
        var local = AddOption(panel, "Slot's copy", new(0, 20), "");
        local.Hide();
        var remote = AddOption(panel, "This run's progress", new(0, -110), "The progress of this run");
        return panel.Add(
            new UT_ConflictPopup
            {
                m_CanvasGroup = group,
                m_Sync = sync,
                m_Option_Local = local,
                m_Option_Remote = remote,
            }
        );
    }

    private static UT_Option AddOption(SceneObject panel, string name, Vector2 at, string text)
    {
        var face = AddPill(panel, name, at, new(380, 96));
        var label = face.SceneObject.FindChild("Caption")!.Get<Label>()!;
        label.Text = text;
        face.IsPointerTarget = true;
        return face.SceneObject.Add(
            new UT_Option
            {
                m_CanvasGroup = face.SceneObject.Add<CanvasGroup>(),
                m_Text = label,
                m_Button = face.SceneObject.Add<Button>(),
            }
        );
    }

    /// <summary>A flow button that does nothing but fire its event, for the lamp or a scene-loading node to hear.</summary>
    private sealed class MenuButtonLamp : MenuButton;

    /// <summary>
    /// The debug controls of the slots desk, bound to the save system as such controls are: a play switches to the
    /// slot, and a copy marks the slot as changed elsewhere, so that the next play in it asks which copy goes on.
    /// </summary>
    private sealed class SlotDesk : Component
    {
        public IReadOnlyList<Button> PlayIn = [];
        public IReadOnlyList<Button> CopyArrives = [];
        public Label Status = null!;

        protected override void OnCreated()
        {
            for (var slot = 0; slot < PlayIn.Count; slot++)
            {
                var index = slot;
                PlayIn[slot].Clicked += () => SaveSystem.Instance.SwitchToSlot(index, Switched);
                CopyArrives[slot].Clicked += () => SaveSystem.Instance.IncomingNotification(index);
            }
        }

        private int shown = -1;

        protected override void Tick()
        {
            var slot = SaveSystem.Instance.CurrentSlot;
            if (slot != shown)
                Status.Text = $"Playing in slot {shown = slot}";
        }

        private static void Switched(bool loaded) =>
            Log.Info(loaded ? "The desk loaded the slot." : "The desk's slot has a new game or an answered copy.");
    }
}
