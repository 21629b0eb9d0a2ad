/*
 * Plays the settings part of the menu walkthrough through the pilot, which presses the bubble
 * menu's buttons and waits for each screen before the next move. Settings runs from the main
 * screen and back to it, and calls Languages and Audio on the way; both start and end on the
 * settings screen, so each can follow the other. What they change lives in LanguageSystem and
 * AudioGlobals, outside the screens, and stays changed: the language is returned to the caller,
 * and the volumes must end at VolumesSet.
 */
using DRAVO.Language;
using Sorvel.UI;
using VUR;

namespace Sorvel.Workbench;

internal sealed partial class MenuWalkthrough
{
    /// <summary>Every screen under the settings, and back to the main screen; the language that it leaves.</summary>
    private static eSupportedLanguage Settings(Pilot pilot)
    {
        pilot.Press(bubble => bubble.m_IR_Settings, "the settings");
        pilot.UntilScreen(eMenuState.Settings);
        // HasButton looks only at the buttons visible now, so this has to follow the wait for the
        // settings screen; asked on the main screen, it could pass without proving anything about
        // this one.
        pilot.Expect(
            !HasButton(pilot, bubble => bubble.m_IR_Facebook) && !HasButton(pilot, bubble => bubble.m_IR_Discord),
            "the two links stay hidden"
        );
        pilot.Milestone("The settings");

        pilot.Press(bubble => bubble.m_IR_Instructions, "the instructions");
        pilot.UntilScreen(eMenuState.Instructions);
        Shown(pilot, "The instructions");
        pilot.Back();
        pilot.UntilScreen(eMenuState.Settings);

        // The language goes first, so the audio and credits screens are then visited in the
        // language that is kept.
        var language = Languages(pilot);
        Audio(pilot);

        pilot.Press(bubble => bubble.m_IR_Credits, "the credits");
        pilot.UntilScreen(eMenuState.Credits);
        Shown(pilot, "The credits");
        pilot.Back();
        pilot.UntilScreen(eMenuState.Settings);

        // The caller goes on to the level selector from the main screen, so the walk has to end
        // there.
        pilot.Back();
        pilot.UntilScreen(eMenuState.Main);
        return language;
    }

    /// <summary>
    /// On from the language that the game starts in to the next and back, with the labels following each time, and on
    /// again to keep the next one.
    /// </summary>
    private static eSupportedLanguage Languages(Pilot pilot)
    {
        var languages = LanguageSystem.Instance;
        pilot.Press(bubble => bubble.m_IR_Language, "the languages");
        pilot.UntilScreen(eMenuState.Languages);
        var first = languages.CurrentLang;
        // The remainder wraps the last language round to the first: with a MAX of 5, 3 leads to 4
        // and 4 leads to 0.
        var next = (eSupportedLanguage)(((int)first + 1) % (int)eSupportedLanguage.MAX);
        ExpectLabelsIn(pilot, first);
        // Read before the language changes, because the same label is compared with it once the
        // first language is back.
        var backInFirst = BackLabel(pilot);
        Shown(pilot, "The languages");

        pilot.Press(bubble => bubble.m_IR_SelectUp, "the next language");
        pilot.Until(() => languages.CurrentLang == next, $"{next} is chosen", within: 1);
        ExpectLabelsIn(pilot, next);
        // Two languages may share a word: both Chinese scripts write back the same way.
        var backInNext = languages.GetText(
            pilot.Menu.m_BubbleController.m_IR_Back!.m_LanguageResource!.m_LocalizationKey
        );
        // Where the words are equal, a label that never changed would pass too, so the comparison
        // is made only where they differ.
        if (backInNext != backInFirst)
            pilot.Expect(BackLabel(pilot) == backInNext, $"back reads \"{backInNext}\" now");
        pilot.Milestone("The next language");

        pilot.Press(bubble => bubble.m_IR_SelectDown, "the language before");
        pilot.Until(() => languages.CurrentLang == first, $"{first} comes back", within: 1);
        ExpectLabelsIn(pilot, first);
        pilot.Expect(BackLabel(pilot) == backInFirst, $"back reads \"{backInFirst}\" again");

        pilot.Press(bubble => bubble.m_IR_SelectUp, "the next language");
        pilot.Until(() => languages.CurrentLang == next, $"{next} is chosen again", within: 1);
        pilot.Back();
        pilot.UntilScreen(eMenuState.Settings);
        // Checked again on the settings screen, to show that the choice holds beyond the screen
        // where it was made.
        ExpectLabelsIn(pilot, next);
        return next;
    }

