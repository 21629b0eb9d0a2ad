using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    /// <summary>
    /// The obvious try: destruction sung into the string that climbs straight to the switch, which dies in the
    /// lightning behind the ridge. Then under the spur to the right bay, and sung into the string there: it hands the
    /// note on twice behind the ridge, round the lightning, and the switch opens the way.
    /// </summary>
    private static partial void Crossing(Pilot pilot, StormLevel level)
    {
        var (way, ridge) = (level.Turntable.Entrance!, level.CrossingSwitch);
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Wait(1);
        pilot.Milestone("A switch behind the ridge");
        pilot.MayRespawn("in the crossing");

        var (struck, thrown) = (new Tally(level.CrossingSpark.Struck), new Tally(ridge.Judge.m_onCorrectNote));
        var carried = level.Round.Select(round => new Tally(round.Carried)).ToArray();
        pilot.SwimTo(level.DirectMouth, within: 0.5f);
        pilot.Play(StormLevel.CrossingNote);
        pilot.Until(() => level.Direct.HasNotes, "the direct string takes the note");
        pilot.Until(() => struck.Count == 1, "the note dies in the lightning", within: 3);
        pilot.Wait(0.1f);
        pilot.Milestone("Cut off by the lightning");
        pilot.Wait(1);
        pilot.Expect(thrown.Count == 0 && !way.IsOpen, "the switch has heard nothing");
        pilot.Expect(carried.All(tally => tally.Count == 0), "no string of the way round has carried the note");
        pilot.MayRespawn("after the spark");

        foreach (var under in level.UnderTheSpur)
            pilot.SwimTo(under, within: 1);
        PushAgainst(pilot, level, way);
        pilot.SwimTo(level.RoundMouth, within: 0.5f);
        pilot.Play(StormLevel.CrossingNote);
        for (var i = 0; i < carried.Length; i++)
        {
            var each = carried[i];
            pilot.Until(() => each.Count > 0, $"string {i + 1} of the way round carries the note", within: 3);
            if (i == 1)
                pilot.Milestone("Handed on behind the ridge");
        }
        pilot.Until(() => thrown.Count == 1, "the switch hears the note that came round", within: 3);
        pilot.Expect(struck.Count == 1, "no note of the way round has met the lightning");
        pilot.Until(() => way.IsOpen, "the switch opens the way on", within: 3);
        pilot.Wait(0.5f);
        pilot.Milestone("Round the lightning, and the way opens");
        Enter(pilot, level, level.Turntable);
    }

    /// <summary>Swims hard at a way that is shut, which holds him in the room it leads out of.</summary>
    private static void PushAgainst(Pilot pilot, StormLevel level, Gap way)
    {
        pilot.SwimTo(way.NearSide, within: 0.8f);
        pilot.Steer(way.Outward);
        pilot.Wait(1.5f);
        pilot.Steer(Vector2.Zero);
        var at = level.Verir.Transform.Position.XY;
        pilot.Expect(way.From.Holds(at) && !way.To!.Holds(at), $"the shut way holds him in {way.From}");
        pilot.Wait(0.5f);
    }

    private static partial void CrossingHolds(Pilot pilot, StormLevel level, string after) =>
        pilot.Until(() => level.Turntable.Entrance!.IsOpen, $"the ridge's way stays open {after}", within: 1);
}
