/*
 * Builds the menu's panels of text, bars and questions in code. AddPanels runs once through the
 * builders. Most builders get a panel, its canvas and its fade from AddPanel, fill the panel, and
 * hand canvas and fade to a UIItem component on the logic object, which holds them from then on.
 * Credits returns the pair for AddPanels to register, and the instructions gather three panels
 * into one item. Components that refer to labels, images or groups are added after those exist, so
 * the order inside each builder matters.
 */
using DRAVO.Language;
using Sorvel.UI;
using VUR;
using ControlTexts = Sorvel.Content.Texts.Menu.Controls;

namespace Sorvel.Content;

public static partial class MenuTemplate
{
    /// <summary>
    /// The base size for the panels' text. Credits, headings and the restart warning add or
    /// subtract 2 from it, so a change here moves those sizes as well.
    /// </summary>
    private const float PanelTextSize = 24;

    /// <summary>The screens that show more than buttons: credits, language, instructions, audio, the restart warning and the skip question.</summary>
    private static void AddPanels(SceneObject screen, SceneObject logic)
    {
        // Panels under this rect are placed relative to the bubble, so an offset of zero puts one
        // right over it.
        var panels = screen.AddRect("Panels", at: BubbleAt);
        var (credits, creditsFade) = AddCredits(panels);
        logic.Add(new UIItem_Credits { m_Canvas = credits, m_AnimComponent = creditsFade });
        AddLanguage(panels, logic);
        AddInstructions(panels, logic);
        AddAudio(panels, logic);
        AddRestartWarning(panels, logic);
        // The skip question hangs from the screen and not from the shared rect, so it passes
        // BubbleAt itself.
        AddSkipPopup(screen, logic);
    }

    /// <summary>The game, then the libraries and the fonts that it is made with, a line each; the headings in gold.</summary>
    private static (Canvas Canvas, UIAnimatableComponent Fade) AddCredits(SceneObject panels)
    {
        var lines = Texts.Menu.CreditLines;
        const float LineHeight = 34;
        // The extra 60 is a margin of 30 above and below the lines. Ten lines give 400: the first
        // is centred at 200 - 30 - 17 = 153 and the last at -153.
        var height = LineHeight * lines.Count + 60;
        var (panel, canvas, fade) = AddPanel(panels, "Credits", new Vector2(560, height), default);
        for (var i = 0; i < lines.Count; i++)
        {
            // Headings are told apart by their localization key alone. A new or renamed heading
            // must be added to the test below, or it is drawn small and in the plain text colour.
            var key = lines[i].m_LocalizationKey;
            var heading = key is "CREDITS_GAME" or "CREDITS_LIBRARIES" or "CREDITS_FONTS";
            AddText(
                panel,
                $"Line {i + 1}",
                lines[i],
                new Vector2(500, LineHeight),
                new Vector2(0, height / 2 - 30 - LineHeight * (i + 0.5f)),
                heading ? PanelTextSize + 2 : PanelTextSize - 2,
                heading ? TitleColor : TextColor
            );
        }
        return (canvas, fade);
    }

    /// <summary>The language spoken now, by its own name, between the arrows that step through the others.</summary>
    private static void AddLanguage(SceneObject panels, SceneObject logic)
    {
        var (panel, canvas, fade) = AddPanel(panels, "Language", new Vector2(380, 150), default);
        AddText(
            panel,
            "Title",
            Texts.Menu.Language,
            new Vector2(340, 40),
            new Vector2(0, 38),
            PanelTextSize,
            QuietText
        );
        // The label starts without text. The setter added next receives it together with the list
        // of language names, and MenuTemplateLanguageName then receives that setter, so the three
        // must be made in this order.
        var name = AddText(panel, "Name", null, new Vector2(340, 60), new Vector2(0, -18), 40, TitleColor);
        var names = name.SceneObject.Add(
            new LanguageSetter_Multiple { m_Text = name, m_Resources = [.. Texts.Menu.LanguageNames] }
        );
        panel.Add(new MenuTemplateLanguageName { m_Names = names });
        logic.Add(new UIItem_Language { m_Canvas = canvas, m_AnimComponent = fade });
    }

