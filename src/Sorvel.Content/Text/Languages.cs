using DRAVO.Language;

namespace Sorvel.Content;

/// <summary>What a scene needs for its texts to be read in the player's language.</summary>
public static class Languages
{
    /// <summary>
    /// The language system with the game's table, for the first scene of a run: it outlives the scene. The font
    /// collection stays with the scene, so every scene that shows text adds its own with <see cref="AddFonts"/>.
    /// </summary>
    public static LanguageSystem AddLanguageSystem(this Scene scene) =>
        scene.Add(nameof(LanguageSystem)).Add(new LanguageSystem { m_Dictionary = Texts.Table });

    public static LanguageFontCollection AddFonts(this Scene scene) =>
        scene
            .Add(nameof(LanguageFontCollection))
            .Add(new LanguageFontCollection { m_Fonts = [.. Fonts.ByLanguage], m_Default = Fonts.Latin });
}
