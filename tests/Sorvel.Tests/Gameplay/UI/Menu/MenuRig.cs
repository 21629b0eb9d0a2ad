/*
 * Builds the object tree of a menu in code and hands back the parts that tests need to reach.
 * AddTo adds the menu's controllers to one object, then the button pool, the selection, the slot
 * menu and the popups as children, and wires them by reference. It only builds: the caller has to
 * run frames before the menu starts and opens a screen. The same rig serves the standalone menu
 * and the one laid over a level, which passes inGame and its level button.
 */
using Sorvel.Game.UI;
using Sorvel.UI;
using VUR;

namespace Sorvel.Tests;

/// <summary>
/// A whole menu without pictures: every part that the menu's start finds, a pool of eight buttons on pivots, the slot
/// menu and the popups, each popup with a cancel and a confirm button.
/// </summary>
internal sealed class MenuRig
{
    /// <summary>
    /// Size of each parallel pool array; a valid button index runs from 0 to 7.
    /// </summary>
    public const int PoolSize = 8;

    public required MenuIntermediary Menu { get; init; }
    public required UIItem_ButtonAligner Aligner { get; init; }
    public required CPS_PopupSystem Popups { get; init; }
    public required KIRN_ButtonBehaviour[] Selectable { get; init; }
    public required UIItem_Audio Audio { get; init; }

    public MenuStateMachine Machine => Menu.MenuFSM;

    public MenuButtonManager Buttons => Menu.m_ButtonManager;

    public UIItem_BubbleButton Button(int index) => Aligner.m_BubbleButtons[index];

