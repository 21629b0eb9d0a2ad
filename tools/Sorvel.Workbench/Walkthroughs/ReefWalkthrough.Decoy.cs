using Sorvel.Content;
using EaterState = Sorvel.Game.RorevEater.State;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class ReefWalkthrough
{
    /// <summary>
    /// The obvious try: straight at the door with the Cradle Elder's ripple, pressed as soon as the door can hear it.
    /// The door, deaf while the eater hunts, shivers, and the eater, which eats ripples alone, swallows it; the leaf
    /// that it leaves cannot sing the door. The Cradle Elder listens again. The leaf sings the egg here open and
    /// creation grows it; back in the Cradle the Elder gives another ripple, and called from outside the ring below
    /// the door and above it, the long way round, the two are not heard; with both at the door the eater swallows one
    /// while the other sings the door open. On into the Wall with the leaf and the ripple that is left.
    /// </summary>
    private static partial void Decoy(Pilot pilot, ReefLevel level)
    {
        var (eater, door, way) = (level.DecoyEater, level.DecoyDoor, level.Wall.Entrance!);
        var leaf = pilot.FindsDone(
            pilot.MayFindSolved && LeftBehind(pilot, level.MouthLeaf),
            "the Decoy's way in is open, the leaf left behind"
        )
            ? FetchLeafToTheDecoy(pilot, level)
            : Following(pilot, level.MouthLeaf, "into the Decoy");
        GatherLeftBehind(pilot, level, level.MouthLeaf);
        GatherLeftBehind(pilot, level, level.CradleFactory.Minion);
        pilot.Expect(!way.IsOpen, "the door bars the way on");
        pilot.Until(() => eater.State == EaterState.Idle, "the eater lies by the door", within: 10);
        pilot.Milestone("The Decoy: an eater of ripples by the door");
        pilot.MayRespawn("in the Decoy");

        var meals = new Tally(eater.Creature!.m_onEating);
        // A ripple brought back by a restore takes up its place behind Verir a moment after.
        if (level.CradleFactory.Minion.Current is { State: State.Minion })
            Following(pilot, level.CradleFactory.Minion, "into the Decoy");
        if (level.CradleFactory.Minion.Current is { IsFollowing: true, State: State.Minion } given)
        {
            // With the ripple close behind him, the obvious try: the one ripple straight at the door, at a sprint,
            // pressed the moment the door can hear it, before the eater has caught it. The door, deaf while the eater
            // hunts, only shivers.
            pilot.Wait(2);
            var (died, sung, deaf) = (
                new Tally(given.Rorev.m_onDeath),
                new Tally(given.Rorev.m_onNoteUseSuccess),
                new Tally(door.Ear.m_onNoteBlocked)
            );
            pilot.Sprint(true);
            // He keeps swimming at the door while he presses, and the ripple behind him with him.
            var frames = 0;
            var pressedAt = "";
            // Once the eater has it in its mouth, it is past singing.
            while (sung.Count == 0 && meals.Count == 0)
            {
                pilot.Expect(frames++ < 20 * 60, $"the ripple sings on the way in (the eater is {eater.State})");
                pilot.Steer(door.Placement.NearSide - pilot.WhereVerirIs);
                var off = Vector2.Distance(given.Root.Transform.Position.XY, door.Ear.Transform.Position.XY);
                if (off < WithinTheDoorsHearing)
                {
                    pressedAt = $"{off:0.0} from the door's ear, the eater {eater.State}";
                    // The pad's selection steps over to the ripple only while he holds still, and a tap is a second
                    // touch, which the on-screen stick would take: both stop to press it.
                    if (pilot.Device != InputDevice.Keyboard)
                        pilot.Steer(Vector2.Zero);
                    pilot.PressSelectable(given.Pad, given.Press.Transform, unless: () => meals.Count > 0);
                }
                else
                    pilot.WaitFrames(1);
            }
            pilot.Sprint(false);
            pilot.Until(
                () => meals.Count == 1,
                $"the eater swallows the ripple (it follows {given.IsFollowing}; the eater is {eater.State})",
                within: 6
            );
            pilot.Until(() => died.Count == 1, "the ripple is dead", within: 4);
            // With the pad or a touch he stops to press it, and its song may fall short of the door, or it is caught
            // first; else the door hears it.
            pilot.Expect(
                !way.IsOpen && (deaf.Count > 0 || pilot.Device != InputDevice.Keyboard),
                $"the door, deaf while the eater hunts, shivers at the ripple's song (open {way.IsOpen}, shivers {deaf.Count}, pressed {pressedAt})"
            );
            pilot.Press(leaf.Press.Transform);
            pilot.Wait(1.5f);
            pilot.Expect(!way.IsOpen, "the leaf's song does not open the door");
            pilot.Expect(leaf.Rorev.rorevState == State.Minion && leaf.IsFollowing, "the eater leaves the leaf alone");
            pilot.Milestone("The eater swallows the one ripple");
            pilot.MayRespawn("with the ripple eaten");
        }
        pilot.Until(
            () => level.CradleFactory.Listens,
            $"the Cradle Elder listens again (its ripple: {(level.CradleFactory.Minion.Current is { } r ? $"{r.State}, following {r.IsFollowing}, at {r.Root.Transform.Position.XY}" : "none")})",
            within: 3
        );

        // First a second ripple: the egg here, to the leaf's song and creation. Played on from random play, it may be
        // hatched already, or grown and following from a room left behind, where it waits at the membrane.
        var egg = level.DecoyRipple;
        GatherLeftBehind(pilot, level, egg);
        if (egg.Current is not { State: State.Minion, IsFollowing: true })
        {
            pilot.SwimTo(egg.Transform.Position.XY + new Vector2(1.6f, -0.8f), within: 0.6f);
            var hatched = pilot.FindsDone(egg.Current?.State == State.Larva, "the Decoy's ripple is hatched");
            if (!hatched)
            {
                pilot.Until(() => egg.Current?.State == State.Egg, "the ripple's egg lies there", within: 5);
                pilot.Until(
                    () => Vector2.Distance(leaf.Root.Transform.Position.XY, pilot.WhereVerirIs) < 2.5f,
                    "the leaf is by Verir",
                    within: 10
                );
                pilot.Press(leaf.Press.Transform);
                pilot.Until(() => egg.Current?.State == State.Larva, "the leaf's song hatches the egg", within: 4);
                pilot.Wait(0.5f);
            }
            pilot.Play(Notes.Creation);
            pilot.Until(
                () => egg.Current is { State: State.Minion, IsFollowing: true },
                "creation grows it, and it follows",
                within: 10
            );
            pilot.Milestone("A ripple of the Decoy's own");
        }

        // And another from the Cradle Elder, who gives again now that its first is gone.
        var back = level.Decoy.Entrance!;
        pilot.SwimTo(back.FarSide, within: 1);
        pilot.SwimTo(back.NearSide, within: 1);
        SingFactory(pilot, level, leaf);
        pilot.Milestone("The Cradle Elder gives another ripple");
        pilot.SwimTo(back.NearSide, within: 1);
        pilot.SwimTo(back.FarSide, within: 1);

        // Round the ring, from the nearest points outside it below the door and above it, the long way round the room,
        // the two are not heard.
        var second = Following(pilot, level.CradleFactory.Minion, "back into the Decoy");
        OutsideTheRing(pilot, level, second, 1);
        OutsideTheRing(pilot, level, second, -1);

        // Both ripples to the door: the eater takes one, and the other sings.
        var before = meals.Count;
        pilot.SwimTo(door.Placement.NearSide, within: 0.8f);
        pilot.Until(() => meals.Count == before + 1, "the eater swallows one ripple", within: 6);
        pilot.Milestone("The eater takes the decoy");
        var left = new[] { level.CradleFactory.Minion, egg }
            .Select(spawn => spawn.Current)
            .FirstOrDefault(copy => copy is { State: State.Minion, IsFollowing: true } && !IsPrey(eater, copy));
        pilot.Expect(left is not null, "a ripple is left");
        var prey = new[] { level.CradleFactory.Minion, egg }
            .Select(spawn => spawn.Current)
            .First(copy => copy != null && copy.Root != left!.Root)!;
        var preyIsTheElders = prey.Root == level.CradleFactory.Minion.Current?.Root;
        var swallowed = new Tally(prey.Rorev.m_onDeath);
        var preySang = new Tally(prey.Rorev.m_onNoteUseSuccess);
        // Right away, while the eater swallows, Verir calls with conservation where he is: the ripple in its mouth is
        // past hearing, and the one that is left sings the door open.
        pilot.Expect(eater.State == EaterState.Eating, $"the eater is swallowing (it is {eater.State})");
        OpenDoor(
            pilot,
            door,
            left!,
            way,
            "the ripple that is left sings the door open while the eater swallows",
            pilot.WhereVerirIs,
            calls: true
        );
        pilot.Expect(preySang.Count == 0, "the swallowed ripple sings no more");
        pilot.Until(() => swallowed.Count == 1, "the decoy is swallowed", within: 3);
        pilot.Milestone("The door opens while the eater eats");
        // What the eater took comes back: the Cradle Elder listens again, or a new egg lies where the Decoy's lay.
        if (preyIsTheElders)
            pilot.Until(
                () => level.CradleFactory.Listens,
                "the Cradle Elder listens again for its lost ripple",
                within: 3
            );
        else
            pilot.Until(
                () => egg.Current is { State: State.Egg },
                "a new egg lies where the Decoy's ripple hatched",
                within: Varuva.RespawnSeconds + 2
            );
        Enter(pilot, level, level.Wall);
    }

    /// <summary>
    /// Along the membrane to the point outside the eater's ring that is nearest the door on one side, and the ripple
    /// pressed there, or with two following, both called: the door does not hear them, and the eater sleeps on. Then back along the membrane to the way in.
    /// </summary>
    private static void OutsideTheRing(Pilot pilot, ReefLevel level, VaruvaCopy ripple, int side)
    {
        var (room, eater, door, way) = (level.Decoy, level.DecoyEater, level.DecoyDoor, level.Wall.Entrance!);
        const float along = 8.6f;
        // The way in is cut at the heading that the room lies at from the one before it, seen from there.
        var from = room.Entrance!.Degrees + 180;
        var offset = 0f;
        while (Vector2.Distance(room.At(way.Degrees + side * offset, along), eater.Den) <= eater.Reach + 0.8f)
            offset += 2;
        // From the way in round to the door's side, the short way on one side and past the top of the room on the other.
        var to = way.Degrees + side * offset;
        var turn = ((to - from) % 360 + 540) % 360 - 180;
        if (Math.Sign(turn) != -side)
            turn -= Math.Sign(turn) * 360;
        var path = Enumerable.Range(1, 6).Select(step => room.At(from + turn * step / 6, along)).ToList();
        var chases = new Tally(eater.Creature!.m_activateChase);
        foreach (var point in path)
            pilot.SwimTo(point, within: 1);
        pilot.Until(
            () => Vector2.Distance(ripple.Root.Transform.Position.XY, pilot.WhereVerirIs) < 2.5f,
            $"the ripple is by Verir (it at {ripple.Root.Transform.Position.XY - room.Centre}, following {ripple.IsFollowing})",
            within: 10
        );
        // Any ripple of his that sings will do: with two behind him, he calls them all with conservation.
        var ripples = new[] { level.CradleFactory.Minion, level.DecoyRipple }
            .Select(spawn => spawn.Current)
            .OfType<VaruvaCopy>()
            .Select(copy => new Tally(copy.Rorev.m_onNoteUseSuccess))
            .ToList();
        if (ripples.Count > 1)
            pilot.Play(Notes.Conservation);
        else
            pilot.PressSelectable(ripple.Pad, ripple.Press.Transform);
        pilot.Until(() => ripples.Any(sung => sung.Count == 1), "a ripple sings", within: 2);
        pilot.Wait(2.5f);
        pilot.Expect(
            !way.IsOpen && chases.Count == 0,
            $"from outside the ring at {to - way.Degrees:0} degrees from the door, the ripple is not heard "
                + $"(open {way.IsOpen}, chases {chases.Count})"
        );
        pilot.Milestone(side > 0 ? "Outside the ring, right of the door" : "Outside the ring, left of the door");
        path.Reverse();
        foreach (var point in path.Skip(1))
            pilot.SwimTo(point, within: 1);
        pilot.SwimTo(room.At(from, along), within: 1);
    }

    /// <summary>
    /// Played on from random play, a Varuva that follows Verir may wait at the membrane of a room behind him, where
    /// random play left it: back through the ways in, room by room, until it has come to him, and on through the ways
    /// again to where he was.
    /// </summary>
    private static void GatherLeftBehind(Pilot pilot, ReefLevel level, VaruvaSpawn spawn)
    {
        Room[] rooms = [level.Mouth, level.Cradle, level.Decoy];
        if (spawn.Current is not { State: State.Minion, IsFollowing: true } copy)
            return;
        var here = RoomOf(rooms, pilot.WhereVerirIs);
        var there = RoomOf(rooms, copy.Root.Transform.Position.XY);
        if (!pilot.FindsDone(there < here, $"the {spawn.Kind} follows from a room behind"))
            return;
        for (var room = here; room > there; room--)
        {
            pilot.SwimTo(rooms[room].Entrance!.FarSide, within: 1);
            pilot.SwimTo(rooms[room].Entrance!.NearSide, within: 1);
        }
        pilot.Until(
            () => IsBy(pilot, copy),
            $"the {spawn.Kind} comes to him (it is at {copy.Root.Transform.Position.XY})",
            within: 10
        );
        for (var room = there + 1; room <= here; room++)
        {
            pilot.SwimTo(rooms[room].Entrance!.NearSide, within: 1);
            pilot.SwimTo(rooms[room].Entrance!.FarSide, within: 1);
        }
        pilot.Until(() => IsBy(pilot, copy), $"the {spawn.Kind} follows him back", within: 10);
    }

    /// <summary>Back through the Cradle to the Mouth for the leaf, and with it back into the Decoy.</summary>
    private static VaruvaCopy FetchLeafToTheDecoy(Pilot pilot, ReefLevel level)
    {
        var way = level.Decoy.Entrance!;
        pilot.SwimTo(way.FarSide);
        pilot.SwimTo(way.NearSide);
        FetchLeaf(pilot, level);
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        pilot.SwimTo(level.CheckpointOf(level.Decoy).Transform.Position.XY);
        return Following(pilot, level.MouthLeaf, "back into the Decoy");
    }

    /// <summary>Which of the rooms a point is in, or nearest the rim of, as in a doorway.</summary>
    private static int RoomOf(Room[] rooms, Vector2 point) =>
        Array.IndexOf(rooms, rooms.MinBy(room => Vector2.Distance(room.Centre, point) - room.Radius));

    private static bool IsBy(Pilot pilot, VaruvaCopy copy) =>
        Vector2.Distance(copy.Root.Transform.Position.XY, pilot.WhereVerirIs) < 2.5f;

    /// <summary>Well inside where the door hears a Varuva, a wave's reach and its ear, from the ear's middle.</summary>
    private const float WithinTheDoorsHearing = 8;

    /// <summary>The eater's prey keeps its life, and may still seem to follow, until it is swallowed whole.</summary>
    private static bool IsPrey(Eater eater, VaruvaCopy copy) =>
        eater.Creature!.m_rorevTarget.value is { } target
        && (target == copy.Rorev.Transform || target == copy.Root.Transform);

    private static partial void DecoyHolds(Pilot pilot, ReefLevel level, string after) =>
        pilot.Until(() => level.Wall.Entrance!.IsOpen, $"the Decoy's door stays open {after}", within: 3);
}
