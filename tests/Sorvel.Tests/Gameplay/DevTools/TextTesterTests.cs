/*
 * Drives the text tester with arrow keys over a language table of three keys, where each text
 * reads "KEY in n" and so tells which key and language produced it. The constructor runs anew for
 * each test and saves English, adds the language system, builds the screen and runs a frame, in
 * that order. The tests then compare the labels with the tester's state, the saved preference and
 * the language system.
 */
using DRAVO.Language;

namespace Sorvel.Tests;

public sealed class TextTesterTests : GameTest
{
    private static readonly string[] Keys = ["TITLE", "PLAY", "QUIT"];

    private readonly Debug_TextTester tester;

    public TextTesterTests()
    {
        Preferences.SetInt(LanguageSystem.KEY_LANGUAGE, (int)eSupportedLanguage.EN);
        var table = new LanguageDictionary
        {
            m_Dictionary =
            [
                .. Keys.Select(key => new LanguageEntry
                {
                    m_Key = key,
                    m_Texts = [.. Enumerable.Range(0, (int)eSupportedLanguage.MAX).Select(i => $"{key} in {i}")],
                }),
            ],
        };
        Scenes.Spawn("Languages").Add(new LanguageSystem { m_Dictionary = table });
        var screen = Scenes.Spawn("Screen");
        // The labels start with "old" so that the empty strings expected at the start prove that
        // the tester cleared them.
        Label Add(string name) => screen.AddChild(name).Add(new Label { Text = "old" });
        tester = screen.Add(
            new Debug_TextTester
            {
                m_Sample = Add("Sample"),
                m_Language = Add("Language"),
                m_Key = Add("Key"),
            }
        );
        Frames();
    }

    [Fact]
    public void It_starts_with_the_instructions_at_the_first_key_of_the_table()
    {
        Assert.Equal(
            ("Use Arrows to iterate both languages an texts", "", ""),
            (tester.m_Sample!.Text, tester.m_Language!.Text, tester.m_Key!.Text)
        );
        Assert.Equal(
            (eSupportedLanguage.EN, 0, 3, "TITLE"),
            (tester.currentLanguage, tester.currentKeyIdx, tester.maxKeys, tester.currentkey)
        );
    }

    [Fact]
    public void Down_from_english_is_polish_and_left_from_the_first_key_is_the_last()
    {
        Press(Key.Down);
        // English is at 0, so a step down wraps to 14. The second number is the last index, not
        // the count, as it is for the keys in "[2 / 2]".
        Assert.Equal("[14 / 14] PL", tester.m_Language!.Text);
        Assert.Equal("TITLE in 14", tester.m_Sample!.Text);
        // The literal "Lang" fixes the name under which the choice is stored, so renaming the
        // constant's value fails here.
        Assert.Equal((int)eSupportedLanguage.PL, Preferences.GetInt("Lang", -1));

        Press(Key.Left);
        Assert.Equal(("[2 / 2] QUIT", "QUIT in 14"), (tester.m_Key!.Text, tester.m_Sample.Text));

        Press(Key.Right);
        // The first press wraps from 14 to English at 0, and the second reaches Spanish at 1.
        Press(Key.Up);
        Press(Key.Up);
        Assert.Equal(("[1 / 14] ES", "[0 / 2] TITLE"), (tester.m_Language.Text, tester.m_Key.Text));
        Assert.Equal(eSupportedLanguage.ES, LanguageSystem.Instance.CurrentLang);
    }
}
