using DRAVO.Language;

namespace Sorvel.Content;

/// <summary>What a run needs for its texts to be read in the player's language.</summary>
public static class Languages
{
    /// <summary>
    /// The language system with the game's table and, on the same object, its fonts, for the first scene of a run:
    /// both outlive the scene.
    /// </summary>
    public static LanguageSystem AddLanguageSystem(this Scene scene)
    {
        var owner = scene.Add(nameof(LanguageSystem));
        var system = owner.Add(new LanguageSystem { m_Dictionary = Texts.Table });
        owner.Add(new LanguageFontCollection { m_Fonts = [.. Fonts.ByLanguage], m_Default = Fonts.Latin });
        return system;
    }
}
