/*
 * Runs the whole play of the locks trial and looks at the result three times: once played, after a
 * death, and after a restart from the save. Play sets the order: the sections act through the
 * pilot's swims and notes, Rest saves at the checkpoint, and Holds gathers the checks that are
 * repeated. The pearl also hears the notes meant for the boxes and the stone, so Blocks has to see
 * the ring back at its first note before Ring may start. No state is kept in fields; the pilot and
 * the trial are handed from method to method.
 */
using Sorvel.Content;
using Sorvel.Save;

namespace Sorvel.Workbench;

/// <summary>
/// Plays every thing in the locks trial, each with a wrong note and, where it keeps time, a time-out on the way; then
/// saves at the checkpoint, dies in space, and quits and starts again, to find each thing as it was left.
/// </summary>
internal sealed partial class LocksWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => LocksTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = Begin(pilot);
        pilot.Wait(0.5f);
        Blocks(pilot, trial);
        Ring(pilot, trial);
        Doors(pilot, trial);
        DoorEffects(pilot, trial);
        Switches(pilot, trial);
        Bells(pilot, trial);
        Holds(pilot, trial, "once played");

        // Read before the death and the restart, as a plain position that can be compared once the
        // trial has been replaced.
        var pushedTo = trial.Assembler.Block.Position.XY;
        Rest(pilot, trial);
        pilot.DieInSpace(trial.Verir, trial.Flow, trial.Opening);
        Holds(pilot, trial, "after a death");
        pilot.Milestone("Back after a death");

        pilot.Restart(LocksTrial.Definition);
        // The restart starts the level anew, so the trial is fetched again; the checks below have
        // to look at the restored objects, not at those from before.
        trial = Begin(pilot);
        pilot.Until(
            () => trial.Assembler.Block.SceneObject.Active,
            "the saved block assembles again as the level starts",
            within: 5
        );
        pilot.Expect(
            Vector2.Distance(trial.Assembler.Block.Position.XY, pushedTo) < 0.1f,
            "the block stands where it was pushed"
        );
        // Many of the checks in Holds look once, without a time limit, so the restored level gets
        // a second to settle.
        pilot.Wait(1);
        Holds(pilot, trial, "after a restore");
        // Ring left the icons at 222, so 011 shows that the melody was not carried over. This is
        // also why Holds has no check for the ring.
        pilot.Expect(States(trial.Ring) == "011", "the pearl, which keeps nothing, awaits its melody again");
        pilot.Milestone("Started again, as saved");
    }

    /// <summary>
    /// Serves the first start and the restart alike, and returns only after the wait for the flow
    /// to be under way, so that the caller can play at once.
    /// </summary>
    private static LocksTrial Begin(Pilot pilot)
    {
        var trial = pilot.Layout<LocksTrial>();
        pilot.UntilUnderWay(trial.Flow);
        return trial;
    }

    /// <summary>Back through the way into each room, from the one that Verir is in, until he is in the main room.</summary>
    private static void BackToTheMainRoom(Pilot pilot, LocksTrial trial)
    {
        // Found by reflection, so a new public property of type Room on LocksTrial joins the
        // search by itself; one declared with another type, even a derived one, does not.
        var rooms = typeof(LocksTrial)
            .GetProperties()
            .Where(property => property.PropertyType == typeof(Room))
            .Select(property => (Room)property.GetValue(trial)!)
            .ToList();
        // A turn leads back through one way, so as many turns as there are rooms are enough, and
        // the bound ends the loop should Verir make no headway.
        for (var steps = 0; steps < rooms.Count && !trial.Room.Holds(trial.Verir.Transform.Position.XY); steps++)
        {
            var here = rooms.FirstOrDefault(room =>
                room != trial.Room && room.Holds(trial.Verir.Transform.Position.XY)
            );
            // Gives up when he is in none of the side rooms, or in one without an entrance; the
            // caller then swims on from where he is.
            if (here?.Entrance is not { } way)
                break;
            // The far side is the end inside this room and the near side the end toward the main
            // room, so going back takes them in the reverse of the order in Rest.
            pilot.SwimTo(way.FarSide);
            pilot.SwimTo(way.NearSide);
        }
    }

    /// <summary>Back through the main room into the rest room, whose checkpoint saves all that has been done.</summary>
    private static void Rest(Pilot pilot, LocksTrial trial)
    {
        var way = trial.Rest.Entrance!;
        BackToTheMainRoom(pilot, trial);
        pilot.SwimTo(trial.Room.Centre + new Vector2(-2, 0));
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        pilot.SwimTo(trial.Checkpoint.Transform.Position.XY);
        // The save system is asked for one less than the level number: a level numbered 3 would be
        // stage 2.
        pilot.Until(
            () => SaveSystem.Instance.IsStageOngoing(LocksTrial.LevelNumber - 1),
            "the checkpoint saves the level",
            within: 2
        );
        pilot.Milestone("At the checkpoint");
    }

    /// <summary>
    /// The same checks run at all three moments, so a check added here may only expect what
    /// outlasts both a death and a restore.
    /// </summary>
    private static void Holds(Pilot pilot, LocksTrial trial, string after)
    {
        BlocksHold(pilot, trial, after);
        DoorsHold(pilot, trial, after);
        DoorEffectsHold(pilot, trial, after);
        SwitchesHold(pilot, trial, after);
        BellsHold(pilot, trial, after);
        LinkersHold(pilot, trial, after);
    }

    // Each section plays its part of the room by input alone, and then says what it should look like after Verir
    // dies or the game is quit and restored: `after` names which, for the messages.
    private static partial void Doors(Pilot pilot, LocksTrial trial);

    /// <summary>
    /// With an access modifier, a partial method must have a body, so a section declared here
    /// without one does not compile.
    /// </summary>
    private static partial void DoorsHold(Pilot pilot, LocksTrial trial, string after);

    private static partial void DoorEffects(Pilot pilot, LocksTrial trial);

    private static partial void DoorEffectsHold(Pilot pilot, LocksTrial trial, string after);

    private static partial void Switches(Pilot pilot, LocksTrial trial);

    private static partial void SwitchesHold(Pilot pilot, LocksTrial trial, string after);

    private static partial void Bells(Pilot pilot, LocksTrial trial);

    private static partial void BellsHold(Pilot pilot, LocksTrial trial, string after);

    private static partial void LinkersHold(Pilot pilot, LocksTrial trial, string after);

    /// <summary>A wrong note, then a note too late, then the melody.</summary>
    private static void Ring(Pilot pilot, LocksTrial trial)
    {
        var (ring, judge) = (trial.Ring, trial.RingJudge);
        // Counted from here on, so the notes that the pearl heard during Blocks are left out.
        var (wrong, timedOut, completed) = (
            new Tally(judge.m_onWrongNote),
            new Tally(judge.m_onPatternTimeout),
            new Tally(judge.m_onComplete)
        );
        pilot.Expect(ring.Icons.Count == LocksTrial.RingTune.Length, "the ring has an icon for each note");
        pilot.Expect(States(ring) == "011", "the ring awaits its first note and shows the others waiting");
        // Done before any note is played, while the ring still awaits icon 0, which has to be the
        // one nearest to Verir.
        WatchTheRingTurn(pilot, trial);
        pilot.SwimTo(trial.RingCentre + new Vector2(-3, -1.2f));
        pilot.Milestone("The ring");

        // The tune opens with lane 0, so lane 1 is refused.
        pilot.Play(1);
        pilot.Until(() => wrong.Count == 1, "the pearl hears a wrong note", within: 3);
        pilot.Expect(ring.Icons[0].m_State == 3, "the awaited icon shakes");
        pilot.Wait(0.25f);
        pilot.Milestone("A wrong note");
        pilot.Until(() => States(ring) == "011", "the ring comes back to its first note", within: 2);

        pilot.Play(0);
        pilot.Until(() => ring.Awaited == 1, "the first note is taken", within: 3);
        // The look has to fall within the second note's time, so RingPatience must be longer than
        // this wait.
        pilot.Wait(1.5f);
        pilot.Expect(ring.Manager.m_CheckTiming, "the fuse burns toward the second note");
        pilot.Expect(ring.Icons[1].m_NoteColor.value.A is > 0 and < 1, "the second icon's timer runs down");
        pilot.Milestone("The fuse burns");
        pilot.Until(() => timedOut.Count == 1, "the pearl stops waiting", within: LocksTrial.RingPatience);
        pilot.Expect(
            ring.Icons[1].m_State == 3 && !ring.Manager.m_CheckTiming,
            "the late note shakes, the fuse goes out"
        );
        pilot.Until(() => States(ring) == "011", "a time-out takes the ring back to its first note", within: 2);
        pilot.Wait(0.4f);
        pilot.Milestone("A time-out");

        // The gap between notes has to stay shorter than RingPatience, or the fuse would run out
        // during the melody.
        foreach (var lane in new[] { 0, 1, 2 })
        {
            pilot.Play(lane);
            pilot.Wait(0.7f);
        }
        pilot.Until(() => completed.Count == 1, "the melody opens the pearl", within: 3);
        // Both counts are still at the one fault played on purpose, so the melody itself added
        // none.
        pilot.Expect(wrong.Count == 1 && timedOut.Count == 1, "the melody is played without a fault");
        pilot.Expect(
            States(ring) == "222" && !ring.Manager.m_MeshRenderer.Enabled,
            "every note is played, the orbit out"
        );
        pilot.Wait(0.8f);
        pilot.Milestone("The melody");
    }

    /// <summary>
    /// A creation note builds the block, which Verir then shoves; a destruction note breaks the stone. The pearl hears
    /// both, so this ends once it is back at its first note.
    /// </summary>
    private static void Blocks(Pilot pilot, LocksTrial trial)
    {
        var (assembler, breakable) = (trial.Assembler, trial.Breakable);
        var (built, burst, broken) = (
            new Tally(assembler.Assembled),
            new Tally(breakable.Rock.onExploteVisuals),
            new Tally(breakable.Broken)
        );
        pilot.SwimTo(trial.AssemblerCentre + new Vector2(-2.5f, -2));
        pilot.Expect(!assembler.Block.SceneObject.Active, "the block is not there before its note");
        pilot.Milestone("The cloud of boxes");

        pilot.Play(0);
        // This flag only tells that the note was heard; the block counts as standing once
        // Assembled is raised, which is awaited below.
        pilot.Until(() => assembler.Animator.m_isAssambled, "the cloud hears its note", within: 3);
        pilot.Wait(0.9f);
        pilot.Milestone("The boxes assemble");
        pilot.Until(() => built.Count == 1, "the block stands", within: 4);
        pilot.Expect(
            assembler.Block.SceneObject.Active && assembler.Assembler.m_Movers.All(box => box.IsAssembled),
            "every box is in place and the block is shown"
        );
        pilot.Milestone("The block");

        var before = assembler.Block.Position.XY;
        // He starts to the lower right of the block and then aims for a point beyond it, so the
        // straight line between the two leads through the block and shoves it to the upper left.
        pilot.SwimTo(before + new Vector2(1.6f, -1.6f));
        pilot.SwimTo(before + new Vector2(-1.2f, 1.2f), seconds: 4);
        pilot.Wait(0.5f);
        pilot.Expect(Vector2.Distance(assembler.Block.Position.XY, before) > 0.5f, "Verir pushes the block");
        pilot.Milestone("A push");

        pilot.SwimTo(trial.BreakableCentre + new Vector2(-3, 2));
        pilot.Expect(breakable.Core.Active && breakable.ShowsIcon, "the stone stands under its icon");
        pilot.Milestone("The stone");
        pilot.Play(2);
        pilot.Until(() => breakable.Rock.animating, "the stone hears destruction", within: 3);
        pilot.Wait(0.5f);
        pilot.Milestone("The stone shakes");
        pilot.Until(() => burst.Count == 1, "the stone gives way", within: 2);
        pilot.Wait(0.3f);
        pilot.Milestone("The stone bursts");
        pilot.Until(() => breakable.Rock.exCore.Active && breakable.Rock.explotionEnds, "the stone breaks", within: 4);
        pilot.Until(() => broken.Count == 1, "the stone is reported broken", within: 1);
        pilot.Expect(!breakable.Core.Active, "the way is open");
        pilot.Milestone("The stone is gone");
        // Lane 0, which built the block, is also the ring's first note, so the ring may still be
        // timing its second. The limit covers the whole patience and two seconds for the icons to
        // come back.
        pilot.Until(
            () => States(trial.Ring) == "011",
            "the pearl awaits its melody again",
            within: LocksTrial.RingPatience + 2
        );
    }

    /// <summary>The block stands wherever it was pushed, and the stone stays broken.</summary>
    private static void BlocksHold(Pilot pilot, LocksTrial trial, string after)
    {
        var (assembler, breakable) = (trial.Assembler, trial.Breakable);
        pilot.Expect(
            assembler.Block.SceneObject.Active && assembler.Animator.m_isAssambled,
            $"the block stands {after}"
        );
        // The icon is checked apart from the core, since a stone that is gone could still leave
        // its icon showing.
        pilot.Expect(!breakable.Core.Active && !breakable.ShowsIcon, $"the stone stays broken, its icon gone, {after}");
    }

    /// <summary>The ring lies flat and turns after Verir as he swims round it.</summary>
    private static void WatchTheRingTurn(Pilot pilot, LocksTrial trial)
    {
        var rotor = trial.Ring.Manager.m_Rotator.m_Rotator;
        // The direction in which the rotor's own X axis points, seen in the XY plane.
        float RingBearing() => Bearing(Vector3.Transform(Vector3.UnitX, rotor.Rotation).XY);
        // The rotor's Z axis has to stay within about 8 degrees of the world's, as the cosine of 8
        // degrees is 0.99; the absolute value lets it face either way.
        bool Flat() => MathF.Abs(Vector3.Transform(Vector3.UnitZ, rotor.Rotation).Z) > 0.99f;
        pilot.SwimTo(trial.RingCentre + new Vector2(3, -1.2f));
        pilot.Wait(0.3f);
        // Here east is the ring's own bearing while Verir is on the east side, kept to measure the
        // turn from.
        var (east, toVerir) = (RingBearing(), Bearing(trial.Verir.Transform.Position.XY - trial.RingCentre));
        pilot.Expect(Flat(), "the ring lies flat");
        pilot.SwimTo(trial.RingCentre + new Vector2(-3, -1.2f));
        pilot.Wait(0.3f);
        var turned = MathF.Abs(Maths.DeltaAngle(east, RingBearing()));
        var moved = MathF.Abs(Maths.DeltaAngle(toVerir, Bearing(trial.Verir.Transform.Position.XY - trial.RingCentre)));
        // Compares the sizes of the two turns, not their directions. Between the two points
        // Verir's bearing goes from about -22 to -158 degrees, so the ring should have turned by
        // some 136, give or take 5.
        pilot.Expect(Flat() && MathF.Abs(turned - moved) < 5, "the ring turns as far as Verir went round it");
        var verir = trial.Verir.Transform.Position.XY;
        var nearest = trial
            .Ring.Icons.Select((icon, i) => (i, Vector2.Distance(icon.Transform.Position.XY, verir)))
            .MinBy(icon => icon.Item2)
            .i;
        pilot.Expect(nearest == trial.Ring.Awaited, "the awaited note faces Verir");
    }

    /// <summary>
    /// Degrees anticlockwise from the X axis, from -180 to 180. This is not the compass bearing of
    /// FromWhereverHeIs: straight up is 90 here and 0 there.
    /// </summary>
    private static float Bearing(Vector2 way) => MathF.Atan2(way.Y, way.X) * 180 / MathF.PI;

    /// <summary>
    /// The ring's counterpart of Icons, with the same digits: 011 awaits the first of three notes,
    /// 222 has all of them played.
    /// </summary>
    private static string States(NoteRing ring) => string.Concat(ring.Icons.Select(icon => icon.m_State));
}
