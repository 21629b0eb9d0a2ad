using Sorvel.UI;

namespace Sorvel.Content;

/// <summary>The panel's parts, as a test or a walkthrough looks at them.</summary>
/// <param name="Slots">One counter for each level that hides secrets, in the order of <see cref="Secrets.Levels"/>.</param>
public sealed record SecretsPanel(SceneObject Root, CanvasGroup Holder, AnchoredRect Rect, SOC_Slot[] Slots)
{
    /// <summary>Whether any of it can be seen.</summary>
    public bool IsShowing => Holder.Alpha > 0;

    /// <summary>The counter of a level that hides secrets.</summary>
    public SOC_Slot SlotOf(int level) => Slots[level - Secrets.FirstLevel];
}

/// <summary>
/// The panel that a story level shows when one of its secrets is found, <c>scene.AddSecretsPanel()</c>: it slides down
/// from the top of the screen with a mark for every level that hides secrets, this level's large and lit with its
/// found-of-total below it, the others small, lit once found; this level's mark glows as its number counts the new
/// one; then the panel fades. It takes no pointers, so whatever lies under it stays in reach.
/// </summary>
public static class SecretsPanels
{
    /// <summary>Above the stage's controls and letterbox, below the level's menu.</summary>
    public const int Order = 52;

    public static readonly Vector2 ShownAt = new(0, -96);

    /// <summary>Clear above the top of the screen.</summary>
    public static readonly Vector2 HiddenAt = new(0, 110);

    private const float Spacing = 84;
    private static readonly Vector2 Size = new(Spacing * 6 + 40, 150);

    /// <summary>Slide in, glow as the number changes, hold, and fade: the seconds of each step.</summary>
    public static readonly float[] Seconds = [0.7f, 1.4f, 2.6f];

    public static SecretsPanel AddSecretsPanel(this Scene scene)
    {
        var root = scene.Add("Secrets panel");
        var canvas = root.AddChild("Screen").AsScreenCanvas(order: Order);
        var holder = canvas.AddRect("Holder", Size, HiddenAt, Anchors.Top);
        var group = holder.Add<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksPointers = group.IsInteractable = false;
        holder
            .AddRect("Backing", anchors: Anchors.Fill)
            .Add(
                new Image
                {
                    Sprite = MenuArt.Panel,
                    Border = MenuArt.PanelBorder,
                    Color = Color.White.WithAlpha(0.92f),
                }
            );

        var levels = Secrets.Levels.ToArray();
        SOC_Slot[] slots =
        [
            .. levels.Select(
                (level, i) => AddSlot(holder, level, new Vector2((i - (levels.Length - 1) / 2f) * Spacing, 14))
            ),
        ];

        var logic = root.AddChild("Logic");
        logic.Add<SOC_Manager>();
        logic.Add(new SOC_Visuals { m_LevelSlots = slots });
        logic.Add(new SOC_AlphaManagement { m_HolderCanvas = group, m_Counters = slots });
        var rect = holder.Require<AnchoredRect>();
        logic.Add(
            new SOC_RectMovement
            {
                m_HolderRect = rect,
                m_HiddenPosition = HiddenAt,
                m_ShownPosition = ShownAt,
            }
        );
        logic.Add(
            new SOC_Animation
            {
                m_Animations =
                [
                    // Eased in, a little past its place and back: the panel settles as it arrives.
                    Step(Seconds[0], Curve.Smooth((0, 0), (0.75f, 1.04f), (1, 1))),
                    // The glow swells as the number changes, and settles to a soft light.
                    Step(Seconds[1], Curve.Smooth((0, 0), (0.3f, 1), (1, 0.45f))),
                    // It stays to be read, then fades.
                    Step(Seconds[2], Curve.Smooth((0, 1), (0.65f, 1), (1, 0))),
                ],
            }
        );
        return new SecretsPanel(root, group, rect, slots);
    }

    private static SOC_Animation.SOC_AnimPackage Step(float seconds, Curve curve) =>
        new() { m_Duration = seconds, m_Curve = curve };

    /// <summary>A level's mark, the glow behind it, and its count below.</summary>
    private static SOC_Slot AddSlot(SceneObject holder, int level, Vector2 at)
    {
        var slot = holder.AddRect($"Level {level}", new Vector2(Spacing, 120), at);
        var glow = slot.AddRect("Glow", new Vector2(130), new Vector2(0, 8));
        var glowGroup = glow.Add<CanvasGroup>();
        glowGroup.Alpha = 0;
        glow.Add(new Image { Sprite = ParticleArt.Glow, Color = Hues.Creation.WithAlpha(0.8f) });

        var off = new SOC_Slot().m_Icon_Size_Off;
        var icon = slot.AddRect("Icon", off, new Vector2(0, 8));
        var image = icon.Add(new Image { Sprite = MenuArt.Secret(SecretMark.Missing) });

        var count = slot.AddRect("Count", new Vector2(Spacing, 30), new Vector2(0, -42));
        var countGroup = count.Add<CanvasGroup>();
        countGroup.Alpha = 0;
        var text = count.Add(
            new Label
            {
                FontSize = 24,
                Alignment = TextAlignment.Center,
                VerticalAlignment = VerticalAlignment.Middle,
                Color = Hues.Creation.Toward(Hues.Pearl, 0.35f),
            }
        );

        return slot.Add(
            new SOC_Slot
            {
                m_Icon = image,
                m_IconRect = icon.Require<AnchoredRect>(),
                m_Text = text,
                m_Glow = glowGroup,
                m_Counter = countGroup,
                m_Icon_On = MenuArt.Secret(SecretMark.JustFound),
                m_Icon_Off = MenuArt.Secret(SecretMark.Missing),
                m_Icon_Discovered = MenuArt.Secret(SecretMark.Found),
                m_Secrets = Secrets.Of(level),
            }
        );
    }
}