    /// <summary>For each way of playing, the six actions and what does each of them.</summary>
    private static void AddInstructions(SceneObject panels, SceneObject logic)
    {
        // One item holds all three panels, each with a canvas and a fade of its own. The panels
        // share the same actions and differ in title and keys.
        var (keys, keysFade) = AddControls(
            panels,
            "Keyboard and mouse",
            ControlTexts.KeyboardAndMouse,
            ControlTexts.KeyboardAndMouseKeys
        );
        var (touch, touchFade) = AddControls(panels, "Touch", ControlTexts.Touch, ControlTexts.TouchKeys);
        var (pad, padFade) = AddControls(panels, "Pad", ControlTexts.Pad, ControlTexts.PadKeys);
        logic.Add(
            new UIItem_Instructions
            {
                m_Canvas_MouseKeyboard = keys,
                m_Anim_MouseKeyboard = keysFade,
                m_Canvas_Touch = touch,
                m_Anim_Touch = touchFade,
                m_Canvas_Gamepad = pad,
                m_Anim_Gamepad = padFade,
            }
        );
    }

    /// <summary>
    /// Pairs actions with keys by index: keys[i] must belong to actions[i]. A shorter key list
    /// throws when its end is passed, and extra keys are left out.
    /// </summary>
    private static (Canvas, UIAnimatableComponent) AddControls(
        SceneObject panels,
        string name,
        UILanguageResource title,
        IReadOnlyList<UILanguageResource> keys
    )
    {
        // A row is tall enough for a key's words in two lines at full size; the names are short, and the keys have
        // the wider column.
        const float RowHeight = 60;
        var actions = Texts.Menu.Controls.Actions;
        // Six actions give 110 + 360 = 470. The rows then run from y = 135 down to -165, which
        // leaves 40 under the last row.
        var height = 110 + RowHeight * actions.Count;
        var (panel, canvas, fade) = AddPanel(panels, name, new Vector2(640, height), default);
        AddText(panel, "Title", title, new Vector2(580, 50), new Vector2(0, height / 2 - 44), 30, TitleColor);
        // Both arrays keep row order, so index i in each gives the two halves of one row.
        var names = new Label[actions.Count];
        var matters = new Label[actions.Count];
        for (var i = 0; i < actions.Count; i++)
        {
            // The first row's top edge is 70 below the panel's top and the title's bottom edge is
            // 69 below it, so they just clear each other, whatever the number of rows.
            var y = height / 2 - 100 - RowHeight * i;
            names[i] = AddText(
                panel,
                $"Action {i + 1}",
                actions[i],
                new Vector2(250, RowHeight),
                new Vector2(-175, y),
                PanelTextSize,
                QuietText,
                TextAlignment.Right
            );
            // The action column ends at x = -50 and this one starts at -25. With right and left
            // alignment, the two texts face each other across that gap of 25.
            matters[i] = AddText(
                panel,
                $"Key {i + 1}",
                keys[i],
                new Vector2(320, RowHeight),
                new Vector2(135, y),
                PanelTextSize,
                TextColor,
                TextAlignment.Left
            );
        }
        panel.Add(new MenuTemplateMirroredRows { m_Names = names, m_Matters = matters });
        return (canvas, fade);
    }

