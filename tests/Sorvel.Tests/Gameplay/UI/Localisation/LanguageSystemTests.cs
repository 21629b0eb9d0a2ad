/*
 * Covers the choice of language, the lookup of texts and fonts, and the components that show them.
 * Most tests build a LanguageSystem with Languages, which also records each change in heard, and
 * run a frame before they ask for texts, since the dictionary is not in use until then. The
 * setters and the logo are then watched as the language changes. Texts and fonts are found by the
 * language's number, so their order in the test data matters.
 */
using DRAVO.Language;
using Sorvel.UI;

namespace Sorvel.Tests;

public sealed class LanguageSystemTests : GameTest
{
    private static readonly Font German = new() { Name = "German" };
    private static readonly Font Fallback = new() { Name = "Fallback" };

    /// <summary>
    /// The texts stand in the order of the languages' numbers, with EN at 0, AR at 4 and JA at 7.
    /// SHORT ends after five, EMPTY has texts that are empty but present, and the second HELLO must
    /// lose to the first.
    /// </summary>
    private readonly LanguageDictionary table = new()
    {
        m_Dictionary =
        [
            Entry("HELLO", "Hello", "Hola", "Bonjour", "Ciao", "مرحبا", "Hallo", "Hallo", "こんにちは"),
            Entry("SHORT", "One", "Uno", "Un", "Uno", "واحد"),
            Entry("EMPTY", "", "", "", "", "", "", "", ""),
            Entry("HELLO", "Second", "Second", "Second", "Second", "Second", "Second", "Second", "Second"),
        ],
    };

    private readonly List<eSupportedLanguage> heard = [];

    /// <summary>
    /// A stored value of -1 means that nothing is stored. 15 lies one past PL, the last language at
    /// 14, so the device's "ko" decides, while 4 and 14 are taken as they are. "ca" is not
    /// supported and falls back to m_Default, and Chinese is told apart by its script or region.
    /// </summary>
    [Theory]
    [InlineData("de", -1, eSupportedLanguage.DE)]
    [InlineData("ca", -1, eSupportedLanguage.FR)]
    [InlineData("pt-BR", -1, eSupportedLanguage.PT)]
    [InlineData("zh-Hans-CN", -1, eSupportedLanguage.ZH_CN)]
    [InlineData("zh-TW", -1, eSupportedLanguage.ZH_TW)]
    [InlineData("zh-Hant", -1, eSupportedLanguage.ZH_TW)]
    [InlineData("ko", 15, eSupportedLanguage.KO)]
    [InlineData("ko", 4, eSupportedLanguage.AR)]
    [InlineData("ko", 14, eSupportedLanguage.PL)]
    public void A_stored_language_wins_and_else_the_device_decides(
        string device,
        int stored,
        eSupportedLanguage expected
    )
    {
        // The device's language is part of the platform, so the running game has to give way to
        // one with the wanted device.
        Runtime.Dispose();
        using var game = new Runtime(
            new GameDefinition(),
            new Platform { Device = new DeviceInfo { Language = device } }
        );
        // Has to be stored before the language system starts, which reads it in its first frame.
        if (stored != -1)
            Preferences.SetInt(LanguageSystem.KEY_LANGUAGE, stored);
        var languages = Scenes.Spawn("Languages").Add(new LanguageSystem { m_Default = eSupportedLanguage.FR });
        game.Frame();

        Assert.Equal(expected, languages.CurrentLang);
        Assert.Equal(expected == eSupportedLanguage.AR, languages.IsLangRTL);
        // A language taken from the device is not stored, and a stored number out of range is not
        // removed.
        Assert.Equal(stored != -1, Preferences.Has(LanguageSystem.KEY_LANGUAGE));
        Assert.Null(languages.FontAsset);
    }

    [Fact]
    public void Texts_are_read_in_the_current_language_and_gaps_show_as_placeholders()
    {
        var languages = Languages(table);
        // The table is set already, but the system has not had its first frame.
        Assert.Equal("NO DICTIONARY", languages.GetText("HELLO"));
        Frames();

        Assert.Equal("Hello", languages.GetText("HELLO"));
        Assert.Equal("INVALID KEY", languages.GetText("NOWHERE"));
        languages.SetLanguage(eSupportedLanguage.JA);
        Assert.Equal("こんにちは", languages.GetText("HELLO"));
        // JA is number 7 and SHORT has five texts, so a missing translation looks like a missing
        // key. An empty text, as in the next check, is returned as it is.
        Assert.Equal("INVALID KEY", languages.GetText("SHORT"));
        Assert.Equal("", languages.GetText("EMPTY"));
    }

    [Fact]
    public void Without_a_table_every_key_is_missing()
    {
        var languages = Languages(null);
        Frames();

        // After the first frame a missing table gives the same answer as an unknown key, not the
        // one for a system that has not started.
        Assert.Equal("INVALID KEY", languages.GetText("HELLO"));
    }

