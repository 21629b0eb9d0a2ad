using Sorvel.UI;
using VUR;

namespace Sorvel.Content;

public static partial class MenuTemplate
{
    /// <summary>The pool of buttons and labels, and the pivots that the layout moves and they follow.</summary>
    private sealed record Pool(
        UIItem_ButtonAligner Aligner,
        UIItem_BubbleButton[] Buttons,
        UIItem_BubbleButtonLabel[] Labels,
        KIRN_ButtonBehaviour[] Selectable,
        SceneObject Pivots
    );

    /// <summary>What each button of the menu shows: its icon, plain and highlighted, and its name.</summary>
    private sealed record Resources(
        UIInputResource Continue,
        UIInputResource Confirm,
        UIInputResource Back,
        UIInputResource Settings,
        UIInputResource Levels,
        UIInputResource Instructions,
        UIInputResource Sound,
        UIInputResource Louder,
        UIInputResource Quieter,
        UIInputResource Credits,
        UIInputResource Restart,
        UIInputResource Language,
        UIInputResource Previous,
        UIInputResource Next,
        UIInputResource Slots,
        UIInputResource SlotChoice,
        UIInputResource SlotDelete,
        UIInputResource Website,
        UIInputResource Community,
        UIInputResource FullScreen,
        UIInputResource Window,
        UIInputResource[] LevelButtons,
        UIInputResource Exit,
        UIInputResource Cancel,
        UIInputResource Lobby,
        UIInputResource LobbyLocked
    )
    {
        public static Resources Build() =>
            new(
                Of(MenuIcon.Play, Texts.Menu.Continue),
                Of(MenuIcon.Confirm, Texts.Menu.Level.Confirm),
                Of(MenuIcon.Back, Texts.Menu.Back),
                Of(MenuIcon.Settings, Texts.Menu.Settings),
                Of(MenuIcon.Levels, Texts.Menu.Levels),
                Of(MenuIcon.Instructions, Texts.Menu.Instructions),
                Of(MenuIcon.Audio, Texts.Menu.Sound),
                Of(MenuIcon.Plus, Texts.Menu.Audio.Louder),
                Of(MenuIcon.Minus, Texts.Menu.Audio.Quieter),
                Of(MenuIcon.Credits, Texts.Menu.Credits),
                Of(MenuIcon.Restart, Texts.Menu.Level.Restart),
                Of(MenuIcon.Language, Texts.Menu.Language),
                Of(MenuIcon.Up, Texts.Menu.Previous),
                Of(MenuIcon.Down, Texts.Menu.Next),
                Of(MenuIcon.Slots, Texts.Menu.Slots),
                // A slot's button is a ring round the slot's bubble, whose own texts name it.
                new UIInputResource { m_Sprites = [MenuTemplateArt.SlotRing(false), MenuTemplateArt.SlotRing(true)] },
                Of(MenuIcon.Delete, Texts.Menu.Slot.Delete),
                Of(MenuIcon.Link, Texts.Menu.Website),
                Of(MenuIcon.Link, Texts.Menu.Community),
                Of(MenuIcon.FullScreen, Texts.Menu.FullScreen),
                Of(MenuIcon.Window, Texts.Menu.Window),
                [
                    .. Enumerable
                        .Range(1, 7)
                        .Select(level => new UIInputResource
                        {
                            m_Sprites =
                            [
                                MenuTemplateArt.LevelButton(level, false),
                                MenuTemplateArt.LevelButton(level, true),
                            ],
                            m_LanguageResource = Texts.StageNames[level],
                        }),
                ],
                Of(MenuIcon.Exit, Texts.Menu.Exit),
                Of(MenuIcon.Cancel, Texts.Menu.Popups.Cancel),
                Of(MenuIcon.Lobby, null),
                Of(MenuIcon.LobbyLocked, null)
            );

        private static UIInputResource Of(MenuIcon icon, UILanguageResource? name) =>
            new() { m_Sprites = [MenuArt.Button(icon, false), MenuArt.Button(icon, true)], m_LanguageResource = name };
    }

