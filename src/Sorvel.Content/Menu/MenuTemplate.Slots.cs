using Sorvel.Game;
using Sorvel.UI;

namespace Sorvel.Content;

public static partial class MenuTemplate
{
    /// <summary>The slot bubbles' places in the slot menu, beside one another over the main bubble, in world units.</summary>
    private static readonly float[] SlotColumns = [-2.6f, 0, 2.6f];

    private const float SlotRise = 0.35f;

    /// <summary>Where the slot bubbles come from and go to: the current one out of the main bubble, the others from the sides.</summary>
    private static readonly float[] SlotOutside = [-11, -8, 0, 8, 11];

    /// <summary>A slot's picture is drawn at half the size of the bubble's, inside the slot button's ring.</summary>
    private const float SlotPictureScale = 0.5f;

    /// <summary>
    /// The middle slot's place on the canvas: left of the bubble, so that the three slots keep inside the window and
    /// clear of Verir.
    /// </summary>
    private static readonly Vector2 SlotsAt = new(250, -10);

    private static void AddSlots(SceneObject root, SceneObject logic, BubbleParts bubble)
    {
        var owner = logic.AddChild("Slots");
        var places = root.AddChild("Slot places", (SlotsAt / Image.UnitsPerWorldUnit).WithZ(0));
        var inside = SlotColumns
            .Select((x, s) => places.AddChild($"Slot {s + 1} place", new Vector3(x, SlotRise, 0)).Transform)
            .ToArray();
        var outside = SlotOutside
            .Select((x, k) => places.AddChild($"Slot way {k + 1}", new Vector3(x, SlotRise, 0)).Transform)
            .ToArray();
        var deletes = SlotColumns
            .Select((x, s) => places.AddChild($"Delete {s + 1}", new Vector3(x, SlotRise - 2.55f, 0)).Transform)
            .ToArray();

        var slots = new SceneObject[SaveSlots];
        var visuals = new VBS_VisualSlotComponents[SaveSlots];
        var contents = new SpriteRenderer?[SaveSlots];
        var faders = new SpriteRenderer?[SaveSlots];
        var warnings = new SpriteRenderer?[SaveSlots];
        var views = new VBS_SlotInfoView[SaveSlots];
        for (var s = 0; s < SaveSlots; s++)
        {
            slots[s] = root.AddChild($"Slot {s + 1}", inside[s].LocalPosition + places.Transform.LocalPosition);
            (visuals[s], contents[s], faders[s], warnings[s]) = AddSlotBubble(slots[s]);
            views[s] = AddSlotInfo(slots[s], s);
        }

        owner.Add(
            new VBS_Manager
            {
                m_SlotIcons_Normal =
                [
                    .. Enumerable.Range(0, SaveSlots).Select(_ => (Sprite)MenuArt.Button(MenuIcon.Slots, false)),
                ],
                m_SlotIcons_Selected =
                [
                    .. Enumerable.Range(0, SaveSlots).Select(_ => (Sprite)MenuArt.Button(MenuIcon.Slots, true)),
                ],
                m_LR_NewGame = Texts.Menu.NewGame,
                m_LR_Continue = Texts.Menu.Continue,
                m_LR_Stages = [.. Texts.StageNames.Skip(1).Take(7)],
                m_LR_Sandbox = Texts.StageNames[^1],
                m_LR_Melodies = Texts.Menu.Slot.Melodies,
                m_LR_Secrets = Texts.Menu.Slot.Secrets,
            }
        );
        owner.Add(
            new VBS_Visuals
            {
                m_MainSlot = new VBS_VisualSlotComponents { m_MeshRenderers = [bubble.Frame] },
                m_Slots = visuals,
                m_ARP_Levels = LevelPictures,
                m_ARP_Sandbox = new UIInputResource { m_Sprites = [MenuArt.LevelPicture(7)] },
                m_Content_Slot = contents,
                m_ContentFader_Slot = faders,
                m_Warning_Slot = warnings,
                m_BubbleContent = bubble.Picture,
                m_BubbleContentFade = bubble.FadingPicture,
            }
        );
        owner.Add(
            new VBS_UIContent
            {
                m_Slots = views,
                m_BaseSpriteColor = Color.White,
                m_BaseTextColor = TextColor,
            }
        );
        owner.Add(
            new VBS_BubbleReposition
            {
                m_Pivot_Out_Leftmost = outside[0],
                m_Pivot_Out_Left = outside[1],
                m_Pivot_Out_Central = outside[2],
                m_Pivot_Out_Right = outside[3],
                m_Pivot_Out_Rightmost = outside[4],
                m_Pivot_In_Slot1Position = inside[0],
                m_Pivot_In_Slot2Position = inside[1],
                m_Pivot_In_Slot3Position = inside[2],
                m_Pivot_Slot1 = slots[0].Transform,
                m_Pivot_Slot2 = slots[1].Transform,
                m_Pivot_Slot3 = slots[2].Transform,
            }
        );
        owner.Add(
            new VBS_UIPivots
            {
                m_SlotsPivots = inside,
                // A delete's name stands on its button's place, and hangs under it as every button's name does.
                m_ButtonPivots = deletes,
                m_LabelPivots = deletes,
            }
        );
    }

