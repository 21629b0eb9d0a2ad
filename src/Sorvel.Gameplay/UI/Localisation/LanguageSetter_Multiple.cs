using Sorvel.UI;

namespace DRAVO.Language;

/// <summary>
/// Shows one of several texts of the table, chosen by the one who calls <see cref="Show"/>, and follows every change of
/// language while it shows it. It shows nothing of itself.
/// </summary>
public sealed class LanguageSetter_Multiple : Component
{
    public UILanguageResource?[] m_Resources = [];
    public Label m_Text = null!;
    public int m_ResourceIdx;

    /// <summary>The language system's load that the text shows; -1 until it has shown one.</summary>
    private int m_ShownLoad = -1;

    /// <summary>An index without a resource hides the text.</summary>
    public void Show(int index)
    {
        m_ResourceIdx = index;
        if (Chosen is not { } resource)
        {
            m_Text.Enabled = false;
            return;
        }

        Refresh(resource);
        m_Text.Enabled = true;
    }

    public void Hide() => m_Text.Enabled = false;

    private UILanguageResource? Chosen =>
        m_ResourceIdx >= 0 && m_ResourceIdx < m_Resources.Length ? m_Resources[m_ResourceIdx] : null;

    protected override void OnActivated()
    {
        var languages = LanguageSystem.Instance;
        languages.OnLanguageChanged += HandleLanguageChanged;

        // Away, it heard nothing; a language loaded meanwhile would otherwise leave it in the old one.
        if (m_ShownLoad >= 0 && m_ShownLoad != languages.LoadCount && Chosen is { } resource)
            Refresh(resource);
    }

    protected override void OnDeactivated()
    {
        if (LanguageSystem.IsAlive)
            LanguageSystem.Instance.OnLanguageChanged -= HandleLanguageChanged;
    }

    private void HandleLanguageChanged(eSupportedLanguage language)
    {
        if (Chosen is { } resource)
            Refresh(resource);
    }

    private void Refresh(UILanguageResource resource)
    {
        var languages = LanguageSystem.Instance;
        m_ShownLoad = languages.LoadCount;
        m_Text.Font = languages.FontAsset;
        m_Text.Text = languages.GetText(resource.m_LocalizationKey);
    }
}
