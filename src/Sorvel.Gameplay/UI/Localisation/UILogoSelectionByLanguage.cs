using Sorvel.UI;

namespace DRAVO.Language;

/// <summary>The game's logo as each script writes it. Languages without a logo of their own share the first.</summary>
public sealed class UILogoSelectionByLanguage : Component
{
    public Image m_logoImage = null!;

    /// <summary>Its sprites are the logos: the common one, then simplified and traditional Chinese, Japanese, Russian, Korean.</summary>
    public UIInputResource m_logos = null!;

    protected override void OnFirstTick()
    {
        var languages = LanguageSystem.Instance;
        languages.OnLanguageChanged += ApplyLanguage;
        ApplyLanguage(languages.CurrentLang);
    }

    protected override void OnRemoved()
    {
        if (LanguageSystem.IsAlive)
            LanguageSystem.Instance.OnLanguageChanged -= ApplyLanguage;
    }

    private void ApplyLanguage(eSupportedLanguage language)
    {
        var index = language switch
        {
            eSupportedLanguage.JA => 3,
            eSupportedLanguage.KO => 5,
            eSupportedLanguage.RU => 4,
            eSupportedLanguage.ZH_CN => 1,
            eSupportedLanguage.ZH_TW => 2,
            _ => 0,
        };
        Log.Info($"[{SceneObject.Name}] Logo setter for language {language} index: {index}");
        if (index < m_logos.m_Sprites.Length)
            m_logoImage.Sprite = m_logos.m_Sprites[index];
    }
}