    [Fact]
    public void The_languages_form_a_ring_and_each_change_is_stored_and_told_once()
    {
        var languages = Languages(table);
        Frames();
        languages.SetLanguage(eSupportedLanguage.PL);
        // Removes the change to PL, and any from the start, so that the list at the end holds just
        // the three changes below.
        heard.Clear();

        languages.CarousselLanguage(forward: true);
        Assert.Equal(eSupportedLanguage.EN, languages.CurrentLang);
        // The fallback of -1 keeps an unstored language from passing as EN, which is 0.
        Assert.Equal(0, Preferences.GetInt(LanguageSystem.KEY_LANGUAGE, -1));

        languages.CarousselLanguage(forward: false);
        Assert.Equal(eSupportedLanguage.PL, languages.CurrentLang);
        Assert.Equal(14, Preferences.GetInt(LanguageSystem.KEY_LANGUAGE, -1));

        languages.m_Default = eSupportedLanguage.TR;
        // Switches to m_Default, and listeners are told of it like any other change.
        languages.ForceLanguage();
        Assert.Equal([eSupportedLanguage.EN, eSupportedLanguage.PL, eSupportedLanguage.TR], heard);
    }

    [Fact]
    public void Loading_a_language_takes_its_font_from_the_collection_in_the_scene()
    {
        var languages = Languages(table);
        Frames();
        languages.LoadLanguage();
        // Without a font collection in the scene, loading succeeds and leaves the font empty.
        Assert.Null(languages.FontAsset);

        Scenes
            .Spawn("Fonts")
            .Add(new LanguageFontCollection { m_Fonts = [.. Enumerable.Repeat(German, 7)], m_Default = Fallback });
        languages.SetLanguage(eSupportedLanguage.DE);
        Assert.Same(German, languages.FontAsset);
        languages.SetLanguage(eSupportedLanguage.JA);
        Assert.Same(Fallback, languages.FontAsset);
    }

    [Fact]
    public void A_setter_follows_the_language_and_catches_up_on_a_change_made_while_it_was_away()
    {
        var languages = Languages(table);
        Scenes.Spawn("Fonts").Add(new LanguageFontCollection { m_Fonts = [.. Enumerable.Repeat(German, 15)] });
        var label = Scenes.Spawn("Title").Add(new Label());
        var setter = label.SceneObject.Add(new LanguageSetter { m_Resource = Key("HELLO"), m_Text = label });
        Frames();
        Assert.Equal("Hello", label.Text);

        languages.SetLanguage(eSupportedLanguage.DE);
        Assert.Equal(("Hallo", German), (label.Text, label.Font));

        setter.Enabled = false;
        languages.SetLanguage(eSupportedLanguage.ES);
        // A disabled setter does not follow the change, and enabling it brings the label up to
        // date without waiting for a frame.
        Assert.Equal("Hallo", label.Text);
        setter.Enabled = true;
        Assert.Equal("Hola", label.Text);
    }

    [Fact]
    public void A_multiple_setter_shows_only_what_it_is_asked_for()
    {
        var languages = Languages(table);
        var label = Scenes.Spawn("Stage").Add(new Label { Text = "unset" });
        var setter = label.SceneObject.Add(
            new LanguageSetter_Multiple { m_Resources = [Key("SHORT"), null, Key("HELLO")], m_Text = label }
        );
        Frames();
        // Starting up leaves the label as it was, because no entry has been asked for yet.
        Assert.Equal("unset", label.Text);

        setter.Show(2);
        Assert.Equal(("Hello", true), (label.Text, label.Enabled));
        languages.SetLanguage(eSupportedLanguage.FR);
        // The setter remembers which entry it shows and reads it again in the new language.
        Assert.Equal("Bonjour", label.Text);

        // One index past the end, one with an empty place and one below zero. The label is enabled
        // again before each, so that it is the call to Show that turns it off.
        foreach (var missing in new[] { 3, 1, -1 })
        {
            label.Enabled = true;
            setter.Show(missing);
            Assert.False(label.Enabled);
        }

        setter.Show(0);
        setter.Hide();
        // Hiding turns off the label but leaves its text in place.
        Assert.Equal(("Un", false), (label.Text, label.Enabled));
    }

    [Theory]
    [InlineData(eSupportedLanguage.PT, 0)]
    [InlineData(eSupportedLanguage.ZH_TW, 2)]
    [InlineData(eSupportedLanguage.ZH_CN, 1)]
    [InlineData(eSupportedLanguage.JA, 3)]
    [InlineData(eSupportedLanguage.RU, 4)]
    [InlineData(eSupportedLanguage.KO, 5)]
    public void A_logo_is_chosen_by_the_script(eSupportedLanguage language, int expected)
    {
        // Separate sprites with the same texture, told apart by reference.
        Sprite[] logos = [.. Enumerable.Range(0, 6).Select(_ => new Sprite(Texture.White))];
        var languages = Languages(table);
        var image = Scenes.Spawn("Logo").Add(new Image());
        image.SceneObject.Add(
            new UILogoSelectionByLanguage
            {
                m_logoImage = image,
                m_logos = new UIInputResource { m_Sprites = logos },
            }
        );
        Frames();
        Assert.Same(logos[0], image.Sprite);

        languages.SetLanguage(language);
        Assert.Same(logos[expected], image.Sprite);
    }

    private LanguageSystem Languages(LanguageDictionary? dictionary)
    {
        var languages = Scenes.Spawn("Languages").Add(new LanguageSystem { m_Dictionary = dictionary });
        // Listens before the first frame, so changes made while starting are recorded too.
        languages.OnLanguageChanged += heard.Add;
        return languages;
    }

    private static LanguageEntry Entry(string key, params string[] texts) =>
        new() { m_Key = key, m_Texts = [.. texts] };

    private static UILanguageResource Key(string key) => new() { m_LocalizationKey = key };
}
