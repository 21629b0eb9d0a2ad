using Sorvel.UI;

namespace DRAVO.Language;

/// <summary>Shows one text of the table in the current language, with the language's font, and follows every change.</summary>
public sealed class LanguageSetter : Component
{
    public UILanguageResource m_Resource = null!;
    public Label m_Text = null!;

    /// <summary>The language system's load that the text shows; -1 before the first frame.</summary>
    private int m_ShownLoad = -1;

    protected override void OnActivated()
    {
        var languages = LanguageSystem.Instance;
        languages.OnLanguageChanged += HandleLanguageChanged;

        // Away, it heard nothing; a language loaded meanwhile would otherwise leave it in the old one.
        if (m_ShownLoad >= 0 && m_ShownLoad != languages.LoadCount)
            Refresh();
    }

    protected override void OnDeactivated()
    {
        if (LanguageSystem.IsAlive)
            LanguageSystem.Instance.OnLanguageChanged -= HandleLanguageChanged;
    }

    protected override void OnFirstTick() => Refresh();

    private void HandleLanguageChanged(eSupportedLanguage language) => Refresh();

    private void Refresh()
    {
        var languages = LanguageSystem.Instance;
        m_ShownLoad = languages.LoadCount;
        m_Text.Font = languages.FontAsset;
        m_Text.Text = languages.GetText(m_Resource.m_LocalizationKey);
    }
}
