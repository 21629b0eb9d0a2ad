using Sorvel.Content;
using Sorvel.Save;

namespace Sorvel.Workbench;

internal sealed partial class ClockworkWalkthrough
{
    /// <summary>
    /// The obvious try: the wheel turned two quarters, its mouth to the way on, and out to the way, which is shut; the
    /// switch's note sung there goes unheard behind its spoke. Then one quarter more, out to the top bay, where the switch
    /// is thrown and the way opens; then three quarters round to the way again, and out. Everything inside the room is
    /// steered as the turned screen shows it: the controls turn with the room.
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
        pilot.MayRespawn("before the wheel");

        TurnWheelTo(pilot, level, 90);
        pilot.Milestone("The wheel turned, and the room with it");
        SwimInWheel(pilot, level, level.OutsideWheelMouth);
        SwimInWheel(pilot, level, way.Centre - way.Outward * 2.2f);
        pilot.Play(ClockworkLevel.WheelSwitchNote);
        pilot.Wait(1.5f);
        pilot.Expect(!way.IsOpen && thrown.Count == 0, "the way is shut, and the switch does not hear him from here");
        pilot.Milestone("Out to the way on, shut");
        // Played again from the checkpoint, the wheel and the shot must be back as the save had them, and the controls too.
        pilot.MayRespawn("with the room turned");

        TurnWheelTo(pilot, level, 0);
        SwimInWheel(pilot, level, level.OutsideWheelMouth);
        SwimInWheel(pilot, level, level.BeforeWheelSwitch);
        pilot.Play(ClockworkLevel.WheelSwitchNote);
        pilot.Until(() => thrown.Count == 1, "the switch hears its note", within: 3);
        pilot.Until(() => way.IsOpen, "and opens the way on", within: 3);
        pilot.Milestone("The switch thrown in the top bay");

        TurnWheelTo(pilot, level, 90);
        SwimInWheel(pilot, level, level.OutsideWheelMouth);
        pilot.Milestone("Back round to the open way");
        // Out through the way with the room's own controls, and over the next room's checkpoint beyond it.
        SwimInWheel(pilot, level, way.NearSide);
        SwimInWheel(pilot, level, way.FarSide + way.Outward);
        var checkpoint = level.CheckpointOf(level.Lungs);
        pilot.SwimTo(checkpoint.Transform.Position.XY);
        pilot.Until(() => checkpoint.activated, "the checkpoint of the lungs is used", within: 2);
        pilot.Until(
            () => SaveSystem.Instance.IsStageOngoing(ClockworkLevel.LevelNumber - 1),
            "the level is saved",
            within: 2
        );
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

    /// <summary>Into the wheel's hub, and onto its plate and off again until the mouth faces the bay at the heading.</summary>
    private static void TurnWheelTo(Pilot pilot, ClockworkLevel level, float mouth)
    {
        var (wheel, hub) = (level.TheWheel, level.Wheel.Centre);
        if (Vector2.Distance(level.Verir.Transform.Position.XY, hub) > ClockworkLevel.WheelRing)
        {
            SwimInWheel(pilot, level, level.OutsideWheelMouth);
            SwimInWheel(pilot, level, level.InsideWheelMouth);
        }
        for (var turns = 0; MathF.Abs(Maths.DeltaAngle(mouth, level.WheelMouth)) > 1; turns++)
        {
            pilot.Expect(turns < 6, $"the wheel's mouth comes round to {mouth} (it faces {level.WheelMouth:0.0})");
            SwimInWheel(pilot, level, hub, within: 0.4f);
            pilot.Until(() => wheel.IsTurning, "the hub turns the wheel", within: 1);
            pilot.Until(() => !wheel.IsTurning, "the wheel comes to rest", within: Wheels.StepSeconds + 2);
            // Off the plate toward the mouth, so that the next push is a fresh arrival.
            SwimInWheel(pilot, level, level.InsideWheelMouth, within: 0.6f);
            // Brushing the plate again as he leaves it gives another turn, which must end before the mouth is read.
            pilot.Until(() => !wheel.IsTurning, "the wheel is at rest", within: Wheels.StepSeconds + 2);
        }
    }

    /// <summary>Swims to a point of the world, steering as the turned screen shows it.</summary>
    private static void SwimInWheel(Pilot pilot, ClockworkLevel level, Vector2 point, float within = 0.6f)
    {
        var verir = level.Verir.Transform;
        pilot.SteerUntil(
            () => Unturned(level, point - verir.Position.XY),
            () => Vector2.Distance(verir.Position.XY, point) <= within,
            $"Verir reaches {point} in the wheel",
            within: 12
        );
        pilot.WaitFrames(1);
    }

    /// <summary>The stick's way for a way in the world, while the controls turn with the wheel's shot.</summary>
    private static Vector2 Unturned(ClockworkLevel level, Vector2 world)
    {
        if (level.Verir.Steering._gTransform.value is not { } frame)
            return world;
        var angle = -frame.EulerAngles.Z * MathF.PI / 180;
        var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
        return new Vector2(world.X * cos - world.Y * sin, world.X * sin + world.Y * cos);
    }
}
