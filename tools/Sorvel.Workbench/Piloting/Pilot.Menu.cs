using Sorvel.Game.UI;
using Sorvel.UI;
using VUR;

namespace Sorvel.Workbench;

// The menus, worked as a player works them. A button is found by what it shows; the mouse points at it and clicks, or
// Enter confirms it, the pad's stick moves the selection onto it and a button confirms, and a finger taps it.
public sealed partial class Pilot
{
    /// <summary>Far enough past the stick's dead zone and the menu's threshold, as a thumb pushes.</summary>
    private const float StickPush = 0.95f;

    /// <summary>Pushes of the stick that the pilot tries before it decides that a button cannot be reached.</summary>
    private const int StickTries = 12;

    /// <summary>The pad's button that confirms in the menu and in its popups alike.</summary>
    private const PadButton PadConfirm = PadButton.West;

    /// <summary>The menu that takes input: the overlay's while it is open, and otherwise the menu scene's.</summary>
    public MenuIntermediary Menu => ShownMenu ?? throw Failure($"no menu is on the screen");

    public eMenuState MenuScreen => Menu.MenuFSM.CurrentState;

    /// <summary>The popup in front, if any: the top of the popups' stack, which a close pops.</summary>
    public CPS_PopupScreen? Popup =>
        CPS_PopupSystem.IsAlive && CPS_PopupSystem.Instance.m_Popups.TryPeek(out var front) ? front : null;

    private static MenuIntermediary? ShownMenu =>
        Scenes.FindAll<MenuIntermediary>().FirstOrDefault(menu => menu.IsActiveAndEnabled && menu.HasStarted);

    /// <summary>The menu is on that screen, no longer moving, and takes input.</summary>
    public bool IsOnScreen(eMenuState screen) =>
        ShownMenu is { } menu
        && menu.MenuFSM.CurrentState == screen
        && !menu.MenuFSM.IsTransitioning
        && !menu.m_ButtonManager.InputBlocked();

    public void UntilScreen(eMenuState screen, float within = 6) =>
        Until(() => IsOnScreen(screen), $"the menu settles on its {Describe(screen)}", within);

    /// <summary>
    /// The bubble's core has eased all the way to clear over the picture of <paramref name="level"/>, as the player sees
    /// the main screen once it has settled; the first level's for a slot that has played none.
    /// </summary>
    public void UntilBubbleClears(int level)
    {
        var bubble = Menu.m_BubbleController;
        Until(
            () =>
                bubble.m_TargetOpacity == MenuBubbleController.MINIMUM_OPACITY
                && bubble.m_BubbleOpacity == bubble.m_TargetOpacity * bubble.m_GlobalOpacity,
            "the bubble's core clears",
            within: 8
        );
        var picture = Math.Max(1, level);
        Expect(
            bubble.m_BubbleCore is { m_PreviewImage.Sprite: { } shown, m_ARP_Levels.m_Sprites: var pictures }
                && picture < pictures.Length
                && shown == pictures[picture],
            $"the core shows the picture of level {picture}"
        );
    }

    /// <summary>
    /// A shown button of the pool with that resource, once it has appeared. Where a screen shows one resource on several
    /// buttons, as the slots and audio screens do, the button's place in the screen's list tells which.
    /// </summary>
    public UIItem_BubbleButton ButtonShowing(
        Func<MenuBubbleController, UIInputResource?> resource,
        string what,
        int? id = null
    )
    {
        UIItem_BubbleButton? found = null;
        Until(
            () => (found = Shown(resource(Menu.m_BubbleController), id)) is not null,
            $"the {Describe(MenuScreen)} shows a button for {what}",
            within: 2
        );
        return found!;
    }

    private UIItem_BubbleButton? Shown(UIInputResource? resource, int? id) =>
        resource is null
            ? null
            : Menu
                .m_BubbleController.m_ButtonAligner.m_BubbleButtons.Where(button =>
                    button.IsVisible
                    && button.IsInteractable
                    && button.m_InputResource == resource
                    && (id is null || button.m_ButtonID == id)
                )
                .MinBy(button => button.m_ButtonID);

