namespace DRAVO.Language;

/// <summary>One text of the game in every language, in the order of <see cref="eSupportedLanguage"/>.</summary>
public sealed class LanguageEntry
{
    public string m_Key = "";

    /// <summary>May be shorter than the list of languages: those past its end read as a missing text.</summary>
    public List<string> m_Texts = [];
}
