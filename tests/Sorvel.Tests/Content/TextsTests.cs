/*
 * Checks the game's text table: that it is complete in each language, that each language's font
 * can draw it, that translations keep the placeholders of the English, and that the language menu
 * names each language in its own script. The tests walk Texts.Table.m_Dictionary directly, where
 * the position in an entry's m_Texts is the number of the language in eSupportedLanguage, so the
 * two orders must agree, and index 0 serves as the English reference. One test goes through a
 * LanguageSystem in a scene instead, to see that a stored choice of language reaches both font and
 * text.
 */
using System.Text.RegularExpressions;
using DRAVO.Language;
using Sorvel.Content;

namespace Sorvel.Tests;

public sealed class TextsTests : GameTest
{
    [Fact]
    public void Every_text_is_there_in_every_language_once_and_its_font_can_draw_it()
    {
        var entries = Texts.Table.m_Dictionary;
        // A key entered twice makes the counts differ. The lookups by First further down would
        // otherwise quietly take the earlier entry.
        Assert.Equal(entries.Count, entries.DistinctBy(entry => entry.m_Key).Count());
        Assert.All(
            entries,
            entry =>
            {
                // MAX serves as the number of languages, so one added before it fails here until
                // each entry has a text for it.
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
        // The choice is stored before LoadLanguage, which takes no language itself; the Japanese
        // font and text below show that it was picked up.
        Preferences.SetInt(LanguageSystem.KEY_LANGUAGE, (int)eSupportedLanguage.JA);
        var languages = Scenes.Active.AddLanguageSystem();
        Frames();
        languages.LoadLanguage();

        Assert.Same(Fonts.Japanese, languages.FontAsset);
        Assert.Equal("読み込み中", languages.GetText(Texts.Loading.m_LocalizationKey));
        // Joined into one string, the names are held to their order as well as their wording. They
        // are read at index 0 of the table, so the Japanese chosen above does not touch them.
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

    [Fact]
    public void Every_translation_fills_the_same_blanks_as_the_English()
    {
        Assert.All(
            Texts.Table.m_Dictionary,
            entry =>
            {
                var blanks = Blanks(entry.m_Texts[0]);
                for (var language = 1; language < entry.m_Texts.Count; language++)
                    Assert.True(
                        blanks.SequenceEqual(Blanks(entry.m_Texts[language])),
                        $"{entry.m_Key} in {(eSupportedLanguage)language}"
                    );
            }
        );

        // Sorting lets a translation put {1} before {0}, while repeats still count: "{0} {0}"
        // gives two blanks and does not match a single "{0}".
        static IEnumerable<string> Blanks(string text) =>
            Regex.Matches(text, @"\{\d+\}").Select(match => match.Value).Order();
    }

    [Fact]
    public void Each_language_is_named_in_its_own_script_whatever_the_language_shown()
    {
        static bool Latin(char c) => c is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '\u00C0' and <= '\u024F');
        static bool Han(char c) => c is >= '\u3400' and <= '\u9FFF';
        // A language without a row here falls back to Latin. Japanese accepts Han as well as kana,
        // since its name may be written in Han alone. The test below must hold for each character,
        // so even a space in a name would fail.
        var scripts = new Dictionary<eSupportedLanguage, Func<char, bool>>
        {
            [eSupportedLanguage.AR] = c => c is >= '\u0600' and <= '\u06FF',
            [eSupportedLanguage.RU] = c => c is >= '\u0400' and <= '\u04FF',
            [eSupportedLanguage.JA] = c => Han(c) || c is >= '\u3041' and <= '\u30FF',
            [eSupportedLanguage.KO] = c => c is >= '\uAC00' and <= '\uD7A3',
            [eSupportedLanguage.ZH_CN] = Han,
            [eSupportedLanguage.ZH_TW] = Han,
        };

        var names = Texts
            .Menu.LanguageNames.Select(name =>
                Texts.Table.m_Dictionary.First(entry => entry.m_Key == name.m_LocalizationKey).m_Texts
            )
            .ToList();
        Assert.Equal((int)eSupportedLanguage.MAX, names.Count);
        Assert.Equal(names.Count, names.Select(texts => texts[0]).Distinct().Count());
        for (var language = 0; language < names.Count; language++)
        {
            var name = names[language][0];
            // The name stays the same whichever language is shown, so players can find their own
            // from a menu they cannot read.
            Assert.All(names[language], text => Assert.Equal(name, text));
            var script = scripts.GetValueOrDefault((eSupportedLanguage)language, Latin);
            Assert.True(name.All(script), $"{(eSupportedLanguage)language} is named {name}");
        }
        // Both Chinese names pass the same Han range, so only their exact wording shows that the
        // two have not been swapped.
        Assert.Equal("简体中文", names[(int)eSupportedLanguage.ZH_CN][0]);
        Assert.Equal("繁體中文", names[(int)eSupportedLanguage.ZH_TW][0]);
    }
}
