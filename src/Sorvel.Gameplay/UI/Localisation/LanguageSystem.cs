namespace DRAVO.Language;

/// <summary>
/// The language of the game and its texts. The language is remembered across runs; on a first run it is the device's.
/// Widgets hear of a change through <see cref="OnLanguageChanged"/>, which also hands them the language's font.
/// </summary>
public sealed class LanguageSystem : SingletonAsComponent<LanguageSystem>
{
    /// <summary>The integer preference of the language's index.</summary>
    public const string KEY_LANGUAGE = "Lang";

    /// <summary>Shown in place of a text that the table lacks, so that a gap is seen on screen.</summary>
    public const string KEY_ERROR = "INVALID KEY";

    /// <summary>Shown in place of any text asked for before the table is read.</summary>
    public const string DIC_ERROR = "NO DICTIONARY";

    /// <summary>For a device whose language the game does not have.</summary>
    public eSupportedLanguage m_Default = eSupportedLanguage.EN;

    public LanguageDictionary? m_Dictionary;

    private eSupportedLanguage m_Current;
    private Font? m_FontAsset;
    private LanguageFontCollection? m_Collection;
    private Dictionary<string, List<string>>? m_RuntimeDictionary;

    /// <summary>Raised each time a language is loaded, even the one already current.</summary>
    public event Action<eSupportedLanguage>? OnLanguageChanged;

    public static LanguageSystem Instance => _Instance;

    public eSupportedLanguage CurrentLang => m_Current;

    /// <summary>None until a language is first loaded, and none while the scene has no font collection.</summary>
    public Font? FontAsset => m_FontAsset;

    public bool IsLangRTL => m_Current == eSupportedLanguage.AR;

    public LanguageDictionary? DictionaryAsset => m_Dictionary;

    public LanguageFontCollection? Collection =>
        m_Collection.Exists() ? m_Collection : m_Collection = Scenes.Find<LanguageFontCollection>();

    /// <summary>How many times a language has been loaded, so that a widget that was away can tell what it missed.</summary>
    public int LoadCount { get; private set; }

    public string GetText(string key)
    {
        if (m_RuntimeDictionary is null)
            return DIC_ERROR;
        if (!m_RuntimeDictionary.TryGetValue(key, out var texts) || (int)m_Current >= texts.Count)
            return KEY_ERROR;
        return texts[(int)m_Current];
    }

    public void SetLanguage(eSupportedLanguage language)
    {
        m_Current = language;
        Preferences.SetInt(KEY_LANGUAGE, (int)language);
        LoadLanguage();
    }

    /// <summary>The languages form a ring: after the last comes the first.</summary>
    public void CarousselLanguage(bool forward)
    {
        const int Count = (int)eSupportedLanguage.MAX;
        SetLanguage((eSupportedLanguage)(((int)m_Current + (forward ? 1 : Count - 1)) % Count));
    }

    public void ForceLanguage() => SetLanguage(m_Default);

    public void LoadLanguage()
    {
        m_FontAsset = Collection?.GetFontAsset(m_Current);
        LoadCount++;
        OnLanguageChanged?.Invoke(m_Current);
    }

    /// <summary>Reads the language without loading it: the menu does that once it is ready to be seen.</summary>
    protected override void OnFirstTick()
    {
        SceneObject.KeepAcrossScenes();

        var stored = Preferences.GetInt(KEY_LANGUAGE, -1);
        m_Current = stored is >= 0 and < (int)eSupportedLanguage.MAX
            ? (eSupportedLanguage)stored
            : FromDeviceLanguage(Device.Language, m_Default);

        m_RuntimeDictionary = [];
        if (m_Dictionary is null)
            return;
        foreach (var entry in m_Dictionary.m_Dictionary)
            m_RuntimeDictionary.TryAdd(entry.m_Key, entry.m_Texts);
    }

    /// <param name="tag">Such as "de", "pt-BR", "zh-Hant" or "zh-TW".</param>
    private static eSupportedLanguage FromDeviceLanguage(string tag, eSupportedLanguage fallback)
    {
        var parts = tag.Split('-', '_');
        return parts[0].ToLowerInvariant() switch
        {
            "ar" => eSupportedLanguage.AR,
            "zh" => IsTraditionalChinese(parts) ? eSupportedLanguage.ZH_TW : eSupportedLanguage.ZH_CN,
            "nl" => eSupportedLanguage.NL,
            "en" => eSupportedLanguage.EN,
            "fr" => eSupportedLanguage.FR,
            "de" => eSupportedLanguage.DE,
            "it" => eSupportedLanguage.IT,
            "ja" => eSupportedLanguage.JA,
            "ko" => eSupportedLanguage.KO,
            "pl" => eSupportedLanguage.PL,
            "pt" => eSupportedLanguage.PT,
            "ru" => eSupportedLanguage.RU,
            "es" => eSupportedLanguage.ES,
            "tr" => eSupportedLanguage.TR,
            _ => fallback,
        };
    }

    /// <summary>The script decides where it is given; else the places that write traditional characters.</summary>
    private static bool IsTraditionalChinese(string[] parts)
    {
        foreach (var part in parts.Skip(1))
        {
            switch (part.ToUpperInvariant())
            {
                case "HANT" or "TW" or "HK" or "MO":
                    return true;
                case "HANS" or "CN" or "SG":
                    return false;
            }
        }
        return false;
    }
}
