using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class ClockworkWalkthrough
{
    /// <summary>
    /// The obvious try: conservation at the bell where it hangs, which rings it and takes it up, while its ripple dies
    /// away short of the door. Towed into the corner on the left and let go there, it rings again, unheard, and drifts
    /// home on its own. Taken up again and towed under the door, it rings where the door hears it, and the way opens.
    /// </summary>
    private static partial void Tow(Pilot pilot, ClockworkLevel level)
    {
        var (bell, way) = (level.TowBell, level.Ricochet.Entrance!);
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Until(() => bell.IsHome, "the bell hangs at home", within: 1);
        pilot.Milestone("A bell far from the door");
        pilot.MayRespawn("in the tow");

        var emitted = new Tally(bell.Bell.Emitted);
        pilot.SwimTo(bell.Position + new Vector2(1.6f, 0.6f), within: 0.5f);
        Ring(pilot, bell, emitted, "the bell rings where it hangs");
        pilot.Until(() => bell.IsTowed, "its note takes the bell up", within: 2);
        pilot.Wait(2.5f);
        pilot.Expect(!way.IsOpen, "the ripple dies away short of the door");
        pilot.Milestone("Rung where it hangs, unheard");

        // Left in the corner, it comes home by itself.
        pilot.SwimTo(level.TowCorner + new Vector2(Draggables.TowLength * 0.8f, 0), within: 0.5f, seconds: 15);
        pilot.SwimTo(level.TowCorner + new Vector2(0.4f, 0.4f), within: 0.8f, seconds: 8);
        Ring(pilot, bell, emitted, "the bell rings in the corner");
        pilot.Until(() => !bell.IsTowed, "and is let go there", within: 2);
        pilot.Milestone("The bell left in a corner");
        pilot.SwimTo(level.Tow.At(new Vector2(0, 1)), within: 0.8f);
        pilot.Until(() => bell.IsHome, "the bell drifts home along its cord", within: 15);
        pilot.Expect(!way.IsOpen, "the door has heard nothing");
        pilot.Milestone("The bell back home");

        pilot.SwimTo(bell.Position + new Vector2(1.6f, 0.6f), within: 0.5f);
        Ring(pilot, bell, emitted, "the bell rings at home again");
        pilot.Until(() => bell.IsTowed, "and is taken up", within: 2);
        pilot.MayRespawn("towing the bell");
        pilot.SwimTo(level.UnderTowDoor + new Vector2(0.8f, 1.4f), within: 0.5f, seconds: 15);
        pilot.Wait(0.6f);
        pilot.Milestone("The bell towed under the door");
        Ring(pilot, bell, emitted, "the bell rings under the door");
        pilot.Until(() => way.IsOpen, "its ripple reaches the door, and the way opens", within: 3);
        pilot.Wait(0.5f);
        pilot.Milestone("The door hears the bell");
        pilot.Until(() => !bell.IsTowed, "the bell is let go", within: 1);
        WeightSecret(pilot, level);
        SpringSecret(pilot, level);
        Enter(pilot, level, level.Ricochet);
    }

    private static partial void TowHolds(Pilot pilot, ClockworkLevel level, string after)
    {
        pilot.Until(() => level.Ricochet.Entrance!.IsOpen, $"the tow's way stays open {after}", within: 1);
        pilot.Until(() => level.TowBell.IsHome, $"the bell hangs at home {after}", within: 20);
        SecretsHold(pilot, level, after);
    }

    private static void Ring(Pilot pilot, TowedBell bell, Tally emitted, string what)
    {
        var before = emitted.Count;
        pilot.Play(ClockworkLevel.TowNote);
        pilot.Until(() => emitted.Count > before, what, within: 2);
    }
}
