using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class ClockworkWalkthrough
{
    /// <summary>
    /// First the switch's note, sung from as near to it as he can come in the bay where he comes in, goes unheard
    /// behind the spoke. The obvious try: the wheel turned two quarters, its mouth to the way on, and out to the way,
    /// which is shut; the switch's note sung there, and from as near to the switch as that bay lets him, goes unheard.
    /// Then one quarter more, out to the top bay, where the switch is thrown and the way opens; then three quarters
    /// round to the way again, and out. Everything inside the room is steered as the turned screen shows it: the
    /// controls turn with the room.
    /// </summary>
    private static partial void Wheel(Pilot pilot, ClockworkLevel level)
    {
        var (way, wheel) = (level.Lungs.Entrance!, level.TheWheel);
        var thrown = new Tally(level.WheelSwitch.Judge.m_onCorrectNote);
        // A restore settles the wheel where the save had it, which takes a moment.
        pilot.Until(() => !wheel.IsTurning, "the wheel is at rest", within: 2);
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Expect(
            MathF.Abs(Maths.DeltaAngle(ClockworkLevel.WheelMouthAt, level.WheelMouth)) < 1,
            "its mouth faces him"
        );
        pilot.Milestone("A wheel in four bays");
        SingBySpoke(pilot, level, from: 285, spoke: 315, thrown);
        pilot.MayRespawn("before the wheel");

        TurnWheelTo(pilot, level, 90);
        pilot.Milestone("The wheel turned, and the room with it");
        pilot.SwimTo(level.OutsideWheelMouth);
        pilot.SwimTo(way.Centre - way.Outward * 2.2f);
        pilot.Play(ClockworkLevel.WheelSwitchNote);
        pilot.Wait(1.5f);
        pilot.Expect(!way.IsOpen && thrown.Count == 0, "the way is shut, and the switch does not hear him from here");
        pilot.Milestone("Out to the way on, shut");
        SingBySpoke(pilot, level, from: 75, spoke: 45, thrown);
        // Played again from the checkpoint, the wheel and the shot must be back as the save had them, and the controls too.
        pilot.MayRespawn("with the room turned");

        TurnWheelTo(pilot, level, 0);
        pilot.SwimTo(level.OutsideWheelMouth);
        pilot.SwimTo(level.BeforeWheelSwitch);
        pilot.Play(ClockworkLevel.WheelSwitchNote);
        pilot.Until(() => thrown.Count == 1, "the switch hears its note", within: 3);
        pilot.Until(() => way.IsOpen, "and opens the way on", within: 3);
        pilot.Milestone("The switch thrown in the top bay");

        TurnWheelTo(pilot, level, 90);
        pilot.SwimTo(level.OutsideWheelMouth);
        pilot.Milestone("Back round to the open way");
        Enter(pilot, level, level.Lungs);
    }

    private static partial void WheelHolds(Pilot pilot, ClockworkLevel level, string after)
    {
        pilot.Until(() => level.Lungs.Entrance!.IsOpen, $"the wheel's way stays open {after}", within: 1);
        pilot.Until(
            () => MathF.Abs(Maths.DeltaAngle(90, level.WheelMouth)) < 1 && !level.TheWheel.IsTurning,
            $"the wheel stays turned to the way on {after}",
            within: 3
        );
    }

    /// <summary>Radii at which he sings by a spoke: by the ring, in the middle of the bay, and by the membrane.</summary>
    private static readonly float[] BySpoke = [7, 8.3f, 9.3f];

    /// <summary>
    /// In a side bay, up against the spoke between it and the top bay, as near to the switch as he can come, at each of
    /// the radii: the switch's note sung there is not heard.
    /// </summary>
    /// <param name="from">A heading in the bay, from which he swims at the spoke.</param>
    /// <param name="spoke">The spoke's heading.</param>
    private static void SingBySpoke(Pilot pilot, ClockworkLevel level, float from, float spoke, Tally thrown)
    {
        var (wheel, verir) = (level.Wheel, level.Verir.Transform);
        foreach (var radius in BySpoke)
        {
            pilot.SwimTo(wheel.At(from, radius));
            var against = wheel.At(spoke, radius);
            var frames = 0;
            pilot.SteerUntil(
                () => against - verir.Position.XY,
                () => ++frames > 90,
                "he swims up against the spoke",
                within: 3
            );
            var off = verir.Position.XY - wheel.Centre;
            var side = Maths.DeltaAngle(spoke, MathF.Atan2(off.X, off.Y) * 180 / MathF.PI);
            pilot.Expect(
                MathF.Sign(side) == MathF.Sign(Maths.DeltaAngle(spoke, from)),
                $"the spoke at {spoke} holds him back at {radius} (he is {side:0.0} from it)"
            );
            pilot.Play(ClockworkLevel.WheelSwitchNote);
            pilot.Wait(2.5f);
            pilot.Expect(
                thrown.Count == 0 && !level.Lungs.Entrance!.IsOpen,
                $"the switch does not hear him up against the spoke at {spoke}, {radius} out"
            );
        }
        pilot.Milestone("Unheard behind the spoke");
    }

    /// <summary>Into the wheel's hub, and onto its plate and off again until the mouth faces the bay at the heading.</summary>
    private static void TurnWheelTo(Pilot pilot, ClockworkLevel level, float mouth)
    {
        var (wheel, hub) = (level.TheWheel, level.Wheel.Centre);
        if (Vector2.Distance(level.Verir.Transform.Position.XY, hub) > ClockworkLevel.WheelRing)
        {
            pilot.SwimTo(level.OutsideWheelMouth);
            pilot.SwimTo(level.InsideWheelMouth);
        }
        for (var turns = 0; MathF.Abs(Maths.DeltaAngle(mouth, level.WheelMouth)) > 1; turns++)
        {
            pilot.Expect(turns < 6, $"the wheel's mouth comes round to {mouth} (it faces {level.WheelMouth:0.0})");
            pilot.SwimTo(hub, within: 0.4f);
            pilot.Until(() => wheel.IsTurning, "the hub turns the wheel", within: 1);
            pilot.Until(() => !wheel.IsTurning, "the wheel comes to rest", within: Wheels.StepSeconds + 2);
            // Off the plate toward the mouth, so that the next push is a fresh arrival.
            pilot.SwimTo(level.InsideWheelMouth);
            // Brushing the plate again as he leaves it gives another turn, which must end before the mouth is read.
            pilot.Until(() => !wheel.IsTurning, "the wheel is at rest", within: Wheels.StepSeconds + 2);
        }
    }
}
