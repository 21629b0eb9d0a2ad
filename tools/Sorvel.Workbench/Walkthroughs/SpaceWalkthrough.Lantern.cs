/*
 * Plays the lantern room by following the flare's radius from rest to its reach and back, then
 * letting the wind carry him, and ends over the checkpoint where the crossing of the dark begins.
 */
using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class SpaceWalkthrough
{
    /// <summary>A note at the lantern, which flares and sinks back; into the current, which blows him on to the way out.</summary>
    private static partial void Lantern(Pilot pilot, SpaceTrial level)
    {
        var (verir, flare, wind) = (level.Verir, level.Flare, level.Wind);
        pilot.SwimTo(flare.Position + new Vector2(-2, -1.5f));
        pilot.Expect(flare.Radius <= Flares.Rest, "the lantern glows at rest");
        pilot.Milestone("The lantern");

        pilot.Play(0);
        pilot.Until(() => flare.IsExpanding, "the lantern hears the note and flares", within: 3);
        // Half a unit short of the full reach is enough, so the check does not hang on one exact
        // peak value.
        pilot.Until(() => flare.Radius > Flares.Reach - 0.5f, "its light grows to its reach", within: 3);
        pilot.Milestone("The flare");
        pilot.Until(() => flare.Radius <= Flares.Rest, "its light sinks back", within: 6);
        pilot.MayRespawn("after the flare");

        var start = wind.Points.First();
        // A little way downstream of the wind's first point, so that he starts within the current.
        pilot.SwimTo(start + wind.DirectionAt(start) * 1.5f);
        var caught = verir.Transform.Position.XY;
        // The direction is fixed where he was caught, and only movement along it counts: with (1,
        // 0), a drift of (3.5, 2) scores 3.5 and passes.
        var along = wind.DirectionAt(caught);
        pilot.Until(
            () => Vector2.Dot(verir.Transform.Position.XY - caught, along) > 3,
            "the current blows him along it",
            within: 3
        );
        pilot.Milestone("Blown by the wind");
        pilot.MayRespawn("in the wind");

        OverCheckpoint(pilot, level.DarkCheckpoint, "lantern room's way out");
        pilot.Milestone("At the way out to the dark");
    }
}