    /// <summary>Presses the button that shows the resource, and waits until the menu has heard it.</summary>
    public void Press(Func<MenuBubbleController, UIInputResource?> resource, string what) =>
        Press(ButtonShowing(resource, what), what);

    public void Press(UIItem_BubbleButton button, string what)
    {
        var manager = Menu.m_ButtonManager;
        switch (device)
        {
            case InputDevice.Gamepad:
                SelectWithStick(button.SceneObject.Require<KIRN_ButtonBehaviour>(), what);
                Until(() => manager.m_LastFocusIdx == button.m_ButtonID, $"{what} takes the menu's focus", within: 1);
                Tap(PadConfirm);
                break;
            case InputDevice.Keyboard:
                // The mouse comes over it first, as a hand does, and the menu focuses it.
                Click(PointAt(button, what));
                break;
            default:
                Click(PixelOf(Face(button), what));
                break;
        }
        WaitFrames(2);
    }

    /// <summary>
    /// Presses the button as a player does who confirms rather than clicks: on the keyboard the mouse points at it and
    /// Enter confirms; the pad and a finger press as <see cref="Press(UIItem_BubbleButton, string)"/> does.
    /// </summary>
    public void Confirm(UIItem_BubbleButton button, string what)
    {
        if (device != InputDevice.Keyboard)
        {
            Press(button, what);
            return;
        }
        PointAt(button, what);
        Tap(Key.Enter);
        WaitFrames(2);
    }

    /// <summary>
    /// The button pressed once more without the hand moving: Enter again, the pad's confirm again, or another tap on
    /// it. The press goes to wherever the menu's choice now is, as the player's does.
    /// </summary>
    public void ConfirmAgain(UIItem_BubbleButton button, string what)
    {
        switch (device)
        {
            case InputDevice.Gamepad:
                Tap(PadConfirm);
                break;
            case InputDevice.Touch:
                Click(PixelOf(Face(button), what));
                break;
            default:
                Tap(Key.Enter);
                break;
        }
        WaitFrames(2);
    }

    /// <summary>Moves the mouse over the button and waits until the menu focuses it.</summary>
    private Vector2 PointAt(UIItem_BubbleButton button, string what)
    {
        var at = PixelOf(Face(button), what);
        MovePointer(at);
        Until(
            () => Menu.m_ButtonManager.m_LastFocusIdx == button.m_ButtonID,
            $"{what} lights up under the mouse",
            within: 1
        );
        return at;
    }

    private static SceneObject Face(UIItem_BubbleButton button) =>
        button.m_ImageComponent?.SceneObject ?? button.SceneObject;

    /// <summary>One screen back: Esc on the keyboard, the pad's back button, or a tap on the screen's back button.</summary>
    public void Back()
    {
        switch (device)
        {
            case InputDevice.Gamepad:
                Tap(PadButton.East);
                break;
            case InputDevice.Touch:
                Press(bubble => bubble.m_IR_Back, "back");
                break;
            default:
                Tap(Key.Escape);
                break;
        }
    }

    /// <summary>Presses a button of the popup in front: 0 is always cancel.</summary>
    public void Answer(int index, string what)
    {
        var popup = Popup ?? throw Failure($"there is no popup to answer with {what}");
        Until(
            () => !CPS_PopupSystem.Instance.IsAnimating && !CPS_PopupSystem.Instance.m_BlockInput,
            "the popup is ready for an answer",
            within: 2
        );
        Expect(index < popup.m_Buttons.Length, $"the popup has a button for {what}");
        var button = popup.m_Buttons[index];
        if (device == InputDevice.Gamepad)
        {
            SelectWithStick(button, what);
            Tap(PadConfirm);
        }
        else
        {
            var at = PixelOf(button.SceneObject, what);
            if (device == InputDevice.Keyboard)
            {
                MovePointer(at);
                WaitFrames(2);
            }
            Click(at);
        }
        WaitFrames(2);
    }

