using Sorvel.UI;
using VUR;
using ConflictTexts = Sorvel.Content.Texts.Menu.Conflict;
using PopupTexts = Sorvel.Content.Texts.Menu.Popups;

namespace Sorvel.Content;

public static partial class MenuTemplate
{
    private static readonly Vector2 PopupSize = new(640, 300);

    /// <summary>What a popup's button does, and what it shows and says.</summary>
    private enum Choice
    {
        Close,
        Confirm,
        KeepCurrent,
        KeepFile,
    }

    /// <summary>
    /// The nine popups over the menu, each with its question and its buttons, cancel first: the wait, the save
    /// conflict with its two copies, the two steps of a deletion, the two kinds of no connection, the locked lobby,
    /// the question before a link opens, and the one before the game quits.
    /// </summary>
    private static CPS_SoundService AddPopups(SceneObject root, SceneObject logic, bool inGame)
    {
        var canvas = root.AddChild("Popups").On(GameLayers.Menu).AsWorldCanvas(CanvasSize, PopupOrder);
        var owner = logic.AddChild("Popups");
        var sound = owner.Add<CPS_SoundService>();
        owner.Add(
            new CPS_Manager
            {
                m_InGameInstance = inGame,
                m_SlotIcons =
                [
                    .. Enumerable.Range(0, SaveSlots).Select(_ => (Sprite)MenuArt.Button(MenuIcon.Slots, false)),
                ],
                m_LR_Stages = [.. Texts.StageNames.Skip(1).Take(7)],
                m_LR_Sandbox = Texts.StageNames[^1],
                m_LR_Melodies = Texts.Menu.Slot.Melodies,
                m_LR_Secrets = Texts.Menu.Slot.Secrets,
                m_Sound = sound,
            }
        );
        owner.Add(
            new CPS_PopupSystem
            {
                m_Loading = Popup(canvas, "Wait", PopupTexts.Wait),
                m_ConflictResolution = ConflictPopup(canvas),
                m_DeleteSlot_Phase1 = Ask(canvas, "Delete", PopupTexts.DeleteAsk),
                m_DeleteSlot_Phase2 = Ask(canvas, "Delete for good", PopupTexts.DeleteSure),
                m_NoInternet_Regular = Tell(canvas, "No connection", PopupTexts.NoInternet),
                m_NoInternet_tvOS = Tell(canvas, "No connection on a box", PopupTexts.NoInternet),
                m_LobbyLocked = LockedLobbyPopup(canvas),
                m_ExternalLink = Ask(canvas, "Link", PopupTexts.LinkAsk, PopupTexts.Cancel),
                m_ExitGame = Ask(canvas, "Exit", PopupTexts.ExitAsk),
            }
        );
        return sound;
    }

    /// <summary>A question that the player turns down, by "no" unless another word is given, or agrees to.</summary>
    private static CPS_PopupScreen Ask(
        SceneObject canvas,
        string name,
        UILanguageResource question,
        UILanguageResource? refuse = null
    ) => Popup(canvas, name, question, (Choice.Close, refuse ?? PopupTexts.No), (Choice.Confirm, PopupTexts.Yes));

    /// <summary>News that the player only acknowledges.</summary>
    private static CPS_PopupScreen Tell(SceneObject canvas, string name, UILanguageResource news) =>
        Popup(canvas, name, news, (Choice.Confirm, PopupTexts.Ok));

    private static CPS_PopupScreen Popup(
        SceneObject canvas,
        string name,
        UILanguageResource question,
        params (Choice Choice, UILanguageResource Text)[] choices
    )
    {
        var (panel, screen) = PopupPanel(canvas, name, PopupSize);
        AddText(panel, "Question", question, new Vector2(PopupSize.X - 60, 110), new Vector2(0, 60), 30);
        screen.m_Buttons =
        [
            .. choices.Select(
                (choice, i) => AddChoice(panel, choice.Choice, choice.Text, ChoiceAt(i, choices.Length, -35))
            ),
        ];
        return screen;
    }

    private static readonly Vector2 LockedLobbySize = new(720, 340);

    /// <summary>A notice's second line: quieter than its first, and still clear through the panel's glass.</summary>
    private static readonly Color HintText = Hues.ColdStar;

    /// <summary>The lobby's lock: that the lobby is locked, and under it, quieter, what opens it.</summary>
    private static CPS_PopupScreen LockedLobbyPopup(SceneObject canvas)
    {
        var size = LockedLobbySize;
        var (panel, screen) = PopupPanel(canvas, "Lobby locked", size);
        AddText(panel, "Question", PopupTexts.LobbyLocked, new Vector2(size.X - 60, 50), new Vector2(0, 115), 30);
        AddText(panel, "How", PopupTexts.LobbyHow, new Vector2(size.X - 60, 70), new Vector2(0, 55), 23, HintText);
        screen.m_Buttons = [AddChoice(panel, Choice.Confirm, PopupTexts.Ok, new Vector2(0, -55))];
        return screen;
    }

    /// <summary>The question, and the two copies of the slot side by side, each kept by the button beneath it.</summary>
    private static CPS_PopupScreen ConflictPopup(SceneObject canvas)
    {
        var size = new Vector2(760, 500);
        var (panel, screen) = PopupPanel(canvas, "Conflict", size);
        AddText(panel, "Question", ConflictTexts.Ask, new Vector2(size.X - 60, 80), new Vector2(0, 195), 28);
        screen.m_Slots =
        [
            AddSlotCard(panel, "Current game", ConflictTexts.Current, -185),
            AddSlotCard(panel, "Saved file", ConflictTexts.File, 185),
        ];
        screen.m_Buttons =
        [
            AddChoice(panel, Choice.KeepCurrent, ConflictTexts.Current, new Vector2(-185, -170)),
            AddChoice(panel, Choice.KeepFile, ConflictTexts.File, new Vector2(185, -170)),
        ];
        return screen;
    }

