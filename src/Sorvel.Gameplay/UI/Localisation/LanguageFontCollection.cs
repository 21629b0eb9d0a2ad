namespace DRAVO.Language;

/// <summary>The font of each language, so that every script is drawn with letters of its own.</summary>
public sealed class LanguageFontCollection : Component
{
    /// <summary>In the order of <see cref="eSupportedLanguage"/>.</summary>
    public Font[] m_Fonts = [];

    /// <summary>For a language past the end of <see cref="m_Fonts"/>.</summary>
    public Font? m_Default;

    public Font? GetFontAsset(eSupportedLanguage language) =>
        (int)language >= 0 && (int)language < m_Fonts.Length ? m_Fonts[(int)language] : m_Default;
}
