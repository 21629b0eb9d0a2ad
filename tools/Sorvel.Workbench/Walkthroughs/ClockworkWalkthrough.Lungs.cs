using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class ClockworkWalkthrough
{
    /// <summary>
    /// Down to the rim first, and conservation to the flower outside it: out in the dry dark it is deaf. Creation at
    /// the lung breathes the room in; the membrane swells past the flower, and conservation from the rim opens the way
    /// on. Out into the swelling then, to be carried back in as the breath goes out, never left in space.
    /// </summary>
    private static partial void Lungs(Pilot pilot, ClockworkLevel level)
    {
        var (room, way, flower) = (level.Lungs, level.Chord.Entrance!, level.LungsFlower);
        var deaths = new Tally(level.Verir.Died);
        pilot.Until(() => level.LungsBreath.Now == RoomBreath.Phase.Rest, "the room is at rest", within: 12);
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Wait(1);
        pilot.Milestone("A flower outside the room");

        var rim = room.At(ClockworkLevel.LungsFlowerPlace * 0.78f);
        if (!flower.IsOpen.value)
        {
            SingDeaf(pilot, rim, Notes.Conservation, "out in the dry dark the flower is deaf, and shivers", flower.Ear);
            pilot.Expect(!way.IsOpen, "the way on stays shut");
            pilot.MayRespawn("by the rim, the flower deaf");
        }

        pilot.SwimTo(level.LungsLung.Transform.Position.XY + new Vector2(-2.2f, -1.8f), within: 0.6f);
        pilot.Play(Notes.Creation);
        pilot.Until(() => level.LungsBreath.Now == RoomBreath.Phase.Held, "the room breathes in", within: 4);
        pilot.Expect(room.Radius > ClockworkLevel.LungsFullRadius - 0.1f, "the membrane has swollen out");
        pilot.Expect(room.Holds(flower.Transform.Position.XY), "the flower is in the water");
        pilot.Milestone("The room breathes in");
        pilot.SwimTo(rim, within: 0.6f, seconds: 4);
        pilot.Play(Notes.Conservation);
        pilot.Until(() => way.IsOpen, "conservation reaches the wet flower, and the way on opens", within: 3);
        pilot.MayRespawn("the way on open");

        // Out into the swelling, beside the flower: the breath going out carries him in ahead of the membrane.
        if (level.LungsBreath.Now == RoomBreath.Phase.Held)
        {
            pilot.SwimTo(flower.Transform.Position.XY + new Vector2(1.4f, 0), within: 0.6f, seconds: 3);
            pilot.Expect(
                level.Verir.Transform.Position.Z > ClockworkLevel.LungsSlopeDepth / 2,
                "down the slope into the swelling he lies deeper"
            );
            pilot.Milestone("In the swelling");
        }
        pilot.Until(() => level.LungsBreath.Now == RoomBreath.Phase.Rest, "the room breathes out", within: 12);
        pilot.Expect(room.Holds(pilot.WhereVerirIs), "Verir is carried in with the membrane");
        pilot.Wait(0.5f);
        pilot.Expect(deaths.Count == 0, "never left in space");
        pilot.SwimTo(level.LungsLung.Transform.Position.XY + new Vector2(1.5f, 1.5f), within: 0.8f);
        pilot.Expect(MathF.Abs(level.Verir.Transform.Position.Z) < 0.05f, "back up the slope he is at the usual depth");
        Enter(pilot, level, level.Chord);
    }

    /// <summary>The way on stays open.</summary>
    private static partial void LungsHolds(Pilot pilot, ClockworkLevel level, string after) =>
        pilot.Until(() => level.Chord.Entrance!.IsOpen, $"the lungs' way on stays open {after}", within: 2);
}
