using DRAVO.Language;

namespace Sorvel.Content;

/// <summary>A part of the menu that follows the language the game speaks: told it on activation and on every change.</summary>
public abstract class LanguageFollower : Component
{
    private bool m_Listening;

    protected abstract void Follow(eSupportedLanguage language);

    protected override void OnActivated()
    {
        if (!LanguageSystem.IsAlive)
            return;
        LanguageSystem.Instance.OnLanguageChanged += Follow;
        m_Listening = true;
        Follow(LanguageSystem.Instance.CurrentLang);
    }

    protected override void OnDeactivated()
    {
        if (m_Listening && LanguageSystem.IsAlive)
            LanguageSystem.Instance.OnLanguageChanged -= Follow;
        m_Listening = false;
    }
}
