using Sorvel.Content;
using EaterState = Sorvel.Game.RorevEater.State;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class ReefWalkthrough
{
    /// <summary>
    /// The leaf's and the ripple's eggs by the wall are hatched and grown with creation and follow Verir; the spiral's
    /// egg, off to the left, hatches to destruction twice. The obvious try first: all three taken to the middle socket,
    /// where the eater wakes and swallows the spiral and leaves the other two. Then the wall's own lesson: one brought
    /// into a socket and the wall sung destruction, which takes it in and then fails, with the way on still shut; the
    /// middle socket takes the second, and it fails again with one socket empty. Last the spiral, grown again now that
    /// the eater's socket is filled, closes it at its own socket (it shows the spiral), out of the ring, and opens the
    /// way to the gates.
    /// </summary>
    private static partial void Wall(Pilot pilot, ReefLevel level)
    {
        var (wall, way, eater) = (level.Lipids, level.Gates.Entrance!, level.WallEater);
        var spiral = level.WallSpiral;
        var pair = level.WallEggs.Take(2).ToArray();
        pilot.Expect(!way.IsOpen, "the way to the gates is shut");
        pilot.SwimTo(level.AmongTheEggs, within: 0.5f);
        pilot.Until(() => level.WallEggs.All(egg => egg.Current is not null), "three eggs lie by the wall", within: 4);
        pilot.Until(() => eater.State == EaterState.Idle, "the eater sleeps by the middle socket", within: 10);
        pilot.Milestone("Three eggs, a wall and an eater");
        pilot.MayRespawn("by the eggs");

        var eggs = pair.Select(egg => egg.Current!).ToArray();
        if (!eggs.All(egg => egg.IsFollowing))
        {
            pilot.Play(ReefLevel.WallHatch.patterns[0].notes[0].note);
            pilot.Until(() => eggs.All(egg => egg.State != State.Egg), "creation hatches two eggs", within: 3);
            pilot.Expect(spiral.Current?.State == State.Egg, "the spiral's egg waits for its own song");
            pilot.GrowToFollow(eggs, ReefLevel.WallGrow.patterns[0].notes.Select(played => played.note));
        }
        pilot.Milestone("The leaf and the ripple follow");

        // The obvious try: the spiral grown too, and all three to the nearest socket, the one in the eater's ring.
        GrowSpiral(pilot, spiral);
        var meals = new Tally(eater.Creature!.m_onEating);
        var eaten = spiral.Current!;
        var died = new Tally(eaten.Rorev.m_onDeath);
        var guarded = wall.Slots[ReefLevel.WallGuardedSocket].Transform.Position.XY;
        pilot.SwimTo(guarded - WallAhead * 0.4f, within: 0.8f, seconds: 8);
        pilot.Until(() => meals.Count == 1, "the eater wakes and swallows the spiral", within: 5);
        pilot.Milestone("The eater swallows the spiral");
        pilot.SwimTo(level.AmongTheEggs, within: 0.8f);
        pilot.Until(() => died.Count == 1, "the spiral is dead", within: 4);
        pilot.Expect(
            pair.All(egg => egg.Current is { IsFollowing: true }),
            "the eater leaves the leaf and the ripple alone"
        );
        pilot.Expect(!way.IsOpen && !wall.Look.IsClosed, "the way on stays shut");
        pilot.Until(
            () => spiral.Current is { Rorev: var rorev } && rorev != eaten.Rorev,
            "the spiral's egg comes back",
            within: 6
        );
        pilot.Until(() => eater.State == EaterState.Idle, "the eater is home again", within: 10);

        // The wall fails while any socket is empty; the leaf or the ripple takes the eater's socket, since it leaves
        // them alone, and the spiral comes last, to the socket out of its ring.
        pilot.FillLipidWall(wall, ReefLevel.WallNote, WallAhead, way, rounds: 2);
        pilot.Expect(wall.Slots[ReefLevel.WallGuardedSocket].Subscription is not null, "the eater's socket is filled");
        GrowSpiral(pilot, spiral);
        var chases = new Tally(eater.Creature!.m_activateChase);
        pilot.FillLipidWall(wall, ReefLevel.WallNote, WallAhead, way);
        pilot.Expect(chases.Count == 0, "the spiral never comes into the eater's ring");
        pilot.Wait(0.6f);
        pilot.Milestone("The wall closes");
        Enter(pilot, level, level.Gates);
    }

    /// <summary>Sings the spiral's egg open beside it, and grows it to follow.</summary>
    private static void GrowSpiral(Pilot pilot, VaruvaSpawn spiral)
    {
        pilot.SwimTo(Vector2.Lerp(spiral.Transform.Position.XY, pilot.WhereVerirIs, 0.4f), within: 0.8f);
        var egg = spiral.Current!;
        pilot.Sing(ReefLevel.WallSpiralHatch.patterns[0].notes.Select(played => played.note));
        pilot.Until(() => egg.State != State.Egg, "destruction twice hatches the spiral", within: 3);
        pilot.GrowToFollow([egg], ReefLevel.WallGrow.patterns[0].notes.Select(played => played.note), "the spiral");
    }

    /// <summary>From the near side of the wall toward the way on.</summary>
    private static Vector2 WallAhead => Rooms.Heading(60);

    private static partial void WallHolds(Pilot pilot, ReefLevel level, string after) =>
        pilot.Until(() => level.Gates.Entrance!.IsOpen, $"the way to the gates stays open {after}", within: 1);
}
