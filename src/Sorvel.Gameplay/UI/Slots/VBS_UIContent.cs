/*
 * Passes the selection, slot data and fade from VBS_Manager on to the slots' text views. Showing,
 * hiding and fading all go through SetAlpha, which changes only the alpha of the two m_Updated
 * colours and hands them to each view.
 */
using Sorvel.Save;

namespace Sorvel.UI;

/// <summary>The three slots' texts: which is selected, and their fade as the bubbles come and go.</summary>
public sealed class VBS_UIContent : SingletonAsComponent<VBS_UIContent>
{
    public VBS_SlotInfoView[] m_Slots = [];
    public Color m_BaseSpriteColor = Color.White;
    public Color m_BaseTextColor = Color.White;
    public Color m_UpdatedSpriteColor;
    public Color m_UpdatedTextColor;

    public static VBS_UIContent Instance => _Instance;

    public void SelectSlot(int slotIndex)
    {
        // Compares the view's own m_Index, not its place in the array, so an index that no view
        // has, such as -1, deselects them all.
        foreach (var view in m_Slots)
            view.SetSelected(view.m_Index == slotIndex);
    }

    public void SetSlotData(SlotData data, int slotIndex)
    {
        if (slotIndex >= 0 && slotIndex < m_Slots.Length)
            m_Slots[slotIndex].SetSlotData(data, slotIndex);
    }

    public void SetContentVisible(bool visible) => SetAlpha(visible ? 1 : 0);

    /// <summary>
    /// t runs from 0 to 1 both ways: at 0.25 a show gives alpha 0.25 and a hide 0.75.
    /// </summary>
    public void UpdateTransparency(float t, bool showing) => SetAlpha(showing ? t : 1 - t);

    protected override void OnFirstTick()
    {
        // SetAlpha keeps the red, green and blue it finds, so the base colours have to be copied
        // before it is called.
        m_UpdatedSpriteColor = m_BaseSpriteColor;
        m_UpdatedTextColor = m_BaseTextColor;
        SetContentVisible(false);
    }

    private void SetAlpha(float alpha)
    {
        m_UpdatedSpriteColor = m_UpdatedSpriteColor with { A = alpha };
        m_UpdatedTextColor = m_UpdatedTextColor with { A = alpha };
        foreach (var view in m_Slots)
            view.SetColor(m_UpdatedSpriteColor, m_UpdatedTextColor);
    }
}
