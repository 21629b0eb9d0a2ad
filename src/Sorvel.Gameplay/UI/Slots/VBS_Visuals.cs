/*
 * Paints the slot bubbles and the main bubble by writing to their materials, sprites and renderer
 * switches. On a repaint VBS_Manager calls SetStatus or SetSandboxStatus for each slot, then
 * SetWarning. For a show it calls ShowSlots, PrepareOpacityCurve and SetSlotFade, and then
 * SetContentFade and SetCortexTransparency on each tick. The slot arrays run in parallel by slot
 * index, and At turns an index outside one of them into null, which is skipped.
 */
using static Sorvel.Core.SorvelGlobalShader;

namespace Sorvel.UI;

/// <summary>The renderers and materials of one bubble: the main one or a slot's.</summary>
public sealed class VBS_VisualSlotComponents
{
    public Renderer[] m_MeshRenderers = [];
    public Renderer[] m_SpriteRenderers = [];
    public Material? m_CortexMaterial;
    public Material[] m_GradientsMaterials = [];
}

/// <summary>
/// The slot bubbles' looks: greyed and clear when empty, tinted when played, opaque with a warning when in conflict,
/// and the main bubble in the colours of the current slot.
/// </summary>
public sealed class VBS_Visuals : SingletonAsComponent<VBS_Visuals>
{
    /// <summary>A played slot's cortex lets its picture show through.</summary>
    private const float PlayedTransparency = 0.15f;

    public VBS_VisualSlotComponents m_MainSlot = new();
    public VBS_VisualSlotComponents[] m_Slots = [];

    /// <summary>Sprite i is level i's picture; 0 is an empty slot's.</summary>
    public UIInputResource? m_ARP_Levels;

    public UIInputResource? m_ARP_Sandbox;
    public SpriteRenderer?[] m_Content_Slot = [];
    public SpriteRenderer?[] m_ContentFader_Slot = [];
    public SpriteRenderer?[] m_Warning_Slot = [];
    public Image? m_BubbleContent;
    public Image? m_BubbleContentFade;
    public Renderer[] m_RingParticles = [];
    public Renderer? m_RingMesh;

    /// <summary>Needs at least three keys: the first starts at the menu's opacity, the third ends at the slot's.</summary>
    public Curve m_OpacityAnimation = Curve.Linear((0, 1), (0.5f, 1), (1, PlayedTransparency));

    public Curve m_HideSlotsOpacityAnimation = Curve.Linear(1, 1);
    public Color m_Opaque;
    public Color m_Transparent;

    public static VBS_Visuals Instance => _Instance;

    protected override void OnCreated()
    {
        ClaimInstance();
        // Both are white and differ only in alpha, so a blend between them fades a picture without
        // tinting it.
        m_Opaque = new Color(1, 1, 1, 1);
        m_Transparent = new Color(1, 1, 1, 0);
    }

    /// <summary>
    /// The main bubble and the slots are never switched on together here. VBS_Manager reads the
    /// Enabled of m_BubbleContent to tell whether the slots are out, so that switch is state as
    /// well as looks.
    /// </summary>
    public void ShowSlots(bool show)
    {
        SetEnabled(m_BubbleContent, !show);
        SetEnabled(m_BubbleContentFade, !show);
        foreach (var renderer in m_RingParticles)
            renderer.Enabled = !show;
        SetEnabled(m_RingMesh, !show);
        foreach (var renderer in m_MainSlot.m_MeshRenderers)
            renderer.Enabled = !show;
        foreach (var slot in m_Slots)
        {
            foreach (var renderer in slot.m_MeshRenderers)
                renderer.Enabled = show;
            foreach (var renderer in slot.m_SpriteRenderers)
                renderer.Enabled = show;
        }
    }

    /// <summary>Empty or never played for 0 and below; a value beyond the pictures keeps the last picture.</summary>
    public void SetStatus(int slotIndex, int value, bool inConflict)
    {
        // Value 3 gives grayscale 0, gradients at 1 and a cortex of 0.15, or 1 in conflict. Value
        // 0 gives grayscale 1, gradients at 0 and a solid cortex.
        var grayscale = value <= 0 ? 1f : 0f;
        if (Slot(slotIndex) is { } slot)
        {
            slot.m_CortexMaterial?.Set(ShaderIDs.GrayscaleSlider, grayscale);
            foreach (var gradient in slot.m_GradientsMaterials)
                gradient.Set(ShaderIDs.BubbleCortexTransparency, 1 - grayscale);
            slot.m_CortexMaterial?.Set(
                ShaderIDs.BubbleCortexTransparency,
                value <= 0 || inConflict ? 1 : PlayedTransparency
            );
        }
        // Outside the check above, because the pictures sit in an array of their own, which may
        // have an entry where m_Slots has none.
        SetSprite(At(m_Content_Slot, slotIndex), LevelSprite(value));
    }

    public void SetSandboxStatus(int slotIndex, bool inConflict)
    {
        if (Slot(slotIndex) is { } slot)
        {
            slot.m_CortexMaterial?.Set(ShaderIDs.GrayscaleSlider, 0f);
            foreach (var gradient in slot.m_GradientsMaterials)
                gradient.Set(ShaderIDs.BubbleCortexTransparency, 1f);
            slot.m_CortexMaterial?.Set(ShaderIDs.BubbleCortexTransparency, inConflict ? 1 : PlayedTransparency);
        }
        // Takes the first sandbox sprite. With none assigned SetSprite gets null and the slot
        // keeps its former picture.
        SetSprite(At(m_Content_Slot, slotIndex), m_ARP_Sandbox is { m_Sprites: [var first, ..] } ? first : null);
    }