    /// <summary>
    /// Eight buttons with their labels, drawn above the slots' bubbles, each following a pivot of its own. The pivots
    /// stand in the world round the bubble's middle, where the layout puts them in world units.
    /// </summary>
    private static Pool AddPool(SceneObject root, SceneObject screen)
    {
        var owner = screen.AddRect("Buttons");
        owner.Add(new Canvas { OverridesSorting = true, SortingOrder = ButtonOrder });
        var pivots = root.AddChild("Pivots", (BubbleAt / Image.UnitsPerWorldUnit).WithZ(0));

        var buttons = new UIItem_BubbleButton[PoolSize];
        var labels = new UIItem_BubbleButtonLabel[PoolSize];
        var buttonPivots = new Transform[PoolSize];
        var labelPivots = new Transform[PoolSize];
        var selectable = new KIRN_ButtonBehaviour[PoolSize];
        for (var i = 0; i < PoolSize; i++)
        {
            labels[i] = AddLabel(owner, i);
            (buttons[i], selectable[i]) = AddButton(owner, i, labels[i]);
            buttonPivots[i] = Pivot(pivots, $"Button pivot {i}", buttons[i].Transform);
            labelPivots[i] = Pivot(pivots, $"Label pivot {i}", labels[i].Transform);
            labels[i]
                .SceneObject.Add(
                    new MenuLabelHang
                    {
                        m_Pivot = labelPivots[i].SceneObject.Require<CopyPosition>(),
                        m_Text = labels[i].m_Text!.SceneObject.Require<AnchoredRect>(),
                        m_Drop = LabelDrop,
                        m_TopFrom = ButtonCircle * 0.8f,
                    }
                );
        }

        var aligner = owner.Add(
            new UIItem_ButtonAligner
            {
                m_BubbleButtons = buttons,
                m_BubbleLabels = labels,
                m_Button_Pivots = buttonPivots,
                m_Label_Pivots = labelPivots,
                m_Layouts = [LanguageLayout, AudioLayout],
                m_OffsetMagnitude = ButtonCircle,
                m_LabelDistance = LabelGap,
                m_AdjustmentDistance = ButtonCircle + LabelGap,
                // Two buttons or fewer face each other across the bubble; more start at the top and go round clockwise.
                m_InitialAngleA = 180,
                m_InitialAngleB = 90,
            }
        );
        owner.Add(
            new ButtonsAndLabelsReferences
            {
                m_CircleLayoutButtons = buttons,
                m_CircleLayoutLabels = labels,
                m_SlotsLayoutButtons = buttons,
                m_SlotsLayoutLabels = labels,
            }
        );
        return new Pool(aligner, buttons, labels, selectable, pivots);
    }

    /// <summary>
    /// A button: its object follows the pivot and fades, a child pops it in and out and swells it when chosen, and the
    /// layout's own scale sits below that, on the face that the pointer hits.
    /// </summary>
    private static (UIItem_BubbleButton, KIRN_ButtonBehaviour) AddButton(
        SceneObject owner,
        int index,
        UIItem_BubbleButtonLabel label
    )
    {
        var root = owner.AddRect($"Button {index}", new Vector2(MenuArt.ButtonSize));
        var group = root.Add<CanvasGroup>();
        group.Alpha = 0;
        var pop = root.AddRect("Pop");
        var scaler = pop.AddRect("Scaler");
        var face = scaler
            .AddRect("Face", new Vector2(MenuArt.ButtonSize))
            .Add(new Image { Sprite = MenuArt.Button(MenuIcon.Play, false) });

        const float In = 0.3f;
        const float Out = 0.2f;
        const float Instant = 0.01f;
        var animation = Animated(
            root,
            new UIAnimation_CanvasGroupAlpha
            {
                m_Target = group,
                m_AnimPkgs =
                [
                    Fades.Fade(0, 1, In),
                    Fades.Fade(1, 0, Out),
                    Fades.Fade(1, 1, Instant),
                    Fades.Fade(1, 1, Instant),
                    Fades.Fade(0, 0, Instant),
                    Fades.Fade(1, 1, Instant),
                ],
            },
            new UIAnimation_TransformScale
            {
                m_Target = pop.Transform,
                m_AnimPkgs =
                [
                    Scale(0.6f, 1, In, Overshoot),
                    Scale(1, 0.6f, Out),
                    Scale(1, ChosenSwell, 0.18f, Overshoot),
                    Scale(ChosenSwell, 1, 0.18f),
                    Scale(0.6f, 0.6f, Instant),
                    Scale(1, 1, Instant),
                ],
            }
        );

        var button = root.Add(
            new UIItem_BubbleButton
            {
                m_AnimatableComponent = animation,
                m_ImageComponent = face,
                m_ItemLabel = label,
                m_Scaler = scaler.Transform,
            }
        );
        root.Add(
            new UIInputReceiver
            {
                m_OnPointerEnter = button.Handle_OnHighlight,
                m_OnPointerDown = button.Handle_OnClick,
            }
        );
        // The pad's selection moves the menu's focus, as the pointer's does.
        var selectable = root.Add(
            new KIRN_ButtonBehaviour { m_Rect = root.Require<AnchoredRect>(), m_OnSelected = button.Handle_OnHighlight }
        );
        return (button, selectable);
    }