    private static CPS_SaveSlot AddSlotCard(SceneObject panel, string name, UILanguageResource title, float x)
    {
        var card = panel.AddRect(name, new Vector2(330, 230), new Vector2(x, 40));
        card.AddRect("Backing", anchors: Anchors.Fill)
            .Add(
                new Image
                {
                    Sprite = MenuArt.Panel,
                    Border = MenuArt.PanelBorder,
                    Color = Hues.Shade.WithAlpha(0.6f),
                }
            );
        AddText(card, "Title", title, new Vector2(300, 36), new Vector2(0, 90), 24, TitleColor);
        var icon = card.AddRect("Icon", new Vector2(64), new Vector2(-120, 90))
            .Add(new Image { Sprite = MenuArt.Button(MenuIcon.Slots, false) });
        var info = card.AddRect("Info", new Vector2(300, 160), new Vector2(0, -20)).Add<CanvasGroup>();
        var empty = card.AddRect("Empty", new Vector2(300, 160), new Vector2(0, -20)).Add<CanvasGroup>();
        AddText(empty.SceneObject, "Text", Texts.Menu.Slot.Empty, new Vector2(300, 50), default, 26, QuietText);
        return card.Add(
            new CPS_SaveSlot
            {
                m_SlotIcon = icon,
                m_Canvas_SlotInfo = info,
                m_Canvas_SlotEmpty = empty,
                m_ProgressLevel = Info("Stage", 36, 45, 24),
                m_ProgressOther = Info("Progress", 32, 10, 20, QuietText),
                m_Timestamp = Info("Date", 28, -25, 18, QuietText),
                m_Device = Info("Device", 28, -55, 18, QuietText),
            }
        );

        // The copy's lines, one under another, filled in from the copy.
        Label Info(string name, float height, float y, float fontSize, Color? color = null) =>
            AddText(info.SceneObject, name, null, new Vector2(300, height), new Vector2(0, y), fontSize, color);
    }

    /// <summary>How far the veil behind a popup dims the menu: enough that its buttons and labels fall quiet.</summary>
    private const float PopupVeil = 0.82f;

    /// <summary>
    /// A popup's panel in the middle of the screen, over a shade of the whole of it; both fade in and out together. The
    /// middle, and not the bubble: a question stands apart from the screen it interrupts, and centred it reads as the
    /// one thing to answer.
    /// </summary>
    private static (SceneObject, CPS_PopupScreen) PopupPanel(SceneObject canvas, string name, Vector2 size)
    {
        var owner = canvas.AddRect(name, CanvasSize);
        var group = owner.Add<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksPointers = group.IsInteractable = false;
        AddCover(owner, "Shade").Add(new Image { Color = Hues.Space.WithAlpha(PopupVeil), IsPointerTarget = true });
        var panel = owner.AddRect("Panel", size, Vector2.Zero);
        // The panel's glass twice over: once alone it lets the bubble and the buttons behind it read through the question.
        foreach (var layer in new[] { "Depth", "Backing" })
            panel
                .AddRect(layer, anchors: Anchors.Fill)
                .Add(new Image { Sprite = MenuArt.Panel, Border = MenuArt.PanelBorder });
        var screen = owner.Add(new CPS_PopupScreen { m_Canvas = group, m_Animateable = Fade(owner, group, 0.25f) });
        return (panel, screen);
    }

    private static Vector2 ChoiceAt(int index, int count, float y) =>
        new(count == 1 ? 0 : (index == 0 ? -1 : 1) * 120, y);

    private static KIRN_ButtonBehaviour AddChoice(SceneObject panel, Choice choice, UILanguageResource text, Vector2 at)
    {
        var icon = choice switch
        {
            Choice.Close => MenuIcon.Cancel,
            Choice.Confirm => MenuIcon.Confirm,
            _ => MenuIcon.Slots,
        };
        var button = panel.AddRect(text.m_LocalizationKey, new Vector2(MenuArt.ButtonSize), at);
        var face = button
            .AddRect("Face", new Vector2(MenuArt.ButtonSize))
            .Add(new Image { Sprite = MenuArt.Button(icon, false), IsPointerTarget = true });
        AddText(button, "Label", text, new Vector2(220, 34), new Vector2(0, -76), 22);
        var animation = Swelling(button);
        CPSB_Base action = choice switch
        {
            Choice.Close => new CPSB_Close(),
            Choice.Confirm => new CPSB_Confirm(),
            Choice.KeepCurrent => new CPSB_Local(),
            _ => new CPSB_Cloud(),
        };
        action.m_Image = face;
        action.m_Sprite_Deselected = MenuArt.Button(icon, false);
        action.m_Sprite_Selected = MenuArt.Button(icon, true);
        action.m_Animation = animation;
        button.Add(action);
        return button.Add(
            new KIRN_ButtonBehaviour
            {
                m_Rect = button.Require<AnchoredRect>(),
                m_OnSelected = action.OnSelected,
                m_OnDeselected = action.OnDeselected,
                m_OnConfirmation = action.OnClicked,
            }
        );
    }

    /// <summary>A popup's button, the skip question's too, swells a little when it is chosen, and settles back.</summary>
    private static UIAnimatableComponent Swelling(SceneObject button) =>
        Animated(
            button,
            new UIAnimation_TransformScale
            {
                m_Target = button.Transform,
                m_AnimPkgs =
                [
                    Scale(1, 1, 0.01f),
                    Scale(1, 1, 0.01f),
                    Scale(1, 1.12f, 0.18f, Overshoot),
                    Scale(1.12f, 1, 0.18f),
                ],
            }
        );
}
