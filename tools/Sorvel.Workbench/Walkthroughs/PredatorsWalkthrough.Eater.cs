using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Save;
using EaterState = Sorvel.Game.RorevEater.State;

namespace Sorvel.Workbench;

internal sealed partial class PredatorsWalkthrough
{
    private static partial IEnumerable<Section<PredatorsTrial>> EaterSections() =>
        [
            new("Hollow", Hollow),
            new("Den", Den, DenHolds),
            new("Narrows", Narrows, NarrowsHolds),
            new("Burrow", Burrow, BurrowHolds),
        ];

    /// <summary>From the start across the hollow and into the den, over its checkpoint.</summary>
    private static void Hollow(Pilot pilot, PredatorsTrial trial)
    {
        pilot.Milestone("In the hollow");
        pilot.SwimTo(trial.Den.Entrance!.NearSide, within: 1);
        pilot.MayRespawn("at the way into the den");
        Enter(pilot, trial, trial.Den, trial.DenCheckpoint);
    }

    /// <summary>
    /// The leaf follows; the straight way to the plate lies across the eater's territory, so Verir swims the long way
    /// round with the leaf behind him, out of its reach, and waits on the plate for the leaf, which opens the way on.
    /// </summary>
    private static void Den(Pilot pilot, PredatorsTrial trial)
    {
        var eater = trial.DenEater;
        Grow(pilot, trial.DenCheckpoint.Transform.Position.XY, "in the den", trial.DenLeaf);
        pilot.Expect(!trial.Narrows.Entrance!.IsOpen, "the way on is shut");
        pilot.Expect(eater.State == EaterState.Idle, "the eater waits in its den");
        pilot.Milestone("The den's eater lies across the way");
        pilot.MayRespawn("with the leaf following");

        var chases = new Tally(eater.Creature!.m_activateChase);
        foreach (var point in trial.LongWayRound)
            pilot.SwimTo(point, within: 1);
        pilot.SwimTo(trial.DenPlate.Centre, within: 0.4f);
        pilot.Until(() => trial.Narrows.Entrance!.IsOpen, "the leaf comes onto the plate and opens the way", within: 8);
        pilot.Expect(chases.Count == 0, "the long way round keeps them out of the eater's reach");
        pilot.Expect(trial.DenLeaf.Current is { IsFollowing: true }, "the leaf still follows");
        pilot.Milestone("The leaf opens the way round the den");
        Enter(pilot, trial, trial.Narrows, trial.NarrowsCheckpoint);
    }

    private static void DenHolds(Pilot pilot, PredatorsTrial trial, string after)
    {
        pilot.Expect(trial.Narrows.Entrance!.IsOpen, $"the way out of the den stays open {after}");
        pilot.Until(() => trial.DenEater.State == EaterState.Idle, $"the den's eater is at home {after}", within: 2);
        pilot.Expect(
            Vector2.Distance(trial.DenEater.Creature!.Transform.Position.XY, trial.DenEater.Den) < 1,
            $"the den's eater lies in its den {after}"
        );
    }

    /// <summary>
    /// Two leaves follow; the eater lies by the plate. It goes for the nearer leaf and swallows it, and while it eats and
    /// rests the other leaf comes onto the plate, which opens the door on; Verir takes it through before the eater wakes.
    /// </summary>
    private static void Narrows(Pilot pilot, PredatorsTrial trial)
    {
        var eater = trial.NarrowsEater;
        Grow(pilot, trial.NarrowsCheckpoint.Transform.Position.XY, "in the narrows", trial.NarrowsLeaves);
        pilot.Expect(!trial.NarrowsDoor.Door.DoorIsOpen, "the door on is shut");
        pilot.Milestone("Two leaves, and an eater by the door");
        pilot.MayRespawn("with both leaves following");

        pilot.SwimTo(trial.NarrowsPlate.Centre, within: 0.4f);
        pilot.Until(() => eater.State == EaterState.Follow, "the eater wakes and goes for a leaf", within: 3);
        pilot.Milestone("The eater gives chase");
        pilot.Until(() => eater.State == EaterState.Eating, "it swallows a leaf", within: 4);
        pilot.Milestone("The eater swallows a leaf");
        // A respawn now takes the leaf out of its mouth: the meal ends with nothing to kill.
        pilot.MayRespawn("while the eater eats");
        pilot.Until(() => trial.NarrowsDoor.Door.DoorIsOpen, "the other leaf opens the door", within: 5);
        pilot.Expect(eater.State is EaterState.Eating or EaterState.Resting, "the eater is still busy with its meal");
        // The den's leaf may have come along too; whichever leaves the eater did not take still follow.
        var leaves = trial.NarrowsLeaves.Append(trial.DenLeaf).Select(leaf => leaf.Current).ToList();
        pilot.Expect(
            leaves.Any(leaf => leaf is { IsFollowing: true, State: Logic.Rorev.State.Minion }),
            $"a leaf is left, and follows: {string.Join(", ", leaves.Select(leaf => leaf is null ? "none" : $"{leaf.State} {(leaf.IsFollowing ? "following" : "staying")}"))}"
        );
        pilot.Milestone("The door opens while the eater eats");
        Enter(pilot, trial, trial.Burrow, trial.BurrowCheckpoint, through: trial.NarrowsDoor);
    }