    private static UIItem_BubbleButtonLabel AddLabel(SceneObject owner, int index)
    {
        var root = owner.AddRect($"Label {index}", LabelSize);
        var group = root.Add<CanvasGroup>();
        group.Alpha = 0;
        var text = AddText(root, "Text", null, LabelSize, new Vector2(0, -LabelDrop), LabelFontSize);
        // A name keeps to one line under its button, and shrinks where it is long.
        text.Wraps = false;
        return root.Add(
            new UIItem_BubbleButtonLabel
            {
                m_AnimatableComponent = Fade(root, group, 0.25f),
                m_Text = text,
                m_Aligner = root.Require<AnchoredRect>(),
                // Centred under its button wherever the button stands.
                m_DirThreshold = float.MaxValue,
            }
        );
    }

    private static Transform Pivot(SceneObject parent, string name, Transform target)
    {
        var pivot = parent.AddChild(name);
        pivot.Add(new CopyPosition { m_Target = target });
        return pivot.Transform;
    }

    /// <summary>Back in its corner, the previous language above the bubble's middle and the next below.</summary>
    private static UILayout_BubbleBtns LanguageLayout =>
        new()
        {
            m_Mode = eDistributionMode.Layout_Language,
            m_UsesFixedBackButton = true,
            m_Positions = [Vector3.Zero, new(0, 1.6f, 0), new(0, -1.6f, 0)],
        };

    /// <summary>Back in its corner, then quieter and louder either side of each of the three bars.</summary>
    private static UILayout_BubbleBtns AudioLayout =>
        new()
        {
            m_Mode = eDistributionMode.Layout_Audio,
            m_UsesFixedBackButton = true,
            m_Positions =
            [
                Vector3.Zero,
                .. AudioRows.SelectMany(row =>
                    new[] { new Vector3(-AudioStepReach, row, 0), new Vector3(AudioStepReach, row, 0) }
                ),
            ],
        };

    /// <summary>The heights of the master, music and effects rows above the bubble's middle, in world units.</summary>
    private static readonly float[] AudioRows = [1.45f, 0, -1.45f];

    private const float AudioStepReach = 1.95f;

    /// <summary>The pad's and the keyboard's selection, over the pool in its order, and the back button's corner.</summary>
    private static void AddSelection(SceneObject logic, SceneObject screen, Pool pool)
    {
        var selection = logic.AddChild("Selection");
        selection.Add<KIRN_SelectableButtons>();
        selection.Add(new KIRN_ButtonSetter { m_SelectableButtons = pool.Selectable });
        selection.Add<KIRN_StashedButtons>();
        selection.Add(new KIRN_Input { m_ActiveInput = true });
        var back = screen.AddRect("Back button's place", at: BackButtonFromTopLeft, anchors: Anchors.TopLeft);
        selection.Add(
            new KIRN_PositionalHelpers
            {
                m_CanvasRect = screen.Require<AnchoredRect>(),
                m_HelperPositions = [back.Require<AnchoredRect>()],
                m_ScreenHeightInGameUnits = WorldHeight,
            }
        );
    }
}
