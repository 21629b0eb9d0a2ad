/*
 * Follows notes through the strings trial: across a wall, over to a second string, up against an
 * electro obstacle and at last through a portal. Play gives no input and only waits, so the scene
 * makes its own notes, and the waits stand in the order in which things must happen. The tallies
 * taken at the start run through the whole play, and their totals are compared at the end.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Visuals;

namespace Sorvel.Workbench;

internal sealed class StringsWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => StringsTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<StringsTrial>();
        var struck = new Tally(trial.Obstacle.Struck);
        var passedIn = new Tally(trial.Portal.Near.m_onNoteReceived);
        var bridged = new Tally(trial.Bridge.Carried);
        // The warm-up hands out a wave of each sung note and takes it straight back while the scene loads: it must
        // leave every copy at home, so that nothing is drawn or heard before the pearl sings.
        foreach (var note in StringsTrial.Sung)
        {
            var copies = Scenes
                .FindAll<PoolInstance>(includeInactive: true)
                .Where(copy => copy.template == WaveTemplates.Of(note));
            // All is true of an empty set, so the count must match too. A copy at home is
            // inactive, which is why the search includes inactive ones.
            pilot.Expect(
                copies.Count() == WaveTemplates.ReadyCopies && copies.All(copy => !copy.SceneObject.Active),
                $"every ready wave of {note.Name} is at home after the warm-up"
            );
        }
        pilot.Expect(DrawnWave.Of(StringsTrial.Sung[0]) is null, "no wave is drawn before the pearl sings");

        pilot.Until(() => trial.Bridge.HasNotes, "the wave reaches the string");
        pilot.Wait(0.2f);
        pilot.Milestone("The string takes the note");

        pilot.Until(() => trial.BehindWall.IsOpen, "the lock behind the wall opens");
        ExpectSparkAt(pilot, trial.BehindWall, trial.Bridge);
        pilot.Milestone("Across the wall");

        pilot.Until(() => trial.OnCrossing.IsOpen, "the lock on the crossing string opens");
        ExpectSparkAt(pilot, trial.OnCrossing, trial.Crossing);
        pilot.Milestone("Over to the crossing string");

        pilot.Until(() => struck.Count == 1, "the note strikes the electro obstacle");
        pilot.Wait(0.15f);
        pilot.Expect(!trial.Crossing.HasNotes, "it gets no farther");
        pilot.Milestone("Stopped by the electro obstacle");

        pilot.Until(() => !trial.Obstacle.Field.Active, "the obstacle goes out");
        pilot.Expect(passedIn.Count == 0 && !trial.BeyondPortal.IsOpen, "nothing has reached the portal");

        pilot.Until(() => trial.Crossing.HasNotes, "the second note reaches the crossing");
        pilot.Wait(0.95f);
        pilot.Milestone("Past the dead obstacle");
        pilot.Until(() => passedIn.Count == 1, "it enters the portal");
        pilot.Until(() => trial.BeyondPortal.IsOpen, "the lock beyond the portal opens");
        pilot.Wait(0.3f);
        pilot.Milestone("Out of the portal");

        // Three more seconds give a stray note time to spoil the totals. Two notes, there and
        // back, make 4 on the first string; the first note alone strikes the obstacle, and the
        // second alone enters the portal.
        pilot.Wait(3);
        pilot.Expect(
            (bridged.Count, struck.Count, passedIn.Count) == (4, 1, 1),
            "each note has run both ways along the first string, and none has come round again"
        );
    }

    /// <summary>
    /// Call it as soon as the lock opens, with no wait between: the spark must still be within one
    /// unit of the lock. The ear's transform tells which string brought the note.
    /// </summary>
    private static void ExpectSparkAt(Pilot pilot, NoteLock opened, NoteString carrier)
    {
        pilot.Expect(opened.Ear.m_transform.value == carrier.Carrier.Transform, "the note came by the string");
        var sparks = carrier.Carrier.SceneObject.GetAllInChildren<StringVisualObject>();
        pilot.Expect(
            sparks.Exists(spark => Vector3.Distance(spark.Transform.Position, opened.Transform.Position) < 1),
            "the spark is seen at the lock when it opens"
        );
    }
}
