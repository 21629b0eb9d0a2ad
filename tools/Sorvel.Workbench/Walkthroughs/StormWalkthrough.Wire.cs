using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    /// <summary>
    /// Creation sung right below the switch breaks on the wall, and neither the switch nor the string behind the wall
    /// hears it, nor, from the corner nearest the next room, does the switch in that room's floor; sung beside the
    /// string's end, it runs along the string through the wall and throws the switch.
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

        // Nor can he swim in to the switch: not over the wall, nor round either end of it along the membrane.
        var foot = level.WireSwitch.Root.Transform.Position.XY;
        bool Out() => Vector2.Distance(level.Verir.Transform.Position.XY, foot) > 2.2f;
        HeldOff(pilot, level.BelowTheWire, foot, Out, "the wall holds him off the switch");
        HeldOff(
            pilot,
            level.Wire.At(new Vector2(-5.2f, 0.4f)),
            level.Wire.At(290, 7.6f),
            Out,
            "the wall's left end meets the membrane"
        );
        HeldOff(
            pilot,
            level.Wire.At(new Vector2(5.2f, 2.2f)),
            level.Wire.At(30, 7.6f),
            Out,
            "the wall's right end meets the membrane"
        );

        // Nor does the switch walled into the next room's floor hear him through the membrane, from the corner of this
        // room that lies nearest it.
        pilot.SingUnheard(
            level.Wire.At(new Vector2(5.4f, -4.4f)),
            Notes.Creation,
            "the switch in the next room's floor does not hear him through the membrane",
            level.SealedSwitch.Ear
        );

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

    /// <summary>
    /// Swims from a place toward another as hard as he can for a while, which must never let him in, until something
    /// holds him still; and back.
    /// </summary>
    /// <param name="still">Otherwise he may slide along what keeps him out, as round a boulder.</param>
    private static void HeldOff(
        Pilot pilot,
        Vector2 from,
        Vector2 toward,
        Func<bool> isOut,
        string what,
        bool still = true
    )
    {
        pilot.SwimTo(from);
        pilot.Steer(toward - from);
        pilot.ExpectThroughout(1.7f, isOut, what);
        var pressed = pilot.WhereVerirIs;
        pilot.ExpectThroughout(0.3f, isOut, what);
        pilot.Expect(!still || Vector2.Distance(pilot.WhereVerirIs, pressed) < 0.15f, $"{what}, and he is held there");
        pilot.SwimTo(from);
    }

    private static partial void WireHolds(Pilot pilot, StormLevel level, string after) =>
        pilot.Until(() => level.ThirdNote.Entrance!.IsOpen, $"the wire's way stays open {after}", within: 1);
}
