using System.Globalization;
using DRAVO.Language;

/// <summary>
/// Pages through the text table in every language: left and right step through the keys, up and down through the
/// languages, each a ring. It shows the text of the key in the sample, and which language and key it is in two labels.
/// </summary>
public sealed class Debug_TextTester : Component
{
    private const string Counter = "[{0} / {1}] {2}";

    /// <summary>The last language's number.</summary>
    private const int LastLanguage = (int)eSupportedLanguage.MAX - 1;

    public Label? m_Sample;
    public Label? m_Language;
    public Label? m_Key;
    public string m_StrInstructions = "Use Arrows to iterate both languages an texts";

    public eSupportedLanguage currentLanguage;
    public string currentkey = "";
    public int currentKeyIdx;
    public int maxKeys;

    private List<LanguageEntry> Entries => LanguageSystem.Instance.DictionaryAsset?.m_Dictionary ?? [];

    protected override void OnFirstTick()
    {
        SetText(m_Sample, m_StrInstructions);
        SetText(m_Language, "");
        SetText(m_Key, "");
        currentLanguage = LanguageSystem.Instance.CurrentLang;
        currentKeyIdx = 0;
        maxKeys = Entries.Count;
        currentkey = maxKeys > 0 ? Entries[0].m_Key : "";
    }

    protected override void Tick()
    {
        if (Input.WentDown(Key.Left))
            StepKey(-1);
        if (Input.WentDown(Key.Right))
            StepKey(1);
        if (Input.WentDown(Key.Up))
            StepLanguage(1);
        if (Input.WentDown(Key.Down))
            StepLanguage(-1);
    }

    /// <summary>An empty table has no key to step to.</summary>
    private void StepKey(int step)
    {
        if (maxKeys == 0)
            return;
        currentKeyIdx = (currentKeyIdx + step + maxKeys) % maxKeys;
        currentkey = Entries[currentKeyIdx].m_Key;
        ShowKey();
    }

    private void StepLanguage(int step)
    {
        const int Count = LastLanguage + 1;
        currentLanguage = (eSupportedLanguage)(((int)currentLanguage + step + Count) % Count);
        var languages = LanguageSystem.Instance;
        languages.SetLanguage(currentLanguage);
        if (m_Sample.Exists())
            m_Sample.Font = languages.FontAsset;
        ShowKey();
    }

    private void ShowKey()
    {
        SetText(m_Sample, LanguageSystem.Instance.GetText(currentkey));
        SetText(
            m_Language,
            string.Format(CultureInfo.InvariantCulture, Counter, (int)currentLanguage, LastLanguage, currentLanguage)
        );
        SetText(m_Key, string.Format(CultureInfo.InvariantCulture, Counter, currentKeyIdx, maxKeys - 1, currentkey));
    }

    private static void SetText(Label? label, string text)
    {
        if (label.Exists())
            label.Text = text;
    }
}
