using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class CrownWalkthrough
{
    /// <summary>
    /// The obvious tries: creation sung on coming in, which the far bell's bud hears only to shiver grey, so far off;
    /// creation at the bell by the door, which knocks and stays dumb while the bud shivers again; then conservation at
    /// the far bell where it hangs, which rings it, while its ripple dies away short of the bell by the door and the far
    /// bell hangs on; and a hard swim into it toward the bell by the door, which only swings it a little on its cord,
    /// and it swings back. Creation sung beside it, the sign on its bud, takes it up; towed beside the bell by the door
    /// and rung there, its ripple rings the bell of the leaf, and the leaf opens the way on. Creation again lets it go,
    /// and it drifts home.
    /// </summary>
    private static partial void Belfry(Pilot pilot, CrownLevel level)
    {
        var (bell, fixedBell, way) = (level.BelfryTowBell, level.BelfryDoorBell, level.Lure.Entrance!);
        if (!way.IsOpen)
        {
            pilot.Until(() => bell.IsHome, "the far bell hangs at home", within: 20);
            pilot.Expect(
                level.HarpLeaf.Current is not { } leaf || level.Harp.Holds(leaf.Root.Transform.Position.XY),
                "the harp's leaf stayed behind in the harp"
            );
            pilot.Milestone("Two bells, and a door that asks for the leaf");
            pilot.MayRespawn("in the belfry");

            var shivers = new Tally(bell.BudRefused);
            BelfryFarOff(pilot, level, shivers, "on coming in", reaches: true);

            var (refused, rung) = (new Tally(fixedBell.Refused), new Tally(fixedBell.Rung));
            pilot.SwimTo(fixedBell.Transform.Position.XY + new Vector2(1.4f, -1.2f), within: 0.5f);
            BelfryFarOff(pilot, level, shivers, "at the bell by the door", reaches: false);
            pilot.Expect(refused.Count > 0, "the bell by the door knocks at Verir's note");
            pilot.Expect(rung.Count == 0 && !way.IsOpen, "and stays dumb; the way stays shut");
            pilot.Milestone("The bell by the door is deaf to Verir");

            var emitted = new Tally(bell.Bell.Emitted);
            // Round below it to its side, for the straight way from the bell by the door runs through it, and a bell
            // shoved off by him swings wide and is slow to settle.
            pilot.SwimTo(bell.Position + new Vector2(-2, -2), within: 0.5f);
            pilot.SwimTo(bell.Position + new Vector2(-1.6f, 0.6f), within: 0.5f);
            BelfryRing(pilot, bell, emitted, "the far bell rings where it hangs");
            pilot.Wait(2.5f);
            pilot.Expect(rung.Count == 0 && !way.IsOpen, "its ripple dies away short of the bell by the door");
            // Rung, it is not taken up, and hangs on at home.
            pilot.Expect(
                !bell.IsTowed && Vector2.Distance(bell.Position, bell.Homing.Home) < 1,
                $"and the far bell hangs on where it is, {Vector2.Distance(bell.Position, bell.Homing.Home):0.00} from home"
            );
            pilot.Milestone("Rung where it hangs, unheard");

            BelfryShove(pilot, bell, fixedBell.Transform.Position.XY);
            pilot.Expect(rung.Count == 0 && !way.IsOpen, "the bell by the door never rang");
            pilot.Milestone("Shoved, the far bell only swings");

            pilot.SwimTo(bell.Position + new Vector2(-1.6f, 0.6f), within: 0.5f);
            BelfryTake(pilot, bell, "creation, the sign on its bud, takes the far bell up");
            pilot.MayRespawn("towing the far bell");

            // Up past the bell by the door, so that the far bell trails him to beside it.
            var place = fixedBell.Transform.Position.XY;
            var toward = Vector2.Normalize(place - level.Belfry.Centre);
            var side = new Vector2(-toward.Y, toward.X);
            pilot.SwimTo(level.Belfry.Centre + new Vector2(0, 1), within: 0.8f, seconds: 10);
            pilot.SwimTo(place + side * 2.2f, within: 0.5f, seconds: 12);
            pilot.Wait(0.8f);
            pilot.Expect(bell.IsTowed, "the far bell is still on the tow");
            pilot.Milestone("The far bell towed to the bell by the door");
            BelfryRing(pilot, bell, emitted, "the far bell rings beside the bell by the door");
            pilot.Until(() => rung.Count > 0, "its ripple rings the bell of the leaf", within: 3);
            pilot.Until(() => way.IsOpen, "the leaf sings the door open", within: 4);
            pilot.Milestone("The door hears the leaf");
            BelfryLetGo(pilot, bell, "creation lets the far bell go");
        }
        EchoSecret(pilot, level);
        Enter(pilot, level, level.Lure);
    }

    private static partial void BelfryHolds(Pilot pilot, CrownLevel level, string after)
    {
        pilot.Until(() => level.Lure.Entrance!.IsOpen, $"the belfry's way on stays open {after}", within: 1);
        pilot.Until(() => level.BelfryTowBell.IsHome, $"the far bell hangs at home {after}", within: 20);
    }

    /// <summary>
    /// Creation sung where Verir is, too far from the far bell: it hangs on, and its bud, if the wave reaches it,
    /// shivers grey.
    /// </summary>
    private static void BelfryFarOff(Pilot pilot, CrownLevel level, Tally shivers, string where, bool reaches)
    {
        var bell = level.BelfryTowBell;
        var (before, far) = (shivers.Count, Vector2.Distance(level.Verir.Transform.Position.XY, bell.Position));
        pilot.Expect(far > CrownLevel.BelfryTakeWithin, $"Verir is out of the bud's hearing {where}, {far:0.0} off");
        pilot.Play(CrownLevel.BelfryTakeNote);
        if (reaches)
        {
            pilot.Until(() => shivers.Count > before, $"the far bell's bud shivers grey at creation sung {where}", 3);
            pilot.Wait(0.15f);
            pilot.Milestone($"The bud shivers grey at creation sung {where}");
        }
        pilot.ExpectThroughout(2, () => !bell.IsTowed, $"the far bell is not taken up by creation sung {where}");
        pilot.Expect(bell.IsHome, $"and hangs at home ({shivers.Count - before} shiver of its bud)");
    }

    /// <summary>
    /// A hard swim, at a sprint, into the far bell toward the bell by the door: it swings at most about its sway on
    /// its cord, and once he is past it swings back home.
    /// </summary>
    private static void BelfryShove(Pilot pilot, TowedBell bell, Vector2 doorBell)
    {
        var home = bell.Homing.Home;
        var toward = Vector2.Normalize(doorBell - home);
        pilot.SwimTo(home - toward * 2.4f, within: 0.5f);
        pilot.Until(() => bell.IsHome, "the far bell hangs still before the shove", within: 6);
        var farthest = 0f;
        pilot.Sprint(true);
        pilot.Steer(toward);
        pilot.ExpectThroughout(
            3,
            () =>
            {
                farthest = MathF.Max(farthest, Vector2.Distance(bell.Position, home));
                return !bell.IsTowed && farthest < BellHome.Sway + 0.15f;
            },
            $"the far bell swings only a little on its cord, {Vector2.Distance(bell.Position, home):0.00} from home"
        );
        pilot.Steer(Vector2.Zero);
        pilot.Sprint(false);
        pilot.Expect(farthest > 0.3f, $"Verir's swim swung the far bell, {farthest:0.00} at most");
        pilot.Until(() => bell.IsHome, "and it swings back home", within: 6);
    }

    private static void BelfryTake(Pilot pilot, TowedBell bell, string what)
    {
        pilot.Play(CrownLevel.BelfryTakeNote);
        pilot.Until(() => bell.IsTowed, what, within: 2);
    }

    private static void BelfryLetGo(Pilot pilot, TowedBell bell, string what)
    {
        // Past the note's cooldown after the ring that came before.
        pilot.Wait(0.8f);
        pilot.Play(CrownLevel.BelfryTakeNote);
        pilot.Until(() => !bell.IsTowed, what, within: 2);
    }

    private static void BelfryRing(Pilot pilot, TowedBell bell, Tally emitted, string what)
    {
        var before = emitted.Count;
        pilot.Play(CrownLevel.BelfryTowNote);
        pilot.Until(() => emitted.Count > before, what, within: 2);
    }
}
