using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    /// <summary>
    /// Creation sung right below the switch breaks on the wall, and neither the switch nor the string behind the wall
    /// hears it; sung beside the string's end, it runs along the string through the wall and throws the switch.
    /// </summary>
    private static partial void Wire(Pilot pilot, StormLevel level)
    {
        var way = level.ThirdNote.Entrance!;
        var (thrown, carried) = (
            new Tally(level.WireSwitch.Judge.m_onCorrectNote),
            new Tally(level.WireString.Carried)
        );
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.SwimTo(level.BelowTheWire);
        pilot.Wait(0.5f);
        pilot.Milestone("A switch behind the wall");

        // The obvious try: as near the switch as he can come.
        pilot.Play(0);
        pilot.Wait(0.8f);
        pilot.Milestone("The wave breaks on the wall");
        pilot.Wait(1.7f);
        pilot.Expect(thrown.Count == 0 && carried.Count == 0, "neither the switch nor the string hears him");
        pilot.Expect(!way.IsOpen, "the way stays shut");
        pilot.MayRespawn("after the wrong try");

        pilot.SwimTo(level.AtTheWireEnd);
        pilot.Play(0);
        pilot.Until(() => carried.Count > 0, "the string takes the note", within: 2);
        pilot.Wait(0.6f);
        pilot.Milestone("The note runs along the string");
        pilot.Until(() => thrown.Count == 1, "the switch hears it through the wall", within: 3);
        pilot.Expect(
            level.WireSwitch.Ear.m_transform.value == level.WireString.Carrier.Transform,
            "the note came by the string"
        );
        pilot.Until(() => way.IsOpen, "the switch opens the way on", within: 3);
        pilot.Wait(0.5f);
        pilot.Milestone("The switch is thrown");
        Enter(pilot, level, level.ThirdNote);
    }

    private static partial void WireHolds(Pilot pilot, StormLevel level, string after) =>
        pilot.Until(() => level.ThirdNote.Entrance!.IsOpen, $"the wire's way stays open {after}", within: 1);
}
