using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    /// <summary>
    /// The obvious try: past the Obscure onto the plate, and still there, where it comes, winds up over him and strikes
    /// him down; he comes back at the door. Then onto the plate again, and as the Obscure nears, creation at the lantern,
    /// whose light swells over it: it flees, and he holds the plate until it opens the way on.
    /// </summary>
    private static partial void Hunter(Pilot pilot, DarkLevel level)
    {
        if (!Reached(level, level.Hunter))
            return;
        var (plate, hunter, way) = (level.HunterPlate, level.HunterObscure, level.Lantern.Entrance!);
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Expect(hunter.Alive && hunter.Obscure.state == Obscure.State.Normal, "the Obscure drifts its round");
        pilot.Milestone("The Obscure's room");
        pilot.MayRespawn("at the door of the Obscure's room");

        StruckOnThePlate(pilot, level);

        // Onto the plate again, once the Obscure has drifted off round the far side of its round; and as it comes for
        // him, on the way or on the plate, the lantern's light. A blow wound up over him on the way he swims out of.
        var deaths = new Tally(level.Verir.Died);
        pilot.Until(
            () => Vector2.Distance(hunter.Position, level.HunterLantern.Position) > 7,
            "the Obscure drifts off round its round",
            within: 15
        );
        var songs = 0;
        for (var left = 25f; !way.IsOpen; left -= Clock.FrameStep)
        {
            pilot.Expect(left > 0, "the held plate opens the way on");
            pilot.Expect(deaths.Count == 0, "the Obscure never strikes him");
            pilot.Expect(!level.Lantern.Holds(hunter.Position), "the Obscure keeps to its room");
            // Near enough for the note to reach the lantern, and not while its light is still up from the last time.
            var lit = level.HunterLantern.Radius > Flares.Rest + 0.5f;
            var heard = Vector2.Distance(pilot.WhereVerirIs, level.HunterLantern.Position) < 7;
            if (hunter.Obscure.state == Obscure.State.Chasing && heard && !lit)
            {
                pilot.Steer(Vector2.Zero);
                pilot.Play(Notes.Creation);
                songs++;
                pilot.Until(
                    () => hunter.Obscure.state == Obscure.State.Fleeing,
                    "the swelling light drives the Obscure off",
                    within: 3
                );
                if (songs == 1)
                {
                    pilot.Milestone("The lantern's light drives the Obscure off");
                    pilot.MayRespawn("the Obscure driven off");
                }
            }
            var marked = Vector2.Distance(hunter.Obscure.strikePosition.XY, pilot.WhereVerirIs) < 2.5f;
            if (hunter.Obscure.state == Obscure.State.Striking && marked)
            {
                pilot.SwimTo(pilot.WhereVerirIs + (pilot.WhereVerirIs - hunter.Position).Normalized * 3, within: 0.5f);
                pilot.Until(() => hunter.Obscure.state != Obscure.State.Striking, "the blow falls", within: 3);
            }
            // Onto the plate, and settled in its middle.
            var off = plate.Centre - pilot.WhereVerirIs;
            pilot.Steer(off.Length() > 0.25f ? off : Vector2.Zero);
            pilot.WaitFrames(1);
        }
        pilot.Steer(Vector2.Zero);
        pilot.Expect(songs > 0, "the lantern was sung");
        pilot.Wait(0.5f);
        pilot.Milestone("The held plate opens the way on");
        Enter(pilot, level, level.Lantern);
    }

    private static partial void HunterHolds(Pilot pilot, DarkLevel level, string after)
    {
        if (!Reached(level, level.Lantern))
            return;
        pilot.Until(() => level.Lantern.Entrance!.IsOpen, $"the plate's way stays open {after}", within: 1);
    }

    /// <summary>Onto the plate, and back onto its middle after the glide, as a player settles on it.</summary>
    private static void OntoPlate(Pilot pilot, Plate plate)
    {
        pilot.SwimTo(plate.Centre, within: 0.3f);
        pilot.Wait(0.3f);
        pilot.SwimTo(plate.Centre, within: 0.2f);
        pilot.Wait(0.2f);
        pilot.Expect(plate.Charge!.IsPressed, "he is on the plate");
    }

    /// <summary>On the plate and still, until the Obscure strikes him down; back at the door, with the plate empty.</summary>
    private static void StruckOnThePlate(Pilot pilot, DarkLevel level)
    {
        var (plate, hunter, flow) = (level.HunterPlate, level.HunterObscure, level.Flow);
        var (deaths, blows) = (new Tally(level.Verir.Died), new Tally(hunter.Obscure.m_onStrike));
        OntoPlate(pilot, plate);
        pilot.Until(() => plate.Charge!.Charge > 0.05f, "the plate fills as he holds it", within: 1);
        pilot.Until(() => hunter.Obscure.state == Obscure.State.Striking, "the Obscure comes and winds up", within: 10);
        pilot.Wait(0.6f);
        pilot.Milestone("The Obscure winds up over the plate");
        // A blow wound up as he swam in falls where he was then, and misses; it comes again before the plate is full.
        pilot.Until(() => deaths.Count == 1, "a blow falls on him and kills him", within: 12);
        pilot.Expect(blows.Count >= 1, "the Obscure's blow killed him");
        pilot.Expect(!plate.Charge!.IsCharged, "the plate was not full");
        pilot.ExpectThroughout(1, () => plate.Charge.Charge == 0, "struck down, he leaves the plate empty");
        pilot.Milestone("Struck down on the plate");
        pilot.UntilRespawned(flow);
        var door = level.CheckpointOf(level.Hunter).Transform.Position.XY;
        pilot.Expect(Vector2.Distance(pilot.WhereVerirIs, door) < Checkpoints.Radius + 1, "he comes back at the door");
        pilot.Expect(plate.Charge!.Charge == 0, "the plate is empty");
        pilot.Expect(!level.Lantern.Entrance!.IsOpen, "the way on stays shut");
        // Back at its lair, it drifts its round again, and strikes nothing that it went for before.
        pilot.ExpectThroughout(
            1.5f,
            () => hunter.Obscure.state == Obscure.State.Normal,
            "the Obscure starts afresh on its round"
        );
        pilot.Milestone("Back at the door, the plate empty");
    }
}
