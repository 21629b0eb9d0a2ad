using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    /// <summary>
    /// The obvious try: creation sung into the string as it stands, which runs down into the lightning between the two
    /// switches and dies there. Then the plate, once: the string swings onto the creation switch, which takes the note
    /// sung into it. Twice more, and its other end comes down onto the destruction switch; both thrown, the way opens.
    /// </summary>
    private static partial void Turntable(Pilot pilot, StormLevel level)
    {
        var (table, way, plate) = (level.Table, level.Chain.Entrance!, level.TurnPlate.Transform.Position.XY);
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Until(
            () => MathF.Abs(Maths.DeltaAngle(180, table.Heading)) < 0.01f && !table.IsTurning,
            "the table points down into the lightning, at rest",
            within: 1
        );
        pilot.Wait(1);
        pilot.Milestone("A turntable over two switches");
        pilot.MayRespawn("in the turntable");

        var struck = new Tally(level.TableSpark.Struck);
        var thrown = level.Gallery.Select(sw => new Tally(sw.Judge.m_onCorrectNote)).ToArray();
        pilot.SwimTo(level.AboveTheTable, within: 0.5f);
        SingIntoTable(pilot, table, StormLevel.TurntableNotes[0]);
        pilot.Until(() => struck.Count == 1, "the note dies in the lightning under the table", within: 3);
        pilot.Wait(0.1f);
        pilot.Milestone("Straight down into the lightning");
        pilot.Wait(1);
        pilot.Expect(thrown.All(tally => tally.Count == 0) && !way.IsOpen, "neither switch has heard it");
        PushAgainst(pilot, level, way);

        var pushes = 0;
        for (var i = 0; i < level.Gallery.Length; i++)
        {
            while (pushes < StormLevel.TurntableSteps[i])
            {
                Push(pilot, level, plate);
                pushes++;
            }
            pilot.Milestone(i == 0 ? "Turned onto the creation switch" : "Its other end on the destruction switch");
            pilot.SwimTo(level.AboveTheTable, within: 0.5f);
            SingIntoTable(pilot, table, StormLevel.TurntableNotes[i]);
            var each = thrown[i];
            pilot.Until(() => each.Count == 1, $"switch {i + 1} hears the string", within: 3);
            pilot.Expect(
                thrown.Select((tally, j) => tally.Count == (j <= i ? 1 : 0)).All(right => right),
                "each switch has taken its own note once, and the other nothing"
            );
            pilot.Wait(0.6f);
            if (i == 0)
            {
                pilot.Expect(!way.IsOpen, "one switch alone keeps the way shut");
                pilot.Milestone("One switch thrown");
                pilot.MayRespawn("with one switch thrown");
            }
        }
        pilot.Expect(struck.Count == 1, "no note since the first has met the lightning");
        pilot.Until(() => way.IsOpen, "both switches thrown open the way on", within: 3);
        pilot.Wait(0.5f);
        pilot.Milestone("Both switches thrown, and the way opens");
        Enter(pilot, level, level.Chain);
    }

    private static partial void TurntableHolds(Pilot pilot, StormLevel level, string after)
    {
        pilot.Until(() => level.Chain.Entrance!.IsOpen, $"the gallery's way stays open {after}", within: 1);
        var left = 180 + StormLevel.TurntableSteps[^1] * StormLevel.TurntableStep;
        pilot.Until(
            () => MathF.Abs(Maths.DeltaAngle(left, level.Table.Heading)) < 0.5f && !level.Table.IsTurning,
            $"the table stays where it was left {after}, and settles there",
            within: 1
        );
    }

    /// <summary>Onto the plate and off it again, and the table turns a step and comes to rest.</summary>
    private static void Push(Pilot pilot, StormLevel level, Vector2 plate)
    {
        var (table, before) = (level.Table, level.Table.Heading);
        pilot.SwimTo(plate, within: 0.4f);
        pilot.Until(() => table.IsTurning, "the plate turns the table", within: 1);
        // A respawn while it turns must leave it where the save had it, and on one of its steps.
        pilot.MayRespawn("while the table turns");
        pilot.SwimTo(plate + new Vector2(0, -2.2f), within: 0.6f);
        pilot.Until(() => !table.IsTurning, "the table comes to rest", within: Turntables.StepSeconds + 2);
        var turned = MathF.Abs(Maths.DeltaAngle(before + StormLevel.TurntableStep, table.Heading));
        pilot.Expect(turned < 0.5f, $"the table has turned a step ({table.Heading:0.0} from {before:0.0})");
    }

    private static void SingIntoTable(Pilot pilot, Turntable table, Note note)
    {
        var carried = new Tally(table.String.Carried);
        pilot.Play(note);
        pilot.Until(() => carried.Count > 0, "the table's string takes the note", within: 2);
    }
}
