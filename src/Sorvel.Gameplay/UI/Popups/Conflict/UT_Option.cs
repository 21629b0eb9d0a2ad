using System.Globalization;
using DRAVO.Language;
using Sorvel.Save;

namespace Sorvel.UI;

/// <summary>One answer to a conflict: a copy of the slot, with its date and how far it has come.</summary>
public sealed class UT_Option : Component
{
    public CanvasGroup? m_CanvasGroup;
    public Label? m_Text;
    public Button? m_Button;

    /// <summary>What the option reads, in the player's language; an option without them reads in English.</summary>
    public UILanguageResource? m_LR_Empty;

    /// <summary>Its one blank takes the copy's time stamp.</summary>
    public UILanguageResource? m_LR_Date;

    /// <summary>Its one blank takes how far the copy has come.</summary>
    public UILanguageResource? m_LR_Stage;

    public void SetVisible(bool visible) => UT_Visibility.SetVisible(m_CanvasGroup, visible);

    public void SetInteractable(bool interactable) => SetVisible(interactable);

    public void Hide() => SetVisible(false);

    public void Show(SlotData data)
    {
        if (m_Text is not null)
        {
            if ((m_LR_Empty ?? m_LR_Date ?? m_LR_Stage) is not null && LanguageSystem.Instance.FontAsset is { } font)
                m_Text.Font = font;
            m_Text.Text = data.IsEmpty
                ? Text(m_LR_Empty, "EMPTY!")
                : Format(m_LR_Date, "Date: {0}", data.m_StrTimeStamp)
                    + "\n"
                    + Format(m_LR_Stage, "Stage: {0}", data.UnlockIndex)
                    + "\n";
        }
        SetVisible(true);
    }

    private static string Format(UILanguageResource? resource, string english, object? value) =>
        string.Format(CultureInfo.InvariantCulture, Text(resource, english), value);

    private static string Text(UILanguageResource? resource, string english) =>
        resource is null ? english : LanguageSystem.Instance.GetText(resource.m_LocalizationKey);
}
