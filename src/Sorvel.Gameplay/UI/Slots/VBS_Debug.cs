namespace Sorvel.UI;

/// <summary>For a scene that tries the slot menu's looks: the main bubble in one slot's colours, the slots away.</summary>
public sealed class VBS_Debug : Component
{
    public int m_CurrentSlot;

    protected override void OnFirstTick()
    {
        VBS_Visuals.Instance.SetMainSlotColors(m_CurrentSlot);
        VBS_Visuals.Instance.ShowSlots(false);
    }
}