    private const int SaveSlots = 3;

    /// <summary>A slot's bubble: the picture of the furthest level it has reached, its fade, and the mark of a conflict.</summary>
    private static (VBS_VisualSlotComponents, SpriteRenderer, SpriteRenderer, SpriteRenderer) AddSlotBubble(
        SceneObject slot
    )
    {
        var material = new Material(SlotShader) { Name = $"{slot.Name} picture" };
        var picture = slot.AddChild("Picture").On(GameLayers.Menu);
        picture.Transform.LocalScale = new Vector3(SlotPictureScale);
        var content = picture.Add(
            new SpriteRenderer
            {
                Sprite = MenuArt.LevelPicture(0),
                SharedMaterial = material,
                SortingOrder = SlotOrder,
                Enabled = false,
            }
        );
        var fadeOwner = slot.AddChild("Fading picture").On(GameLayers.Menu);
        fadeOwner.Transform.LocalScale = new Vector3(SlotPictureScale);
        var fader = fadeOwner.Add(
            new SpriteRenderer
            {
                Sprite = MenuArt.LevelPicture(0),
                Color = Color.White.WithAlpha(0),
                SortingOrder = SlotOrder + 1,
                Enabled = false,
            }
        );
        var warning = slot.AddChild("Warning", new Vector3(0.7f, 0.7f, 0))
            .On(GameLayers.Menu)
            .Add(
                new SpriteRenderer
                {
                    Sprite = MenuArt.SlotWarning,
                    Color = Color.White.WithAlpha(0),
                    SortingOrder = SlotOrder + 2,
                    Enabled = false,
                }
            );
        var parts = new VBS_VisualSlotComponents
        {
            m_SpriteRenderers = [content, fader, warning],
            m_CortexMaterial = material,
        };
        return (parts, content, fader, warning);
    }

    /// <summary>
    /// What a slot says, on a small canvas that moves with it: its icon over its upper right, clear of the logo, and below
    /// it whether it continues or begins, where it has got to, and its secrets or melodies.
    /// </summary>
    private static VBS_SlotInfoView AddSlotInfo(SceneObject slot, int index)
    {
        var canvas = slot.AddChild("Texts").On(GameLayers.Menu).AsWorldCanvas(new Vector2(260, 420), SlotTextOrder);
        var icon = slot.AddChild("Icon", new Vector3(0.75f, 1.05f, 0))
            .On(GameLayers.Menu)
            .Add(new SpriteRenderer { Sprite = MenuArt.Button(MenuIcon.Slots, false), SortingOrder = SlotTextOrder });
        icon.Transform.LocalScale = new Vector3(0.5f);
        var header = AddText(canvas, "Header", null, new Vector2(250, 40), new Vector2(0, -125), 28, TitleColor);
        var current = AddText(canvas, "Stage", null, new Vector2(250, 34), new Vector2(0, -160), 22);
        var progress = AddText(canvas, "Progress", null, new Vector2(250, 30), new Vector2(0, -190), 20, QuietText);
        var timestamp = AddText(canvas, "Date", null, new Vector2(250, 26), new Vector2(0, -215), 16, QuietText);

        // The time of a run through the story that is still going, in the place of the date, which is not shown.
        var runTime = AddText(canvas, "Speed run", null, new Vector2(120, 26), new Vector2(14, -215), 16, QuietText);
        var runMark = slot.AddChild("Speed run mark", new Vector3(-0.42f, -2.15f, 0))
            .On(GameLayers.Menu)
            .Add(
                new SpriteRenderer
                {
                    Sprite = MenuArt.AudioStep(lit: true),
                    SortingOrder = SlotTextOrder,
                    Enabled = false,
                }
            );
        var speedRun = slot.AddChild("Speed run").Add(new RawSpeedRunView { m_Icon = runMark, m_Timer = runTime });
        return canvas.Add(
            new VBS_SlotInfoView
            {
                m_Index = index,
                m_Icon = icon,
                m_Header = header,
                m_Current = current,
                m_Secrets = progress,
                m_Timestamp = timestamp,
                m_SpeedRun = speedRun,
            }
        );
    }
}
