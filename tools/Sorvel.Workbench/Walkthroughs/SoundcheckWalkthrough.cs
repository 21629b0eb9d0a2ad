/*
 * Runs the sound and text trial from its first sound to its last page, with the pilot pressing
 * keys and checking what they did. Play fetches the trial once and passes it to the three stages,
 * in an order that counts: the intro must hand over to its loop before the hum is touched. The
 * stages share no fields, so whatever one leaves behind sits in the trial itself. Expect checks
 * the moment right after a key press, while Until polls up to a limit for changes that take time.
 */
using DRAVO.Language;
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Audio;

namespace Sorvel.Workbench;

/// <summary>
/// Listens to the intro hand over to its loop, pauses, resumes and stops the hum, plays every sound key (two of Verir's
/// notes at once, a Rorev's note twice within its cooldown), and pages the text table back past its first language and
/// its first key. Nothing can be heard here, so it measures what each sound's handle and source do; with
/// <c>--sound</c>, each milestone says where it falls in the recording.
/// </summary>
internal sealed class SoundcheckWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => SoundcheckTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<SoundcheckTrial>();
        // The pattern is false while the handle is still null, so polling also covers the time
        // before the intro exists.
        pilot.Until(() => trial.Intro.Intro is { state: AudioState.Playing }, "the intro plays", within: 2);
        pilot.Milestone("The intro");
        var loop = trial.Intro.Loop!;
        pilot.Expect(loop.state == AudioState.Created, "the loop waits for the intro");
        pilot.Until(() => loop.state == AudioState.Playing, "the loop follows the intro", within: 5);
        // Checked as soon as the loop is seen playing, so an intro still sounding under its loop
        // would fail here.
        pilot.Expect(trial.Intro.Intro!.state == AudioState.Finished, "the intro played to its end");
        pilot.Expect(loop.volume == 1 && Sounding(loop), "the loop starts whole, without a fade");
        pilot.Milestone("The loop");
        pilot.Wait(1);

        Hum(pilot, trial);
        SoundKeys(pilot, trial);
        TextPager(pilot, trial);
        pilot.Milestone("The end");
    }

    private static void Hum(Pilot pilot, SoundcheckTrial trial)
    {
        // Taken once and kept, since every check down to the release of the source must concern
        // this same playback.
        var hum = trial.Hum.Handle!;
        pilot.Expect(hum.state == AudioState.Playing, "the hum plays");
        pilot.Tap(Key.Z);
        // Only true during the fade, so this has to follow the tap directly; a wait in between
        // could miss it.
        pilot.Expect(hum.state == AudioState.Playing && hum.volume < 1, "the hum fades before it pauses");
        pilot.Until(() => hum.state == AudioState.Paused, "Z pauses the hum", within: trial.Hum.fadeDurationPause + 1);
        pilot.Milestone("The hum paused");
        pilot.Wait(0.5f);
        pilot.Tap(Key.X);
        // The state alone could be met while the hum is still fading in, so full volume is asked
        // for too.
        pilot.Until(() => hum.state == AudioState.Playing && hum.volume == 1, "X brings the hum back", within: 2);
        pilot.Milestone("The hum back");
        pilot.Tap(Key.C);
        pilot.Until(() => hum.state == AudioState.Stopped, "C stops the hum", within: trial.Hum.fadeDurationStop + 1);
        pilot.Expect(!hum.isValid, "a stopped hum lets its source go");
        pilot.Milestone("The hum stopped");
    }

    private static void SoundKeys(Pilot pilot, SoundcheckTrial trial)
    {
        var keys = trial.Keys;
        // Both keys go down before any frames are waited for, so the trial sees them together.
        pilot.Hold(Key.Digit1);
        pilot.Hold(Key.Digit2);
        pilot.WaitFrames(2);
        pilot.Release(Key.Digit1);
        pilot.Release(Key.Digit2);
        pilot.WaitFrames(1);
        pilot.Milestone("1 and 2 at once");
        pilot.Expect(Sounding(keys.m_MFX_Creation!.Handle), "1 sings creation");
        // A null handle proves the refusal only because nothing earlier in the run has sung
        // conservation.
        pilot.Expect(keys.m_MFX_Conservation!.Handle is null, "2 in the same frame waits for the note cooldown");
        pilot.Until(() => !keys.m_VerirInCooldown, "the note cooldown ends", within: keys.m_NoteCooldown + 0.5f);
        // The key refused above comes first. Each press is followed by a wait longer than the
        // cooldown, or the next note would be refused.
        foreach (
            var (key, note) in new[] { (Key.Digit2, keys.m_MFX_Conservation), (Key.Digit3, keys.m_MFX_Destruction!) }
        )
        {
            pilot.Milestone($"{key} pressed");
            pilot.Tap(key);
            pilot.Expect(Sounding(note.Handle), $"{key} sings its note");
            pilot.Wait(keys.m_NoteCooldown + 0.3f);
        }

        pilot.Milestone("Q twice");
        pilot.Tap(Key.Q);
        // Held between the two taps: a refused press leaves this handle in place, where an
        // accepted one would bring a new handle, as W and E show below.
        var rorev = keys.m_MFX_Rorev!.Handle;
        pilot.Tap(Key.Q);
        pilot.Expect(Sounding(rorev) && keys.m_MFX_Rorev.Handle == rorev, "a second Q within the cooldown is refused");

        foreach (var (key, sound) in new[] { (Key.W, keys.m_MFX_Elder!), (Key.E, keys.m_SFX_Miscelaneous!) })
        {
            pilot.Milestone($"{key} twice");
            pilot.Tap(key);
            var first = sound.Handle;
            pilot.Tap(key);
            // Both handles must sound, so the second press plays over the first and does not cut
            // it off.
            pilot.Expect(Sounding(first) && Sounding(sound.Handle) && sound.Handle != first, $"{key} has no cooldown");
            pilot.Wait(1.5f);
        }
    }

    private static void TextPager(Pilot pilot, SoundcheckTrial trial)
    {
        var pager = trial.Text;
        var languages = LanguageSystem.Instance;
        var entries = languages.DictionaryAsset!.m_Dictionary;
        pilot.Expect(pager.m_Sample!.Text == pager.m_StrInstructions, "the sample says how to use the pager");
        pilot.Expect(
            pager.maxKeys == entries.Count && pager.currentkey == entries[0].m_Key,
            "it starts at the first key"
        );
        var start = pager.currentLanguage;
        // The count bounds the taps, so a pager that is stuck fails the check below instead of
        // looping on. From Polish, at 14, one tap wraps to English, at 0.
        for (var i = 0; i < (int)eSupportedLanguage.MAX && pager.currentLanguage != eSupportedLanguage.EN; i++)
            pilot.Tap(Key.Up);
        pilot.Expect(pager.currentLanguage == eSupportedLanguage.EN, "up steps round to English");

        pilot.Tap(Key.Down);
        pilot.Expect(pager.m_Language!.Text == "[14 / 14] PL", "down from English is Polish, the last language");
        pilot.Expect(languages.CurrentLang == eSupportedLanguage.PL, "the language system follows the pager");
        pilot.Expect(
            pager.m_Sample.Text == languages.GetText(entries[0].m_Key),
            "the sample is the first key in Polish"
        );
        pilot.Expect(pager.m_Sample.Font == languages.FontAsset, "the sample takes the language's font");

        // The label counts from zero: with 200 entries it reads [199 / 199] at the last key,
        // though maxKeys is 200.
        var last = entries.Count - 1;
        pilot.Tap(Key.Left);
        pilot.Expect(
            pager.m_Key!.Text == $"[{last} / {last}] {entries[last].m_Key}",
            "left from the first key is the last"
        );
        pilot.Tap(Key.Right);
        pilot.Expect(pager.m_Key.Text == $"[0 / {last}] {entries[0].m_Key}", "right from the last key is the first");
        pilot.Tap(Key.Up);
        pilot.Expect(pager.m_Language.Text == "[0 / 14] EN", "up from Polish is English");
        pilot.Milestone("The text table paged");

        // The pager stores the language it shows: leave the one the run started with.
        while (pager.currentLanguage != start)
            pilot.Tap(Key.Up);
    }

    /// <summary>
    /// Null gives false, so callers may pass a handle that was never made. The state and the source
    /// must both say it plays.
    /// </summary>
    private static bool Sounding(IAudioEventHandle? handle) =>
        handle is AudioEventHandle { state: AudioState.Playing, audioSource.IsPlaying: true };
}
