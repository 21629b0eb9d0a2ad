using DRAVO.Language;
using Sorvel.Content;

namespace Sorvel.Tests;

public sealed class TextsTests : GameTest
{
    [Fact]
    public void Every_text_is_there_in_every_language_once_and_its_font_can_draw_it()
    {
        var entries = Texts.Table.m_Dictionary;
        Assert.Equal(entries.Count, entries.DistinctBy(entry => entry.m_Key).Count());
        Assert.All(
            entries,
            entry =>
            {
                Assert.Equal((int)eSupportedLanguage.MAX, entry.m_Texts.Count);
                for (var language = 0; language < entry.m_Texts.Count; language++)
                {
                    var text = entry.m_Texts[language];
                    Assert.False(string.IsNullOrWhiteSpace(text), $"{entry.m_Key} in {(eSupportedLanguage)language}");
                    Assert.Empty(Fonts.ByLanguage[language].Missing(text));
                }
            }
        );
    }

    [Fact]
    public void A_scene_with_the_languages_reads_the_table_in_the_chosen_font()
    {
        Preferences.SetInt(LanguageSystem.KEY_LANGUAGE, (int)eSupportedLanguage.JA);
        var languages = Scenes.Active.AddLanguageSystem();
        Frames();
        languages.LoadLanguage();

        Assert.Same(Fonts.Japanese, languages.FontAsset);
        Assert.Equal("読み込み中", languages.GetText(Texts.Loading.m_LocalizationKey));
        Assert.Equal(
            "Menu Dawn Kelp Storm The Dark Reef Clockwork Crown Lobby Sandbox",
            string.Join(
                ' ',
                Texts.StageNames.Select(name =>
                    Texts.Table.m_Dictionary.First(entry => entry.m_Key == name.m_LocalizationKey).m_Texts[0]
                )
            )
        );
    }
}
