using Sorvel.Content;
using EaterState = Sorvel.Game.RorevEater.State;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class ReefWalkthrough
{
    /// <summary>
    /// Creation grows the leaf, and Verir takes it straight at the plate, across the eater's ring: the eater swallows it
    /// and the way stays shut. A new larva wakes by the way in; grown again, the leaf comes the long way round, along
    /// the membrane out of the ring, onto the plate, and the way on opens.
    /// </summary>
    private static partial void Mouth(Pilot pilot, ReefLevel level)
    {
        var (eater, leaf, plate, way) = (level.MouthEater, level.MouthLeaf, level.MouthPlate, level.Cradle.Entrance!);
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Until(() => eater.State == EaterState.Idle, "the eater sleeps in its den", within: 10);
        pilot.Milestone("The Mouth: an eater on the short way");
        // Off to the side first, the two secrets beyond the nest.
        NestSecret(pilot, level);
        ShoalSecret(pilot, level);
        Grow(pilot, leaf, "in the Mouth");
        pilot.MayRespawn("with the leaf following");

        // The obvious try: straight at the plate, across the ring.
        var meals = new Tally(eater.Creature!.m_onEating);
        var eaten = leaf.Current!;
        var died = new Tally(eaten.Rorev.m_onDeath);
        pilot.SwimTo(Vector2.Lerp(eater.Den, plate.Centre, 0.3f), within: 0.8f, seconds: 6);
        pilot.Until(() => meals.Count == 1, "the eater wakes and swallows the leaf", within: 5);
        pilot.Milestone("The eater swallows the leaf");
        pilot.SwimTo(plate.Centre, within: 0.4f);
        pilot.Wait(1);
        pilot.Expect(!way.IsOpen, "Verir alone does not press the plate");
        pilot.Until(() => died.Count == 1, "the leaf is dead", within: 4);
        pilot.MayRespawn("with the leaf eaten");

        // A new larva wakes by the way in; the long way round keeps them both out of the ring.
        pilot.Until(() => leaf.Current is { Rorev: var rorev } && rorev != eaten.Rorev, "a new larva wakes", within: 5);
        pilot.Until(() => eater.State == EaterState.Idle, "the eater is home again", within: 10);
        Grow(pilot, leaf, "in the Mouth, again");
        var chases = new Tally(eater.Creature!.m_activateChase);
        foreach (var point in level.MouthWayRound)
            pilot.SwimTo(point, within: 1);
        pilot.SwimTo(plate.Centre, within: 0.4f);
        pilot.Until(() => way.IsOpen, "the leaf comes onto the plate and opens the way on", within: 8);
        pilot.Expect(chases.Count == 0, "the long way round keeps them out of the ring");
        pilot.Milestone("The long way round");
        Enter(pilot, level, level.Cradle);
    }

    private static partial void MouthHolds(Pilot pilot, ReefLevel level, string after)
    {
        pilot.Until(() => level.Cradle.Entrance!.IsOpen, $"the way out of the Mouth stays open {after}", within: 3);
        SecretsHold(pilot, level, after);
    }

    /// <summary>Sings creation beside a larva, and waits for it to grow and follow.</summary>
    private static VaruvaCopy Grow(Pilot pilot, VaruvaSpawn larva, string where)
    {
        pilot.SwimTo(Vector2.Lerp(larva.Transform.Position.XY, pilot.WhereVerirIs, 0.4f), within: 0.8f);
        pilot.Play(Notes.Creation);
        pilot.Until(() => larva.Current?.State == State.Minion, $"the {larva.Kind} grows {where}", within: 10);
        pilot.Until(() => larva.Current is { IsFollowing: true }, $"the {larva.Kind} follows Verir {where}", within: 8);
        return larva.Current!;
    }
}
