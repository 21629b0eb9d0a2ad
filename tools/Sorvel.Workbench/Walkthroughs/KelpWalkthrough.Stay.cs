using Sorvel.Content;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class KelpWalkthrough
{
    /// <summary>
    /// Onto the plate with the leaf, which does not stir under Verir, and off again: whatever the leaf pressed, it goes
    /// with him, and the way stays shut. Near the spinning rocks the prompt asks for a press: the rocks hear the leaf
    /// sing, close, and draw it onto the plate, where it stays; the way opens, and Verir goes on without it.
    /// </summary>
    private static void Stay(Pilot pilot, KelpLevel level)
    {
        var (plate, way, rocks) = (level.StayPlate, level.Breath.Entrance!, level.StayAttractor);
        var leaf = Follows(pilot, level, "into the stay");
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Expect(!rocks.IsClosed && rocks.Attraction.Holding is null, "the rocks spin apart, holding nothing");
        pilot.Milestone("Two rocks beyond the plate");

        // The obvious try: onto the plate, and on toward the way.
        pilot.SwimTo(plate.Centre, within: plate.Radius * 0.5f);
        pilot.Wait(1.5f);
        pilot.Milestone("On the plate");
        pilot.MayRespawn("on the plate");
        pilot.SwimTo(way.NearSide, within: 1);
        pilot.Until(() => !way.IsOpen, "whatever the leaf pressed, it leaves the plate with him", within: 3);
        pilot.Expect(leaf.IsFollowing, "the leaf has come with him");
        pilot.Wait(0.5f);

        var hold = rocks.Attraction.HoldsAt;
        pilot.SwimTo(Vector2.Lerp(level.Stay.Centre, hold, 0.45f), within: 0.8f);
        if (!level.RocksLearnt)
            pilot.Until(() => level.RocksPrompt.Card.m_Visible, "by the rocks, the prompt asks for a press", within: 3);
        pilot.Wait(0.6f);
        pilot.Milestone("The rocks wait for a song");
        pilot.Press(leaf.Press.Transform);
        pilot.Until(() => rocks.Attraction.Holding == leaf.Transform, "the rocks hear the leaf and call it", within: 3);
        pilot.Until(() => !level.RocksPrompt.Card.m_Visible, "the prompt has done its work", within: 1);
        pilot.Until(() => !leaf.IsFollowing, "the leaf follows Verir no more", within: 2);
        pilot.Wait(0.8f);
        pilot.Milestone("The rocks close on the leaf");
        pilot.Until(() => way.IsOpen, "drawn onto the plate, the leaf opens the way", within: 6);
        pilot.Until(() => rocks.IsClosed && rocks.Rocks.cAttraction is null, "the rocks have closed", within: 4);
        pilot.Wait(0.5f);
        pilot.Milestone("Parked on the plate");
        pilot.MayRespawn("with the leaf parked");

        pilot.SwimTo(way.NearSide, within: 1);
        pilot.ExpectThroughout(1, () => way.IsOpen && IsParked(level), "the leaf stays on the plate as Verir goes");
        Enter(pilot, level, level.Breath);
    }

    /// <summary>The leaf rests on the plate, held by the rocks, and the way on stays open.</summary>
    private static partial void StayHolds(Pilot pilot, KelpLevel level, string after)
    {
        pilot.Until(
            () => level.Leaf.Current is { State: State.Minion, IsFollowing: false } && IsParked(level),
            $"the leaf rests on the plate {after}",
            within: 2
        );
        pilot.Until(() => level.Breath.Entrance!.IsOpen, $"the parked leaf keeps the way open {after}", within: 2);
        pilot.Until(() => level.StayAttractor.IsClosed, $"the rocks hold it {after}", within: 2);
    }

    /// <summary>The leaf lies on the stay's plate, and follows no one.</summary>
    private static bool IsParked(KelpLevel level) =>
        level.Leaf.Current is { IsFollowing: false } leaf
        && Vector2.Distance(leaf.Transform.Position.XY, level.StayPlate.Centre) < level.StayPlate.Radius;
}
