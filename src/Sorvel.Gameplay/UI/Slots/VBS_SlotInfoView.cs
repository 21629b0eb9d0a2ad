/*
 * Writes one slot's save data into its labels and sets their icon and colours. VBS_UIContent calls
 * SetSlotData on a repaint, SetSelected when the choice changes and SetColor at each step of a
 * fade. The words and icons come from VBS_Manager, and a label or renderer that is not assigned is
 * skipped.
 */
using DRAVO.Language;
using Sorvel.Game;
using Sorvel.Save;

namespace Sorvel.UI;

/// <summary>One slot's texts beside its bubble: new game or continue, where it has come, and what it has found.</summary>
public sealed class VBS_SlotInfoView : Component
{
    /// <summary>The secrets found out of all, with a space each side of the slash; the popups' cards have none.</summary>
    private const string SecretsFormat = "{0}: {1} / {2}";

    public int m_Index;
    public SpriteRenderer? m_Icon;
    public SpriteRenderer? m_Line;
    public Label? m_Header;
    public Label? m_Current;
    public Label? m_Timestamp;
    public Label? m_Secrets;
    public RawSpeedRunView? m_SpeedRun;
    public SlotData? slotData;

    public void SetSlotData(SlotData data, int index)
    {
        slotData = data;
        m_Index = index;
        var font = LanguageSystem.Instance.FontAsset;
        // Read again on each call, so a font changed since the last repaint is taken up. The
        // timestamp keeps its own font.
        foreach (var label in (Label?[])[m_Header, m_Current, m_Secrets])
        {
            if (label is not null)
                label.Font = font;
        }

        var slots = VBS_Manager.Instance;
        // The view may have shown a played slot before, so each text is cleared and the speed run
        // hidden, and the method returns before the save package is read.
        if (data.IsEmpty)
        {
            SetText(m_Header, slots.GetHeader(newGame: true));
            SetText(m_Current, "");
            SetText(m_Timestamp, "");
            SetText(m_Secrets, "");
            m_SpeedRun?.SetVisible(false);
            return;
        }

        SetText(m_Header, slots.GetHeader(newGame: false));
        SetText(m_Timestamp, data.m_StrTimeStamp ?? "");
        // The date is kept for whoever wants it, but not shown.
        if (m_Timestamp is not null)
            m_Timestamp.SceneObject.Active = false;

        // VBS_Manager is passed as the source of texts, so Describe asks it for stage names and
        // labels in the present language.
        var (place, found) = SlotProgress.Describe(data, slots, SecretsFormat);
        SetText(m_Current, place);
        SetText(m_Secrets, found);

        // Fails for a missing package as well as for a package without a run, and both hide the
        // speed run.
        if (data.m_SavePackage?.speedRunState is { } run)
            m_SpeedRun?.UpdateState(run);
        else
            m_SpeedRun?.SetVisible(false);
    }

    public void SetSelected(bool selected)
    {
        // Uses the m_Index that SetSlotData stored last. An index without an icon gives null,
        // which clears the sprite.
        if (m_Icon is not null)
            m_Icon.Sprite = selected
                ? VBS_Manager.Instance.GetSlotIcon_Selected(m_Index)
                : VBS_Manager.Instance.GetSlotIcon_Normal(m_Index);
    }

    /// <summary>
    /// The fade arrives as the alpha of both colours; nothing is switched on or off here.
    /// </summary>
    public void SetColor(Color spriteColor, Color textColor)
    {
        m_SpeedRun?.SetColor(spriteColor, textColor);
        if (m_Icon is not null)
            m_Icon.Color = spriteColor;
        if (m_Line is not null)
            m_Line.Color = spriteColor;
        foreach (var label in (Label?[])[m_Header, m_Current, m_Timestamp, m_Secrets])
        {
            if (label is not null)
                label.Color = textColor;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
