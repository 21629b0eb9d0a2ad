using System.Globalization;
using Sorvel.Save;

namespace Sorvel.UI;

/// <summary>One answer to a conflict: a copy of the slot, with its date and how far it has come.</summary>
public sealed class UT_Option : Component
{
    public CanvasGroup? m_CanvasGroup;
    public Label? m_Text;
    public Button? m_Button;

    public void SetVisible(bool visible) => UT_Visibility.SetVisible(m_CanvasGroup, visible);

    public void SetInteractable(bool interactable) => SetVisible(interactable);

    public void Hide() => SetVisible(false);

    public void Show(SlotData data)
    {
        if (m_Text is not null)
            m_Text.Text = data.IsEmpty
                ? "EMPTY!"
                : "Date: "
                    + data.m_StrTimeStamp
                    + "\n"
                    + string.Format(CultureInfo.InvariantCulture, "Stage: {0}\n", data.UnlockIndex);
        SetVisible(true);
    }
}