    /// <summary>Three rows of a name and a bar of ten steps; the buttons either side of each bar set it.</summary>
    private static void AddAudio(SceneObject panels, SceneObject logic)
    {
        var (panel, canvas, fade) = AddPanel(panels, "Audio", new Vector2(300, 420), default, backing: false);
        (UILanguageResource Name, AudioGlobals.AudioType Channel)[] rows =
        [
            (Texts.Menu.Audio.Master, AudioGlobals.AudioType.MASTER),
            (Texts.Menu.Audio.Music, AudioGlobals.AudioType.MUSIC),
            (Texts.Menu.Audio.Effects, AudioGlobals.AudioType.SFX),
        ];
        const float BarWidth = 250;
        const float BarHeight = 18;
        for (var i = 0; i < rows.Length; i++)
        {
            // AudioRows is in world units and the panel in canvas units, hence the factor. It
            // needs an entry for each of the three rows.
            var y = AudioRows[i] * Image.UnitsPerWorldUnit;
            AddText(
                panel,
                $"{rows[i].Channel} name",
                rows[i].Name,
                new Vector2(280, 36),
                new Vector2(0, y + 30),
                PanelTextSize,
                TextColor
            );
            // The name spans y + 12 to y + 48 and the bar y - 17 to y + 1, so 11 units stay free
            // between them.
            var bar = panel.AddRect($"{rows[i].Channel} bar", new Vector2(BarWidth, BarHeight), new Vector2(0, y - 8));
            // The step count divides the bar evenly: ten steps are 25 wide each, with centres from
            // 12.5 to 237.5 measured from the bar's left edge.
            var steps = AudioGlobals.m_numberSteps;
            for (var step = 0; step < steps; step++)
                bar.AddRect(
                        $"Step {step + 1}",
                        new Vector2(BarWidth / steps, BarHeight),
                        new Vector2((step + 0.5f) * BarWidth / steps, 0),
                        Anchors.Left
                    )
                    .Add(new Image { Sprite = MenuArt.AudioStep(false) });
            // The lit part is one image, not one for each step. It is made at full width and
            // handed to the controller along with the row's channel.
            var filled = bar.AddRect("Filled", new Vector2(BarWidth, BarHeight), anchors: Anchors.Left)
                .Add(new Image { Sprite = MenuArt.AudioStep(true), Border = BarHeight / 2 });
            bar.Add(new SliderViewController { barFilled = filled, typeAudioSlider = rows[i].Channel });
        }
        logic.Add(new UIItem_Audio { m_Canvas = canvas, m_AnimComponent = fade });
        // The item only switches the canvas; the panel is seen whenever it is on.
        panel.Require<CanvasGroup>().Alpha = 1;
    }

    /// <summary>
    /// Below the bubble when a level with a game under way is chosen again: its picture, and the warning that a restart
    /// clears it, which turns to "cleared" once it has.
    /// </summary>
    private static void AddRestartWarning(SceneObject panels, SceneObject logic)
    {
        // The offset of -262 is measured from the bubble's place. Across the panel the picture
        // ends at x = -214 and the messages start at -200, so the two do not touch.
        var (panel, canvas, fade) = AddPanel(panels, "Restart warning", new Vector2(600, 96), new Vector2(0, -262));
        var pictureOwner = panel.AddRect("Level", new Vector2(72), new Vector2(-250, 0));
        var picture = pictureOwner.Add(new Image { Sprite = MenuArt.LevelPicture(0) });
        // This group belongs to the picture alone, so it can dim while the panel's own fade leaves
        // the whole at full strength.
        var pictureGroup = pictureOwner.Add<CanvasGroup>();
        var warningGroup = Message("Warning", Texts.Menu.Level.RestartWarning, PanelTextSize - 2, TextColor);
        var doneGroup = Message("Done", Texts.Menu.Level.RestartDone, PanelTextSize, TitleColor);
        // Both messages occupy the same place, so the news must start hidden or it would be drawn
        // together with the warning.
        doneGroup.Alpha = 0;

        // Off, on, and cleared: the picture dims and the warning gives way to the news.
        var level = Animated(
            panel.AddChild("Level animation"),
            new UIAnimation_CanvasGroupAlpha
            {
                m_Target = pictureGroup,
                m_AnimPkgs = [Fades.Fade(1, 1, 0.2f), Fades.Fade(1, 1, 0.2f), Fades.Fade(1, 0.3f, 0.5f)],
            },
            new UIAnimation_CanvasGroupAlpha
            {
                m_Target = warningGroup,
                m_AnimPkgs = [Fades.Fade(1, 1, 0.2f), Fades.Fade(1, 1, 0.2f), Fades.Fade(1, 0, 0.3f)],
            },
            new UIAnimation_CanvasGroupAlpha
            {
                m_Target = doneGroup,
                m_AnimPkgs = [Fades.Fade(0, 0, 0.2f), Fades.Fade(0, 0, 0.2f), Fades.Fade(0, 1, 0.4f)],
            }
        );
        // The item gets two animations: one fades the whole panel, the other changes what is
        // inside it. The three target lists above must keep the same order of states, because the
        // third entry in each belongs to the clearing: picture to 0.3, warning to 0, news to 1.
        logic.Add(
            new UIItem_SaveWarning
            {
                m_Canvas = canvas,
                m_AnimComponent_Main = fade,
                m_AnimComponent_Level = level,
                m_InputResource = LevelPictures,
                m_LevelWithSave = picture,
            }
        );

        // The warning and the news stand in one place, and the animation passes from one to the other.
        CanvasGroup Message(string name, UILanguageResource text, float fontSize, Color color)
        {
            var group = panel.AddRect(name, new Vector2(480, 80), new Vector2(40, 0)).Add<CanvasGroup>();
            AddText(group.SceneObject, "Text", text, new Vector2(480, 80), default, fontSize, color);
            return group;
        }
    }

