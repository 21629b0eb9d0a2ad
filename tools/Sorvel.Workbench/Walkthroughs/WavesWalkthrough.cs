/*
 * Holds what is drawn of each wave against what the listeners report, and takes the lock through a
 * full melody, a wrong note, a time-out and a second completion. The scene sings by itself; the
 * walkthrough only waits and watches, so its steps must keep to the order in which the notes come.
 * The tallies run from the start, and later counts build on earlier ones. The first wave's
 * transform is kept to the end, to recognise its reuse and to measure distances from it.
 */
using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Workbench;

internal sealed class WavesWalkthrough : Walkthrough
{
    /// <summary>
    /// How many frames the hearing of a wave may come before or after its picture touches the lamp.
    /// </summary>
    private const int MostFramesApart = 2;

    public override SceneDefinition Scene => WavesTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<WavesTrial>();
        // Counted from before the first wave, so that the check near the end speaks for the whole
        // run.
        var inShadow = new Tally(trial.ShadowedLamp.m_onNoteReceived);
        var (completed, wrong, timedOut) = (
            new Tally(trial.Lock.m_onComplete),
            new Tally(trial.Lock.m_onWrongNote),
            new Tally(trial.Lock.m_onTimeout)
        );

        var firstWave = FollowWave(pilot, trial, Notes.Creation);
        FollowWave(pilot, trial, Notes.Conservation);
        FollowWave(pilot, trial, Notes.Destruction);
        pilot.Expect(completed.Count == 1 && wrong.Count == 0, "the three notes complete the melody");

        pilot.Until(() => wrong.Count == 1, "the lock hears a wrong note");
        pilot.Expect(trial.Lock.m_nextNoteIndex == 0, "a wrong note starts the melody over");
        pilot.Milestone("A wrong note");

        pilot.Until(() => trial.Lock.m_nextNoteIndex == 1, "the melody is begun again");
        // Together with the next wait this brackets the time-out: none until 0.1 seconds short of
        // Patience, then one within 0.2, counted from when the first note was seen to be taken.
        pilot.ExpectThroughout(WavesTrial.Patience - 0.1f, () => timedOut.Count == 0, "the lock is patient");
        pilot.Until(() => timedOut.Count == 1, "its patience runs out", within: 0.2f);
        pilot.Expect(trial.Lock.m_nextNoteIndex == 0 && completed.Count == 1, "a time-out starts the melody over");

        pilot.Until(() => completed.Count == 2, "the melody completes when it is sung quickly");
        pilot.Milestone("Three waves at once");

        // A used wave starts by another path than a new one, and a pool hands out all its new ones first.
        pilot.Until(() => DrawnWave.Of(Notes.Creation) is null, "the rush has faded");
        pilot.Expect(FollowWave(pilot, trial, Notes.Creation) == firstWave, "the last note reuses the first wave");

        // The last lamp has heard the waves, so a lamp nearer to their source is silent because of
        // the rock and not for want of reach.
        pilot.Expect(Distance(trial.ShadowedLamp) < Distance(trial.Lamps[^1]), "the shadowed lamp is within reach");
        pilot.Expect(inShadow.Count == 0, "the rock has shadowed the lamp behind it from every note");
        HearConch(pilot, trial);

