using DRAVO.Language;
using Sorvel.Save;

namespace Sorvel.UI;

/// <summary>A slot's card on a popup: its icon, where it has come, what it has found, when and on what device.</summary>
public sealed class CPS_SaveSlot : Component
{
    /// <summary>The secrets found out of all, with no space around the slash; the slot menu spaces it.</summary>
    private const string SecretsFormat = "{0}: {1}/{2}";

    public Image? m_SlotIcon;
    public CanvasGroup? m_Canvas_SlotInfo;
    public CanvasGroup? m_Canvas_SlotEmpty;
    public Label? m_ProgressLevel;
    public Label? m_ProgressOther;
    public Label? m_Timestamp;
    public Label? m_Device;
    public Font? m_FontAsset;

    public void FillSlotInfo(int slotIndex, SlotData? data)
    {
        var popups = CPS_Manager.Instance;
        if (m_SlotIcon is not null)
            m_SlotIcon.Sprite = popups.GetSlotIcon(slotIndex);
        m_FontAsset = LanguageSystem.Instance.FontAsset;
        if (m_ProgressLevel is not null)
            m_ProgressLevel.Font = m_FontAsset;
        if (m_ProgressOther is not null)
            m_ProgressOther.Font = m_FontAsset;

        var empty = data is null || data.IsEmpty;
        SetAlpha(m_Canvas_SlotInfo, empty ? 0 : 1);
        SetAlpha(m_Canvas_SlotEmpty, empty ? 1 : 0);
        if (data is null || empty)
            return;

        var (place, found) = SlotProgress.Describe(data, popups, SecretsFormat);
        SetText(m_ProgressLevel, place);
        SetText(m_ProgressOther, found);
        SetText(m_Timestamp, data.m_StrTimeStamp ?? "");
        SetText(m_Device, data.m_SavePackage?.deviceName ?? "");
    }

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null)
            group.Alpha = alpha;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
