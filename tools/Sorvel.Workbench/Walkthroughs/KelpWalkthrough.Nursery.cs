using Sorvel.Content;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class KelpWalkthrough
{
    /// <summary>
    /// He comes in with creation alone. By the egg, whose prompt asks for creation, one note and a wait too long: the egg
    /// forgets it. Then its two notes hatch it, three more grow the larva, and the leaf Varuva that comes out follows
    /// him; the way to the duet opens as it does, and the leaf comes through with him.
    /// </summary>
    private static void Nursery(Pilot pilot, KelpLevel level)
    {
        pilot.Expect(level.Verir.Stages.verirStageValue == 1, "he comes in with creation");
        pilot.Until(() => level.Music.Bed.running, "the bed plays", within: 2);
        var way = level.Duet.Entrance!;
        pilot.Expect(!way.IsOpen, "the way to the duet is shut");
        var egg = Current(pilot, level.Leaf, "the egg");
        pilot.Expect(egg.State == State.Egg, "an egg lies in the nursery");
        pilot.Wait(1.5f);
        pilot.Milestone("The nursery");

        pilot.SwimTo(EggSinging(level));
        pilot.Until(() => level.EggPrompt.Card.m_Visible, "the egg asks for creation", within: 2);
        pilot.Wait(0.6f);
        pilot.Milestone("An egg to sing to");
        pilot.MayRespawn("by the egg");

        // The obvious try: a note, and a wait to see what it does. The egg waits for its next note no longer.
        var forgot = new Tally(egg.Hatching.m_onPatternTimeout);
        var late = new Tally(egg.Hatching.m_onTimeout);
        pilot.Play(0);
        pilot.Until(
            () => forgot.Count + late.Count > 0,
            "one note alone, the egg forgets it",
            within: KelpLevel.NurseryPatience + 2
        );
        pilot.Expect(egg.State == State.Egg, "one note does not hatch the egg");
        pilot.Milestone("One note is not enough");

        pilot.Sing(KelpLevel.HatchTune);
        pilot.Until(() => egg.State == State.Larva, "two notes hatch the egg", within: 3);
        pilot.Until(() => !egg.Visuals.m_inTransitionAnimation.value, "the larva has come out", within: 4);
        pilot.Expect(!way.IsOpen && !egg.IsFollowing, "a larva neither follows nor opens the way");
        pilot.Milestone("The larva");
        pilot.MayRespawn("by the larva");

        pilot.Sing(KelpLevel.GrowTune);
        pilot.Until(() => egg.State == State.Tadpole, "three more notes grow the larva", within: 3);
        pilot.Until(() => egg.State == State.Minion, "it becomes a Minion", within: 8);
        pilot.Until(() => way.IsOpen, "the way to the duet opens", within: 3);
        pilot.Until(() => egg.IsFollowing, "the leaf follows Verir", within: 8);
        pilot.Until(() => !level.EggPrompt.Card.m_Visible, "the egg's prompt has gone", within: 1);
        pilot.Wait(1);
        pilot.Milestone("The leaf follows");
        Enter(pilot, level, level.Duet);
    }

    /// <summary>The leaf follows still, and the way that it opened is open; once parked in the stay, it stays there.</summary>
    private static partial void NurseryHolds(Pilot pilot, KelpLevel level, string after)
    {
        pilot.Until(() => level.Duet.Entrance!.IsOpen, $"the way to the duet stays open {after}", within: 1);
        pilot.Until(() => level.Leaf.Current?.State == State.Minion, $"the leaf is back {after}", within: 2);
        if (!IsParked(level))
            Follows(pilot, level, after);
    }

    /// <summary>Below and to the left of the egg, well within its ear's reach of a wave.</summary>
    private static Vector2 EggSinging(KelpLevel level) => level.Leaf.Transform.Position.XY + new Vector2(-2.2f, 1.2f);

    private static VaruvaCopy Current(Pilot pilot, VaruvaSpawn spawn, string what)
    {
        pilot.Expect(spawn.Current is not null, $"{what} is there");
        return spawn.Current!;
    }

    /// <summary>
    /// The leaf follows Verir, and keeps to him: it is close by, and settles when he stops rather than hunting about
    /// its place.
    /// </summary>
    private static VaruvaCopy Follows(Pilot pilot, KelpLevel level, string when)
    {
        var leaf = Current(pilot, level.Leaf, "the leaf");
        var verir = level.Verir.Transform;
        pilot.Until(() => leaf.IsFollowing, $"the leaf follows Verir {when}", within: 3);
        pilot.Until(
            () => Vector2.Distance(leaf.Transform.Position.XY, verir.Position.XY) < 2,
            $"the leaf keeps to Verir {when}",
            within: 4
        );
        // The places close in on him slowly once he stops, and the leaf with them: once it has come up, it may creep
        // closer, but never turns back.
        pilot.Wait(1);
        var nearest = float.MaxValue;
        pilot.ExpectThroughout(
            1,
            () =>
            {
                var apart = Vector2.Distance(leaf.Transform.Position.XY, verir.Position.XY);
                nearest = MathF.Min(nearest, apart);
                return apart < nearest + 0.08f;
            },
            $"the leaf settles by him {when}, without hunting about ({Vector2.Distance(leaf.Transform.Position.XY, verir.Position.XY):0.00} from him, {nearest:0.00} at nearest)"
        );
        return leaf;
    }
}
