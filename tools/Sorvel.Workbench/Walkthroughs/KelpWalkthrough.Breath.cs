using Sorvel.Content;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class KelpWalkthrough
{
    /// <summary>
    /// The obvious try: one leaf raised and called before the guard, which sings its two notes and is spent, short of
    /// the three that the guard asks; it comes back as an egg where it lay. Then both raised together: the two that
    /// follow fuse into one of four notes, which answers the guard, and the button that it raises opens the way.
    /// </summary>
    private static partial void Breath(Pilot pilot, KelpLevel level)
    {
        if (!Reached(level, level.Breath))
            return;
        var (guard, way) = (level.Guard, level.Cauldron.Entrance!);
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Expect(!guard.ButtonShows, "no button shows before the guard is answered");
        pilot.SwimTo(level.Breath.At(new Vector2(-7, -3.5f)), within: 0.8f);
        pilot.Milestone("Two leaf eggs and a guard");
        pilot.MayRespawn("in the breath");

        // Far to the left, out of the right egg's hearing.
        var first = Raise(pilot, level.LeftLeaf, "the left leaf");
        pilot.Expect(level.RightLeaf.Current?.State == State.Egg, "the right egg did not hear him");
        pilot.SwimTo(level.BeforeTheGuard, within: 0.8f);
        var late = new Tally(guard.Judge.m_onPatternTimeout);
        Call(pilot, 2);
        pilot.Until(() => first.State == State.Dead, "the leaf is spent after two notes", within: 3);
        pilot.Expect(guard.Judge.m_nextNoteIndex.value == 2, "the guard heard two of its three notes");
        pilot.Wait(0.5f);
        pilot.Milestone("Spent after two notes");
        pilot.Until(() => late.Count >= 1, "the guard's melody lets go with no third note", within: 8);
        pilot.Expect(!guard.ButtonShows, "two notes do not answer the guard");
        ComesBack(pilot, level.LeftLeaf, first, "the spent leaf");

        // Both at once, from between them; the two that follow fuse.
        pilot.SwimTo(level.Breath.At(new Vector2(0, -4.5f)), within: 0.8f);
        var pair = RaiseTogether(pilot, [level.LeftLeaf, level.RightLeaf], "the two leaves");
        pilot.Until(() => pair.Count(leaf => leaf.State == State.Dead) == 1, "the two leaves fuse", within: 10);
        var fused = pair.Single(leaf => leaf.State == State.Minion);
        pilot.Until(() => fused.Notes == 2 * KelpLevel.BreathNotes, "the one left has both their notes", within: 2);
        pilot.Wait(0.5f);
        pilot.Milestone("Two leaves fused into one");

        pilot.SwimTo(level.BeforeTheGuard, within: 0.8f);
        pilot.Wait(1);
        pilot.Milestone("Before the guard, with four notes to sing");
        Call(pilot, 3);
        pilot.Until(() => guard.ButtonShows, "three leaf notes answer the guard, and its button comes up", within: 4);
        pilot.Expect(fused.State == State.Minion && fused.Notes == 1, "the fused leaf has a note to spare");
        pilot.Wait(0.6f);
        pilot.Milestone("The guard is answered");
        pilot.SwimTo(guard.Button.Transform.Position.XY, within: ConservationVaruva.ButtonRadius * 0.5f);
        pilot.Until(() => way.IsOpen, "the button opens the way on", within: 3);
        pilot.Until(() => !guard.ButtonShows, "the button sinks once used", within: 2);
        pilot.Milestone("The way to the cauldron opens");
        Enter(pilot, level, level.Cauldron);
    }

    private static partial void BreathHolds(Pilot pilot, KelpLevel level, string after)
    {
        if (!Reached(level, level.Breath))
            return;
        pilot.Until(() => level.Cauldron.Entrance!.IsOpen, $"the guard's way stays open {after}", within: 1);
        SecretsHold(pilot, level, after);
    }

    /// <summary>
    /// Whether Verir has come into the room, as he does once the rooms before it are played; until then he is not
    /// there, and the room has nothing for him.
    /// </summary>
    private static bool Reached(KelpLevel level, Room room) => room.Holds(level.Verir.Transform.Position.XY);

    /// <summary>Creation sung where he is, which must be within the egg's hearing, then twice more for the larva.</summary>
    private static VaruvaCopy Raise(Pilot pilot, VaruvaSpawn spawn, string what) =>
        RaiseTogether(pilot, [spawn], what)[0];

    private static VaruvaCopy[] RaiseTogether(Pilot pilot, VaruvaSpawn[] spawns, string what)
    {
        var copies = spawns.Select(spawn => spawn.Current!).ToArray();
        pilot.Expect(copies.All(copy => copy?.State == State.Egg), $"{what} wait as eggs");
        pilot.Play(0);
        pilot.Until(() => copies.All(copy => copy.State == State.Larva), $"creation hatches {what}", within: 3);
        pilot.Until(
            () => copies.All(copy => !copy.Visuals.m_inTransitionAnimation.value),
            $"{what} come out",
            within: 5
        );
        pilot.Play(0);
        pilot.Wait(0.7f);
        pilot.Play(0);
        pilot.Until(() => copies.All(copy => copy.State != State.Larva), $"creation twice grows {what}", within: 3);
        pilot.Until(() => copies.All(copy => copy.IsFollowing), $"{what} follow him once grown", within: 12);
        return copies;
    }

    /// <summary>Conservation, so many times, for his followers to sing.</summary>
    private static void Call(Pilot pilot, int times)
    {
        for (var i = 0; i < times; i++)
        {
            pilot.Play(1);
            pilot.Wait(1.4f);
        }
    }

    /// <summary>A Varuva spent or mixed comes back as an egg at its spawn point.</summary>
    private static void ComesBack(Pilot pilot, VaruvaSpawn spawn, VaruvaCopy gone, string what)
    {
        pilot.Until(
            () => spawn.Current is { } copy && copy.Root != gone.Root && copy.State == State.Egg,
            $"{what} comes back as an egg",
            within: Varuva.RespawnSeconds + 3
        );
        var egg = spawn.Current!;
        pilot.Wait(0.5f);
        var off = Vector2.Distance(egg.Transform.Position.XY, spawn.Transform.Position.XY);
        pilot.Expect(off < 0.3f, $"{what} lies at its spawn point ({off:0.00} off)");
        pilot.Milestone($"{char.ToUpper(what[0])}{what[1..]} is back as an egg");
    }
}