        float Distance(NoteListener lamp) => Vector3.Distance(lamp.Transform.Position, firstWave.Position);
    }

    /// <summary>
    /// The conch's tune runs on its own clock, which moves only every third frame, so its second note comes well after
    /// the call that was timed in real seconds: destruction, creation, conservation.
    /// </summary>
    private static void HearConch(Pilot pilot, WavesTrial trial)
    {
        var nearest = trial.Lamps[0];
        var heard = new List<(Note Note, float At)>();
        // Subscribed before the tune begins, so that its first note is not missed. The lamp's note
        // is read inside the callback, as each wave arrives.
        nearest.m_onNoteReceived.Subscribe(_ => heard.Add((nearest.note!, Time.Now)));
        var touchedBuoy = trial.BuoyDetectors.Select(buoy => new Tally(buoy.m_onSoftCollisionEnter)).ToList();
        var touchedPair = new Tally(trial.Buoys.m_onSoftCollisionEnter);
        pilot.Until(() => trial.ConchTune.m_isPlaying, "the conch begins its tune", within: WavesTrial.ConchCalls);
        var began = Time.Now;
        pilot.Until(() => !trial.ConchTune.m_isPlaying, "the conch's tune ends", within: 5);
        pilot.Wait(1);
        pilot.Milestone("The conch has called");

        var order = string.Join(", ", heard.Select(each => $"{each.Note.Name} at {each.At - began:0.00} s"));
        pilot.Expect(
            heard.Select(each => each.Note).SequenceEqual([Notes.Destruction, Notes.Creation, Notes.Conservation]),
            $"the nearest lamp hears destruction, creation and conservation, not {order}"
        );
        // Both gaps are measured from the first note heard, which leaves out the wave's travel to
        // the lamp: notes at 0.4, 1.4 and 3.4 seconds give 1.0 and 3.0. The indexing needs three
        // entries, which the order check above covers.
        pilot.Expect(
            heard[1].At - heard[0].At is > 0.9f and < 1.2f && heard[2].At - heard[0].At is > 2.8f and < 3.3f,
            $"the call comes a second in, and the tune's second note three: {order}"
        );
        // The pair must count 3 as well, one for each wave, and not the sum of its buoys' counts.
        pilot.Expect(
            touchedBuoy.All(buoy => buoy.Count == 3) && touchedPair.Count == 3,
            $"each buoy hears the conch's three waves, {string.Join(" and ", touchedBuoy.Select(buoy => buoy.Count))}, "
                + $"and the pair passes each wave on once, {touchedPair.Count}"
        );
    }

    /// <summary>Watches the picture of the next wave of a note, and holds it against what each lamp hears.</summary>
    /// <returns>The wave that the lamps heard.</returns>
    private static Transform FollowWave(Pilot pilot, WavesTrial trial, Note note)
    {
        pilot.Until(() => DrawnWave.Of(note) is not null, $"a wave of {note.Name} is drawn");
        var heardAt = new Dictionary<NoteListener, long>();
        foreach (var lamp in trial.Lamps)
        {
            lamp.m_onNoteReceived.Subscribe(_ =>
            {
                // Waves of other notes can reach the lamp meanwhile, so they are filtered out, and
                // TryAdd keeps the frame of the first hearing.
                if (lamp.note == note)
                    heardAt.TryAdd(lamp, Time.FrameCount);
            });
        }

        // The lamps must be listed in the order in which the front reaches them. One touched
        // earlier than its turn would get too late a seenAt, and its hearing would look premature.
        foreach (var (index, lamp) in trial.Lamps.Index())
        {
            pilot.Until(() => Touches(lamp), $"the drawn front reaches lamp {index}", within: 2);
            var seenAt = Time.FrameCount;
            pilot.Expect(!Touches(trial.ShadowedLamp), "no light is drawn behind the rock");
            pilot.Milestone($"{note.Name} reaches lamp {index}");

            // Gives a late hearing time to arrive before the check. With the front seen in frame
            // 100, a hearing in frame 98 passes and one in 97 fails.
            pilot.WaitFrames(MostFramesApart);
            pilot.Expect(
                heardAt.TryGetValue(lamp, out var frame) && frame >= seenAt - MostFramesApart,
                $"lamp {index} hears {note.Name} when it is seen to arrive, in frame {seenAt}, and not in frame {frame}"
            );
        }
        // Read once the last lamp has been reached and checked, so that it holds the wave just
        // followed.
        return trial.Lamps[^1].m_transform.value!;

        // The drawn wave is looked up afresh at each call; once none is drawn, the null compares
        // as false.
        bool Touches(NoteListener lamp) => DrawnWave.Of(note)?.Touches(lamp.SceneObject.Require<Collider>()) == true;
    }
}
