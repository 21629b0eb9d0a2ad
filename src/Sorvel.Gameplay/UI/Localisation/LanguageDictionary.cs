namespace DRAVO.Language;

/// <summary>The table of every visible text, looked up by key.</summary>
public sealed class LanguageDictionary : Asset
{
    /// <summary>Keys are meant to be unique; where one is not, its first entry is the one shown.</summary>
    public List<LanguageEntry> m_Dictionary = [];

    public void ResetDictionary() => m_Dictionary = [];
}
