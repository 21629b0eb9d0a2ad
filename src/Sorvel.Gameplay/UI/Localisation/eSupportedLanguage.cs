namespace DRAVO.Language;

/// <summary>The languages of the game. A value is also the place of its text in every entry, and of its font.</summary>
public enum eSupportedLanguage
{
    EN,
    ES,
    FR,
    IT,

    /// <summary>The one written right to left.</summary>
    AR,
    NL,
    DE,
    JA,
    KO,
    PT,
    RU,
    TR,
    ZH_CN,
    ZH_TW,
    PL,

    /// <summary>The count of languages, never one itself.</summary>
    MAX,
}