    /// <summary>
    /// Each volume down and up, so each bar moves both ways, and left where <see cref="VolumesSet"/> says. The three
    /// rows may show the same two buttons, so the button's place in the screen's list tells the rows apart: back, then
    /// quieter and louder for master, music and effects.
    /// </summary>
    private static void Audio(Pilot pilot)
    {
        pilot.Press(bubble => bubble.m_IR_Sound_On, "the audio");
        pilot.UntilScreen(eMenuState.Audio);
        // The steps below are fixed moves, so they reach VolumesSet only from the default levels.
        pilot.Expect(
            (AudioGlobals.masterLevel, AudioGlobals.musicLevel, AudioGlobals.sfxLevel)
                == (AudioGlobals.m_defaultStep, AudioGlobals.m_defaultStep, AudioGlobals.m_defaultStep),
            "every volume starts at its default"
        );
        pilot.Milestone("The audio");

        // From a default of 7, master goes 6, 5, 6, music 6, 7, 6, and effects 8, 7, 8, which
        // gives the (6, 6, 8) of VolumesSet.
        Step(pilot, bubble => bubble.m_IR_Master_Less, 1, "master down", () => AudioGlobals.masterLevel, -1);
        Step(pilot, bubble => bubble.m_IR_Master_Less, 1, "master down", () => AudioGlobals.masterLevel, -1);
        Step(pilot, bubble => bubble.m_IR_Master_Plus, 2, "master up", () => AudioGlobals.masterLevel, +1);
        Step(pilot, bubble => bubble.m_IR_Music_Less, 3, "music down", () => AudioGlobals.musicLevel, -1);
        Step(pilot, bubble => bubble.m_IR_SoundFX_Plus, 6, "effects up", () => AudioGlobals.sfxLevel, +1);
        Step(pilot, bubble => bubble.m_IR_SoundFX_Less, 5, "effects down", () => AudioGlobals.sfxLevel, -1);
        Step(pilot, bubble => bubble.m_IR_SoundFX_Plus, 6, "effects up", () => AudioGlobals.sfxLevel, +1);
        Step(pilot, bubble => bubble.m_IR_Music_Plus, 4, "music up", () => AudioGlobals.musicLevel, +1);
        Step(pilot, bubble => bubble.m_IR_Music_Less, 3, "music down", () => AudioGlobals.musicLevel, -1);
        ExpectVolumes(pilot, "the audio screen leaves them");
        pilot.Milestone("The volumes, changed");

        pilot.Back();
        pilot.UntilScreen(eMenuState.Settings);
    }

    /// <summary>
    /// Presses one volume button, found by its picture and its place in the list, and waits for its
    /// level to move by exactly one signed step.
    /// </summary>
    private static void Step(
        Pilot pilot,
        Func<MenuBubbleController, UIInputResource?> button,
        int id,
        string what,
        Func<int> level,
        int by
    )
    {
        // Taken before the press, since level reads the live value each time it is called.
        var before = level();
        pilot.Press(pilot.ButtonShowing(button, what, id), what);
        pilot.Until(() => level() == before + by, $"{what} moves the volume from {before} to {before + by}", within: 1);
        pilot.UntilScreen(eMenuState.Audio);
    }

    /// <summary>
    /// Tuples compare by position, so the levels must stand in the order of VolumesSet: master,
    /// music, effects.
    /// </summary>
    private static void ExpectVolumes(Pilot pilot, string when) =>
        pilot.Expect(
            (AudioGlobals.masterLevel, AudioGlobals.musicLevel, AudioGlobals.sfxLevel) == VolumesSet,
            $"the volumes are {VolumesSet} as {when}, not "
                + $"{(AudioGlobals.masterLevel, AudioGlobals.musicLevel, AudioGlobals.sfxLevel)}"
        );

    /// <summary>
    /// The text that the visible back button shows now, or an empty string when it has no label or
    /// text.
    /// </summary>
    private static string BackLabel(Pilot pilot) =>
        pilot.ButtonShowing(bubble => bubble.m_IR_Back, "back").m_ItemLabel?.m_Text?.Text ?? "";

    /// <summary>Every shown button's label reads in the language, in its font.</summary>
    private static void ExpectLabelsIn(Pilot pilot, eSupportedLanguage language)
    {
        var languages = LanguageSystem.Instance;
        // GetText is given no language, so this check comes first: it ties the words and font
        // expected below to the language asked for.
        pilot.Expect(languages.CurrentLang == language, $"the game is in {language}");
        foreach (var button in pilot.Menu.m_BubbleController.m_ButtonAligner.m_BubbleButtons)
        {
            // Hidden buttons and those without a text or a language resource have nothing to
            // compare, and are passed over.
            if (!button.IsVisible || button.m_ItemLabel is not { m_Text: { } text, m_Resource: { } resource })
                continue;
            var wanted = languages.GetText(resource.m_LocalizationKey);
            // The font is compared as well as the words, so a label with the right text still
            // fails in another language's font.
            pilot.Expect(
                text.Text == wanted && text.Font == languages.FontAsset,
                $"button {button.m_ButtonID} reads \"{wanted}\" in {language}'s font, not \"{text.Text}\""
            );
        }
    }
}
