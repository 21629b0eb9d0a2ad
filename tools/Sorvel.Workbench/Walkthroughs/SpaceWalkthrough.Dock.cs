using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class SpaceWalkthrough
{
    /// <summary>
    /// To the dock's way out, where the edge shows where he nears it and bursts as he crosses; into the raft waiting
    /// outside, which closes round him; against the thorns once, which cost it a hit point; and across to the reef,
    /// where the raft bursts on the membrane and leaves him inside.
    /// </summary>
    private static partial void Dock(Pilot pilot, SpaceTrial level)
    {
        var (verir, raft, way) = (level.Verir, level.Raft, level.DockOut);
        var border = level.DockBorder;
        var drained = new Tally(verir.Died);
        pilot.Expect(!raft.IsDead && !raft.IsVerirInside, "the raft waits, empty");
        pilot.Milestone("The dock");
        Switchboard(pilot, level);

        // Against the membrane, where the edge shows where he presses on it.
        var wall = level.Dock.At(40, SpaceTrial.RoomRadius - 1.5f);
        pilot.SwimTo(wall);
        pilot.SteerUntil(
            () => Rooms.Heading(40),
            () => border.m_ConstantBorderParticle!.IsPlaying,
            "the edge shows where he nears it",
            within: 2
        );
        pilot.Steer(Rooms.Heading(40));
        pilot.Wait(0.5f);
        pilot.Expect(border.m_ConstantBorderParticle!.IsPlaying, "the edge keeps showing while he presses on it");
        pilot.Milestone("The edge shows");
        pilot.Steer(Vector2.Zero);
        pilot.SwimTo(way.NearSide);
        pilot.SteerUntil(
            () => raft.Position - verir.Transform.Position.XY,
            () => raft.IsVerirInside,
            "he swims into the raft",
            within: 4
        );
        pilot.Expect(!border.m_EnableDetection, "the edge has burst as he crossed it");
        pilot.Until(() => raft.Holds(verir.Transform.Position.XY), "the raft glides onto him", within: 2);
        pilot.Until(() => !verir.Health.m_isDying.value, "the raft shelters him from the dark", within: 0.5f);
        pilot.Milestone("In the raft");
        pilot.MayRespawn("in the raft, outside the dock");

        // Against the thorns, to show what they do, and then clear of them.
        var thorns = level.Thorns.Transform.Position.XY;
        pilot.SwimTo(thorns + new Vector2(-0.5f, -2), within: 0.4f);
        pilot.Until(() => raft.Health < raft.MaxHealth, "the thorns sting the raft", within: 2);
        pilot.Milestone("Stung by the thorns");
        pilot.SwimTo(thorns + new Vector2(0, -4.5f));
        pilot.Expect(raft.IsVerirInside && !raft.IsDead, "the raft still holds him");
        pilot.MayRespawn("in the raft, past the thorns");

        pilot.SteerUntil(
            () => level.ReefIn.NearSide + level.ReefIn.Outward * -2 - verir.Transform.Position.XY,
            () => raft.IsDead,
            "the raft bursts on the reef's membrane",
            within: 8
        );
        pilot.Milestone("The raft bursts");
        pilot.Expect(level.Reef.Holds(verir.Transform.Position.XY), "he is left inside the reef");
        pilot.Expect(drained.Count == 0, "he never dies on the way");
        OverCheckpoint(pilot, level.ReefCheckpoint, "reef");
        pilot.Milestone("At the reef's checkpoint");
    }

    /// <summary>
    /// Onto the switchboard's plate, which opens the window while the stones that shut it go out a few at a time; and
    /// off it again, which closes the window and brings the stones back.
    /// </summary>
    private static void Switchboard(Pilot pilot, SpaceTrial level)
    {
        var stones = level.ShutterStones;
        pilot.Expect(!level.WindowIsOpen && stones.All(stone => stone.IsActiveInHierarchy), "the window is shut");
        pilot.SwimTo(level.SwitchPlate, within: 0.3f);
        pilot.Until(() => level.WindowIsOpen, "the switchboard opens the window", within: 1);
        pilot.Until(
            () => stones.Count(stone => stone.IsActiveInHierarchy) is > 0 and < 3,
            "the stones go out a few at a time",
            within: 1
        );
        pilot.Until(() => !level.Shutter.Active, "the shutter has gone", within: 1);
        pilot.Milestone("The switchboard opens the window");

        pilot.SwimTo(level.Dock.At(270, 3));
        pilot.Until(() => !level.WindowIsOpen, "the window closes as he steps off", within: 1);
        pilot.Until(() => stones.All(stone => stone.IsActiveInHierarchy), "the stones are back", within: 1);
        pilot.Milestone("The window shuts again");
    }

    /// <summary>The raft, once spent, stays spent.</summary>
    private static partial void DockHolds(Pilot pilot, SpaceTrial level, string after) =>
        pilot.Expect(level.Raft.IsDead, $"the raft stays spent {after}");
}