    /// <summary>The overlay of a level: Esc, the pad's start button, or the on-screen button on a touch screen.</summary>
    public void OpenOverlay()
    {
        var opener =
            Scenes.Find<LevelMenuButton>(includeInactive: true) ?? throw Failure($"the level has no menu button");
        switch (device)
        {
            case InputDevice.Gamepad:
                Tap(PadButton.Start);
                break;
            case InputDevice.Touch:
                Until(
                    () => opener.m_CanvasGroup is not { IsInteractable: false },
                    "the on-screen menu button has come",
                    within: 2
                );
                Click(PixelOf(opener.SceneObject, "the on-screen menu button"));
                break;
            default:
                Tap(Key.Escape);
                break;
        }
        Until(() => opener.IsMenuVisible, "the level's menu opens", within: 1);
        UntilScreen(eMenuState.Main);
    }

    /// <summary>Moves the pad's selection with pushes of the stick until it rests on the button.</summary>
    private void SelectWithStick(KIRN_ButtonBehaviour target, string what)
    {
        var selection = KIRN_SelectableButtons.Instance;
        for (var tries = 0; selection.m_CurrentButton != target; tries++)
        {
            if (tries == StickTries || selection.m_CurrentButton is not { } current)
                throw Failure($"the stick cannot bring the selection to {what}");
            var way = target.GetPosition() - current.GetPosition();
            var push = way.IsNearZero ? Vector2.Zero : way.Normalized * StickPush;
            Push(PadAxis.LeftX, push.X);
            Push(PadAxis.LeftY, push.Y);
            WaitFrames(2);
            Push(PadAxis.LeftX, 0);
            Push(PadAxis.LeftY, 0);
            WaitFrames(2);
        }
    }

    /// <summary>
    /// The middle of the pointer target on or below the object, in pixels, checked against what a pointer there would
    /// really meet, so that nothing drawn over it can go unnoticed.
    /// </summary>
    public Vector2 PixelOf(SceneObject thing, string what)
    {
        var pixel =
            Projected(thing) ?? throw Failure($"{what} has nothing that a pointer can meet, or no camera shows it");
        var met = Pointers.TargetAt(pixel);
        Expect(
            met is not null && (thing.SelfAndDescendants().Contains(met) || met.SelfAndDescendants().Contains(thing)),
            $"a pointer at {pixel} meets {what}, not {met?.Name ?? "nothing"}"
        );
        return pixel;
    }

    /// <summary>The middle of the first pointer target on or below the object, in pixels, if a camera shows it.</summary>
    private static Vector2? Projected(SceneObject thing)
    {
        if (thing.GetAllInChildren<Graphic>().FirstOrDefault(graphic => graphic.IsPointerTarget) is not { } face)
            return null;
        var middle = Vector3.Transform(face.Rect.Bounds.Center.WithZ(0), face.Transform.LocalToWorld);
        if (face.SceneObject.GetInParents<Canvas>() is { IsOverlay: true })
            return middle.XY;
        return CameraShowing(face.SceneObject)?.WorldToScreen(middle).XY;
    }

    private static Camera? CameraShowing(SceneObject thing) =>
        Scenes
            .FindAll<Camera>()
            .Where(camera =>
                camera.IsActiveAndEnabled && camera.Target is null && (camera.CullingMask >> thing.Layer & 1) != 0
            )
            .OrderBy(camera => (camera.IsAboveEffects, camera.Depth))
            .LastOrDefault();

    private static string Describe(eMenuState screen) =>
        screen switch
        {
            eMenuState.Main => "main screen",
            eMenuState.LevelSelector => "level selector",
            eMenuState.LevelOptions => "level's options",
            eMenuState.LevelConfirmation => "restart warning",
            eMenuState.Languages => "language screen",
            _ => $"{screen.ToString().ToLowerInvariant()} screen",
        };
}