    /// <summary>The question before the game quits by the skip action, with the exit popup's words.</summary>
    private static void AddSkipPopup(SceneObject screen, SceneObject logic)
    {
        var (panel, canvas, fade) = AddPanel(screen, "Skip popup", new Vector2(520, 260), BubbleAt);
        // Relies on AddPanel having put a CanvasGroup on the panel. The popup takes this group in
        // addition to the canvas.
        var group = panel.Require<CanvasGroup>();
        AddText(panel, "Question", Texts.Menu.Popups.ExitAsk, new Vector2(460, 80), new Vector2(0, 62), 30, TextColor);
        // The popup is made before its buttons because they take its handlers as callbacks. Its
        // accept and cancel fields can be filled only afterwards, from what AddSkipChoice returns.
        var popup = logic.Add(
            new UIItem_SkipPopup
            {
                m_Canvas = canvas,
                m_CanvasGroup = group,
                m_AnimComponent = fade,
            }
        );
        // The same resource object goes to the button, for its first picture, and to the popup.
        var accept = Of(MenuIcon.Confirm);
        var cancel = Of(MenuIcon.Cancel);
        var (acceptIcon, acceptAnimation) = AddSkipChoice(
            panel,
            "Yes",
            Texts.Menu.Popups.Yes,
            accept,
            new Vector2(110, -40),
            popup.Handle_OnAcceptFocus,
            popup.Handle_OnAcceptClick
        );
        // Refusal stands on the left and agreement on the right, the same sides that ChoiceAt
        // gives the other popups' pairs. The labels are 200 wide at -110 and 110, which leaves 20
        // between them.
        var (cancelIcon, cancelAnimation) = AddSkipChoice(
            panel,
            "No",
            Texts.Menu.Popups.No,
            cancel,
            new Vector2(-110, -40),
            popup.Handle_OnCancelFocus,
            popup.Handle_OnCancelClick
        );
        (popup.m_IR_Accept, popup.m_Icon_Accept, popup.m_AnimComponent_Accept) = (accept, acceptIcon, acceptAnimation);
        (popup.m_IR_Cancel, popup.m_Icon_Cancel, popup.m_AnimComponent_Cancel) = (cancel, cancelIcon, cancelAnimation);

        // The order counts: index 0 is the unselected picture, which AddSkipChoice shows first,
        // and index 1 the selected one.
        static UIInputResource Of(MenuIcon icon) =>
            new() { m_Sprites = [MenuArt.Button(icon, false), MenuArt.Button(icon, true)] };
    }

    /// <summary>
    /// Makes one button and returns its image and animation, which the caller must store in the
    /// popup.
    /// </summary>
    private static (Image, UIAnimatableComponent) AddSkipChoice(
        SceneObject panel,
        string name,
        UILanguageResource text,
        UIInputResource icon,
        Vector2 at,
        Action focus,
        Action click
    )
    {
        var choice = panel.AddRect(name, new Vector2(MenuArt.ButtonSize), at);
        var image = choice.Add(new Image { Sprite = icon.m_Sprites[0], IsPointerTarget = true });
        // The receiver sits on the same object as the pointer target image. The choice is made
        // when the pointer goes down, not when it is released.
        choice.Add(new UIInputReceiver { m_OnPointerEnter = focus, m_OnPointerDown = click });
        AddText(choice, "Label", text, new Vector2(200, 36), new Vector2(0, -72), PanelTextSize, TextColor);
        // Scales the button's own transform, so the label under it swells too, up to 1.12 times
        // its size.
        var animation = Swelling(choice);
        return (image, animation);
    }
}