    private static void NarrowsHolds(Pilot pilot, PredatorsTrial trial, string after) =>
        pilot.Until(() => trial.NarrowsDoor.Door.DoorIsOpen, $"the narrows' door stays open {after}", within: 3);

    /// <summary>
    /// The burrow's eater hunts leaves alone. Whatever leaf still follows Verir it swallows as he comes to sing the ripple
    /// up beside it; the ripple it lets by, and the ripple opens the door home. Home then, over the crossroads.
    /// </summary>
    private static void Burrow(Pilot pilot, PredatorsTrial trial)
    {
        if (!pilot.FindsDone(trial.BurrowDoor.Door.DoorIsOpen, "the door home is open"))
            PassTheEater(pilot, trial);

        var way = trial.HomeWay;
        pilot.SwimTo(way.FarSide);
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(trial.Crossroads.Transform.Position.XY, within: 0.5f);
        pilot.Until(() => trial.Crossroads.activated, "back in the hollow, over its crossroads", within: 2);
        pilot.Until(
            () => SaveSystem.Instance.IsStageOngoing(PredatorsTrial.LevelNumber - 1),
            "the level is saved",
            within: 2
        );
        pilot.Milestone("Home with the ripple");
    }

    private static void PassTheEater(Pilot pilot, PredatorsTrial trial)
    {
        var eater = trial.BurrowEater;
        pilot.Expect(!trial.BurrowDoor.Door.DoorIsOpen, "the door home is shut");
        pilot.Milestone("A ripple waits by an eater of leaves");
        pilot.MayRespawn("with the ripple still a larva");

        var leafFollows = trial
            .NarrowsLeaves.Concat([trial.DenLeaf])
            .Any(leaf => leaf.Current is { IsFollowing: true });
        var ripple = trial.BurrowRipple;
        var beside = Vector2.Lerp(ripple.Transform.Position.XY, trial.Burrow.Centre, 0.35f);
        var meals = new Tally(eater.Creature!.m_onEating);
        Grow(pilot, beside, "in the burrow", ripple);
        pilot.SwimTo(trial.BurrowPlate.Centre, within: 0.4f);
        if (leafFollows)
            pilot.Until(() => meals.Count > 0, "the eater swallows a leaf that came along", within: 6);
        pilot.Until(() => trial.BurrowDoor.Door.DoorIsOpen, "the ripple opens the door home", within: 8);
        pilot.Expect(
            ripple.Current is { State: Logic.Rorev.State.Minion, IsFollowing: true } grown
                && eater.Creature!.m_rorevTarget.value != grown.Rorev.Transform,
            "the eater never hunts the ripple"
        );
        pilot.Milestone("The ripple passes the eater of leaves");
    }

    private static void BurrowHolds(Pilot pilot, PredatorsTrial trial, string after) =>
        pilot.Until(() => trial.BurrowDoor.Door.DoorIsOpen, $"the door home stays open {after}", within: 3);

    /// <summary>Sings creation to the larvae from the given place, and waits for them to grow and follow Verir.</summary>
    private static void Grow(Pilot pilot, Vector2 from, string where, params VaruvaSpawn[] larvae)
    {
        pilot.SwimTo(from);
        pilot.Play(Notes.Creation);
        foreach (var larva in larvae)
        {
            pilot.Until(
                () => larva.Current?.State == Logic.Rorev.State.Minion,
                $"a {larva.Kind} larva grows {where}",
                within: 10
            );
            pilot.Until(
                () => larva.Current is { IsFollowing: true },
                $"the {larva.Kind} follows Verir {where}",
                within: 8
            );
        }
    }

    /// <summary>Through a room's entrance, which must be open, and over the checkpoint just inside it.</summary>
    private static void Enter(
        Pilot pilot,
        PredatorsTrial trial,
        Room room,
        Checkpoint checkpoint,
        RegularDoor? through = null
    ) => pilot.EnterOver(room, checkpoint, PredatorsTrial.LevelNumber, isOpen: through?.Door.DoorIsOpen != false);
}