    /// <summary>Level scenes are named "level1" to "level7".</summary>
    public static MenuRig AddTo(SceneObject root, bool inGame = false, LevelMenuButton? levelButton = null)
    {
        // The fuzz test finds the menu by this name to destroy it.
        var menu = root.AddChild("Menu");
        var intermediary = menu.Add(
            new MenuIntermediary
            {
                m_Scene_Levels = [.. Enumerable.Range(1, 7).Select(level => $"level{level}")],
                m_Scene_Default = "level1",
                m_InGame = inGame,
                m_leavelLevelButton = levelButton,
            }
        );
        menu.Add<MenuStateMachine>();
        menu.Add<MenuStateManager>();
        menu.Add<MenuButtonManager>();
        menu.Add<MenuCallbackContainer>();
        menu.Add<MenuSFXController>();
        menu.Add<MenuVFXController>();
        menu.Add<MenuInputHandler>();
        menu.Add<ActionInputController>();
        menu.Add<MenuLoader>();
        // Seven resources, one for each of the seven level scenes above.
        var bubble = menu.Add(
            new MenuBubbleController { m_IR_Levels = [.. Enumerable.Range(1, 7).Select(_ => new UIInputResource())] }
        );

        var pool = menu.AddChild("Buttons");
        var aligner = pool.Add(new UIItem_ButtonAligner());
        // The arrays share one index: button i, its label, both pivots and its selectable part
        // belong together.
        var buttons = new UIItem_BubbleButton[PoolSize];
        var labels = new UIItem_BubbleButtonLabel[PoolSize];
        var buttonPivots = new Transform[PoolSize];
        var labelPivots = new Transform[PoolSize];
        var selectable = new KIRN_ButtonBehaviour[PoolSize];
        for (var i = 0; i < PoolSize; i++)
        {
            var button = pool.AddChild($"Button {i}");
            buttons[i] = button.Add<UIItem_BubbleButton>();
            selectable[i] = button.Add<KIRN_ButtonBehaviour>();
            labels[i] = pool.AddChild($"Label {i}").Add<UIItem_BubbleButtonLabel>();
            // The pivot copies the position of its button, so it stays on it wherever the button
            // is moved.
            buttonPivots[i] = Pivot(pool, $"Button pivot {i}", buttons[i].Transform);
            labelPivots[i] = Pivot(pool, $"Label pivot {i}", labels[i].Transform);
        }
        (aligner.m_BubbleButtons, aligner.m_BubbleLabels) = (buttons, labels);
        (aligner.m_Button_Pivots, aligner.m_Label_Pivots) = (buttonPivots, labelPivots);
        // Only the language and audio screens get a layout here, with three and seven positions.
        aligner.m_Layouts = [Layout(eDistributionMode.Layout_Language, 3), Layout(eDistributionMode.Layout_Audio, 7)];
        bubble.m_ButtonAligner = aligner;

        var selection = menu.AddChild("Selection");
        selection.Add<KIRN_SelectableButtons>();
        // This is the same array that the rig exposes as Selectable, so tests see the buttons that
        // the selection works on.
        selection.Add(new KIRN_ButtonSetter { m_SelectableButtons = selectable });
        selection.Add<KIRN_StashedButtons>();
        selection.Add(new KIRN_Input { m_ActiveInput = true });
        selection.Add<KIRN_PositionalHelpers>();

        var slots = menu.AddChild("Slots");
        slots.Add<VBS_Manager>();
        slots.Add(new VBS_Visuals { m_BubbleContent = slots.AddChild("Content").Add<Image>() });
        slots.Add(new VBS_UIContent());
        slots.Add(new VBS_BubbleReposition());
        slots.Add(new VBS_UIPivots());

        var popups = menu.AddChild("Popups");
        // The flag marks the manager as the one of a menu inside a level, which is how the overlay
        // tests tell it from another instance.
        popups.Add(new CPS_Manager { m_InGameInstance = inGame });
        var system = popups.Add(
            new CPS_PopupSystem
            {
                m_Loading = Screen(popups, "Loading"),
                m_ConflictResolution = Screen(popups, "Conflict"),
                m_DeleteSlot_Phase1 = Screen(popups, "Delete 1"),
                m_DeleteSlot_Phase2 = Screen(popups, "Delete 2"),
                m_ExitGame = Screen(popups, "Exit"),
                m_NoInternet_Regular = Screen(popups, "No internet"),
                m_LobbyLocked = Screen(popups, "Lobby"),
            }
        );
        menu.Add<SOC_MenuCounter>();
        var audio = menu.AddChild("Audio").Add<UIItem_Audio>();

        return new MenuRig
        {
            Menu = intermediary,
            Aligner = aligner,
            Popups = system,
            Selectable = selectable,
            Audio = audio,
        };
    }

    private static Transform Pivot(SceneObject parent, string name, Transform target)
    {
        var pivot = parent.AddChild(name);
        pivot.Add(new CopyPosition { m_Target = target });
        return pivot.Transform;
    }

    /// <summary>
    /// Positions lie one unit apart from x = -3 on. A count of 3 gives -3, -2 and -1, and a count
    /// of 7 runs from -3 to 3, centred on zero.
    /// </summary>
    private static UILayout_BubbleBtns Layout(eDistributionMode mode, int count) =>
        new()
        {
            m_Mode = mode,
            m_UsesFixedBackButton = true,
            m_Positions = [.. Enumerable.Range(0, count).Select(i => new Vector3(i - 3, -2, 0))],
        };

    /// <summary>
    /// The order of the buttons matters: cancel is index 0 and confirm index 1. The canvas group
    /// sits on the screen's own object and is added before the screen component, because the
    /// initializer runs before the outer Add.
    /// </summary>
    private static CPS_PopupScreen Screen(SceneObject parent, string name)
    {
        var screen = parent.AddChild(name);
        return screen.Add(
            new CPS_PopupScreen
            {
                m_Canvas = screen.Add<CanvasGroup>(),
                m_Buttons =
                [
                    screen.AddChild("Cancel").Add<KIRN_ButtonBehaviour>(),
                    screen.AddChild("Confirm").Add<KIRN_ButtonBehaviour>(),
                ],
            }
        );
    }
}
