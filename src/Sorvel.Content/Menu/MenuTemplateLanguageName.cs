using DRAVO.Language;

namespace Sorvel.Content;

/// <summary>Names the language that the game speaks now, in its own words, on the language screen.</summary>
public sealed class MenuTemplateLanguageName : Component
{
    public LanguageSetter_Multiple m_Names = null!;

    private bool m_Listening;

    protected override void OnActivated()
    {
        if (!LanguageSystem.IsAlive)
            return;
        LanguageSystem.Instance.OnLanguageChanged += Show;
        m_Listening = true;
        Show(LanguageSystem.Instance.CurrentLang);
    }

    protected override void OnDeactivated()
    {
        if (m_Listening && LanguageSystem.IsAlive)
            LanguageSystem.Instance.OnLanguageChanged -= Show;
        m_Listening = false;
    }

    private void Show(eSupportedLanguage language) => m_Names.Show((int)language);
}