    public void SetWarning(int slotIndex, bool inConflict)
    {
        // Shown and hidden by colour alone; the renderer's Enabled is not touched.
        if (At(m_Warning_Slot, slotIndex) is { } warning)
            warning.Color = inConflict ? ShaderConstants.MAINMENU_SLOT_WARNING_VISIBLE : ShaderConstants.TRANSPARENT;
    }

    public void SetSlotFade(int slotIndex, int contentIndex, bool hiding)
    {
        SetSprite(At(m_ContentFader_Slot, slotIndex), LevelSprite(contentIndex));
        // Goes over all faders, so one left opaque for a former slot is cleared. Showing slot 1 of
        // three makes fader 1 opaque and 0 and 2 clear; a hide starts with all of them clear.
        for (var i = 0; i < m_ContentFader_Slot.Length; i++)
        {
            if (m_ContentFader_Slot[i] is { } fader)
                fader.Color = i == slotIndex && !hiding ? m_Opaque : m_Transparent;
        }
    }

    public void SetContentFade(int slotIndex, float t, bool hiding)
    {
        if (At(m_ContentFader_Slot, slotIndex) is not { } fader)
            return;
        t = Maths.Clamp01(t);
        // On a show the fader's picture dissolves to reveal the slot's own: t 0.25 leaves alpha
        // 0.75. On a hide it comes back, reaching 0.25 at the same t.
        fader.Color = hiding ? Color.Lerp(m_Transparent, m_Opaque, t) : Color.Lerp(m_Opaque, m_Transparent, t);
    }

    /// <summary>The first key starts from the menu bubble's present opacity, the third ends at the slot's own.</summary>
    public void PrepareOpacityCurve(float start, float end)
    {
        // Only the values change; the keys keep their times, and the middle key is left alone.
        // With the default curve a start of 0.4 rises to 1 halfway and then falls to the end
        // value.
        var keys = m_OpacityAnimation.Keys;
        if (keys.Length < 3)
            return;
        keys[0] = keys[0] with { Value = start };
        keys[2] = keys[2] with { Value = end };
    }

    /// <summary>
    /// Writes the same property as SetStatus, so during an animation the curve wins over a repaint
    /// at the next tick. That is why the curve's end has to allow for a conflict too.
    /// </summary>
    public void SetCortexTransparency(int slotIndex, float t, bool hiding) =>
        Slot(slotIndex)
            ?.m_CortexMaterial?.Set(
                ShaderIDs.BubbleCortexTransparency,
                (hiding ? m_HideSlotsOpacityAnimation : m_OpacityAnimation).Evaluate(t)
            );

    public void SetMainSlotColors(int slotIndex)
    {
        // Without a main cortex nothing is copied, not even the gradients.
        if (Slot(slotIndex) is not { } slot || m_MainSlot.m_CortexMaterial is not { } main)
            return;
        if (slot.m_CortexMaterial is { } cortex)
        {
            // Only colours are copied. Grayscale and transparency stay the main bubble's own, so
            // an empty slot doesn't turn it grey.
            foreach (
                var id in (PropertyId[])
                    [
                        ShaderIDs.BubbleCortexRimColor,
                        ShaderIDs.BubbleCortexGradientColor,
                        ShaderIDs.BubbleCortexRedChannelColor,
                        ShaderIDs.BubbleCortexGreenChannelColor,
                        ShaderIDs.BubbleCortexBlueChannelColor,
                    ]
            )
                main.Set(id, cortex.GetColor(id));
        }
        // Gradients are paired by position up to the shorter list: with three in the slot and two
        // in the main bubble, the third is left out.
        for (var i = 0; i < slot.m_GradientsMaterials.Length && i < m_MainSlot.m_GradientsMaterials.Length; i++)
        {
            var from = slot.m_GradientsMaterials[i];
            var to = m_MainSlot.m_GradientsMaterials[i];
            to.Set(ShaderIDs.GradientAndWallColorA, from.GetColor(ShaderIDs.GradientAndWallColorA));
            to.Set(ShaderIDs.GradientAndWallColorB, from.GetColor(ShaderIDs.GradientAndWallColorB));
        }
    }

    private VBS_VisualSlotComponents? Slot(int slotIndex) => At(m_Slots, slotIndex);

    private Sprite? LevelSprite(int level)
    {
        if (m_ARP_Levels is not { m_Sprites.Length: > 0 } pictures)
            return null;
        // With ten pictures, level 12 gives picture 9 and level -1 gives picture 0.
        return pictures.m_Sprites[Math.Clamp(level, 0, pictures.m_Sprites.Length - 1)];
    }

    private static void SetSprite(SpriteRenderer? renderer, Sprite? sprite)
    {
        // A null sprite means no picture was found, and the renderer keeps the one it has.
        if (renderer is not null && sprite is not null)
            renderer.Sprite = sprite;
    }

    private static void SetEnabled(Component? component, bool enabled)
    {
        if (component is not null)
            component.Enabled = enabled;
    }

    /// <summary>
    /// Null for an index out of range and for an entry left unassigned, so callers need only one
    /// check.
    /// </summary>
    private static T? At<T>(T?[] values, int index)
        where T : class => index >= 0 && index < values.Length ? values[index] : null;
}
