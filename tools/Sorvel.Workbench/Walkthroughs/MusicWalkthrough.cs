using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Workbench;

/// <summary>
/// Listens to the bed alone, opens the first flower with creation and the second with conservation, so that the pulse
/// and the melody join, plays each of Verir's notes in the last room over the whole theme, and listens on until the
/// theme comes round again. Then it does what the audio settings will: every volume to the top, where nothing may clip,
/// and the master to nothing, where nothing may be heard. With <c>--sound</c>, each milestone says where it falls in
/// the recording.
/// </summary>
internal sealed class MusicWalkthrough : Walkthrough
{
    /// <summary>Long enough for a note to ring out before the next, so that each can be measured by itself.</summary>
    private const float NoteGap = 2.5f;

    public override SceneDefinition Scene => MusicTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<MusicTrial>();
        var music = trial.Music;
        pilot.Until(() => music.Bed.running, "the bed plays", within: 2);
        pilot.Wait(4);
        pilot.Milestone("The bed alone");

        Open(pilot, trial.PulseLock, lane: 0, music.Pulse, "pulse");
        pilot.Wait(4);
        SwimInto(pilot, trial.Rooms[1]);
        Open(pilot, trial.MelodyLock, lane: 1, music.Melody, "melody");
        pilot.Wait(4);
        SwimInto(pilot, trial.Rooms[2]);

        string[] names = ["Creation", "Conservation", "Destruction"];
        for (var lane = 0; lane < 3; lane++)
        {
            pilot.Milestone($"{names[lane]} pressed");
            pilot.Play(lane);
            pilot.Wait(NoteGap);
        }

        // Over the seam where the theme starts again, with every layer playing.
        var first = music.Theme.activeMelodies[0];
        pilot.Until(
            () => music.Theme.activeMelodies.Any(slot => slot != first),
            "the theme comes round again",
            within: first.duration
        );
        pilot.Milestone("The theme comes round again");
        pilot.Wait(3);

        // As the audio settings page will: three steps up from the default on every channel.
        for (var step = 0; step < AudioGlobals.m_numberSteps - AudioGlobals.m_defaultStep; step++)
        {
            for (var channel = AudioGlobals.AudioType.MASTER; channel < AudioGlobals.AudioType.MAX; channel++)
                AudioGlobals.AdjustVolumeLevel(channel, reduce: false);
        }
        pilot.Expect(AudioGlobals.masterLevel == AudioGlobals.m_numberSteps, "every volume is at the top");
        pilot.Expect(Audio.ListenerVolume == 0.3f, "the device's ceiling of 0.3 holds the listener");
        pilot.Milestone("Every volume at the top");
        for (var lane = 0; lane < 3; lane++)
        {
            pilot.Play(lane);
            pilot.Wait(0.3f);
        }
        pilot.Wait(3);

        while (AudioGlobals.masterLevel > 0)
            AudioGlobals.AdjustVolumeLevel(AudioGlobals.AudioType.MASTER, reduce: true);
        pilot.Wait(0.5f);
        pilot.Milestone("The master at nothing");
        pilot.Play(0);
        pilot.Wait(3);

        // The master back at its default, as the settings page would, and then the shell's three destructions: the
        // first two leave the game as loud as it was, and the third fades it all out.
        while (AudioGlobals.masterLevel < AudioGlobals.m_defaultStep)
            AudioGlobals.AdjustVolumeLevel(AudioGlobals.AudioType.MASTER, reduce: false);
        pilot.Wait(1);
        pilot.Milestone("The master back at its default");
        var hushed = new Tally(trial.Hush.m_onComplete);
        for (var played = 1; played <= 3; played++)
        {
            pilot.Play(lane: 2);
            pilot.Until(() => trial.Hush.m_nextIndex == played, $"the shell hears destruction {played}", within: 3);
            if (played < 3)
            {
                pilot.Expect(Audio.ListenerVolume == AudioGlobals.MAX_VOLUME, "the game is as loud as it was");
                pilot.Wait(0.5f);
            }
        }
        pilot.Expect(
            hushed.Count == 1 && trial.Fade.SceneObject.IsActiveInHierarchy,
            "the third destruction sets off the fade"
        );
        pilot.Milestone("The shell fades the game out");
        pilot.Wait(trial.Fade.m_DurationInSecs / 2);
        var halfway = Audio.ListenerVolume / AudioGlobals.MAX_VOLUME;
        pilot.Expect(halfway is > 0.3f and < 0.7f, $"halfway through, the game is half as loud, not {halfway:0.00}");
        pilot.Until(
            () => Audio.ListenerVolume <= 0,
            "the game falls silent",
            within: trial.Fade.m_DurationInSecs / 2 + 0.2f
        );
        pilot.Wait(1);
        pilot.Milestone("The end");
    }

    private static void Open(Pilot pilot, NoteLock flower, int lane, AudioSequence layer, string name)
    {
        pilot.Milestone($"Played to the {name}'s flower");
        pilot.Play(lane);
        pilot.Until(() => flower.IsOpen.value, $"the flower opens to the {name}'s note", within: 3);
        pilot.Until(() => layer.running, $"the {name} joins", within: 2);
        pilot.Milestone($"The {name} joins");
    }

    private static void SwimInto(Pilot pilot, Room room)
    {
        var way = room.Entrance!;
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        pilot.SwimTo(room.Centre + new Vector2(-1, 0.5f));
        pilot.Expect(
            room.Holds(pilot.Layout<MusicTrial>().Verir.Transform.Position.XY),
            $"Verir is in the {room.Name} room"
        );
    }
}
