using DRAVO.Language;

namespace Sorvel.Content;

/// <summary>Names the language that the game speaks now, in its own words, on the language screen.</summary>
public sealed class MenuTemplateLanguageName : LanguageFollower
{
    public LanguageSetter_Multiple m_Names = null!;

    protected override void Follow(eSupportedLanguage language) => m_Names.Show((int)language);
}
