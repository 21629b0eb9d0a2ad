using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Save;

namespace Sorvel.Workbench;

internal sealed partial class PredatorsWalkthrough
{
    private static partial IEnumerable<Section<PredatorsTrial>> ObscureSections() =>
        [
            new("the landing", Landing, LandingHolds),
            new("the lair", TheLair, TheLairHolds),
            new("the lantern's room", TheLantern, TheLanternHolds),
        ];

    /// <summary>From the crossroads into the landing, and over its checkpoint by the way out into the dark.</summary>
    private static void Landing(Pilot pilot, PredatorsTrial trial)
    {
        var way = trial.Landing.Entrance!;
        pilot.Expect(trial.Hunter.Obscure.state == Obscure.State.Normal, "the Obscure drifts round its lair");
        pilot.Expect(MathF.Abs(trial.FirstLamp.Reach - PredatorsTrial.LampReach) < 0.01f, "the lamps burn low");
        pilot.MayRespawn("in the hollow, on the way to the landing");
        pilot.SwimTo(trial.Crossroads.Transform.Position.XY, within: 1.5f);
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        pilot.Milestone("Into the landing");
        Rest(pilot, trial, trial.LandingCheckpoint, "the landing");
    }

    private static void LandingHolds(Pilot pilot, PredatorsTrial trial, string after) =>
        pilot.Expect(trial.LandingCheckpoint.activated, $"the landing's checkpoint stays used {after}");

    /// <summary>
    /// Into the lair and off the lamp's light, where the Obscure comes, winds up and strikes him down: back at the
    /// landing. Then to the first lamp, whose light it keeps out of, a song that swells the light over its round and
    /// drives it off, and across to the haven while it keeps away.
    /// </summary>
    private static void TheLair(Pilot pilot, PredatorsTrial trial)
    {
        var (hunter, lamp) = (trial.Hunter, trial.FirstLamp);
        pilot.MayRespawn("at the landing, before the lair");
        if (hunter.Alive)
            StruckDown(pilot, trial);

        In(pilot, trial);
        pilot.SwimTo(lamp.Position, within: 0.5f);
        pilot.Steer(Vector2.Zero);
        pilot.Wait(1.5f);
        pilot.Expect(
            Vector2.Distance(pilot.WhereVerirIs, lamp.Position) < PredatorsTrial.LampReach - 1,
            "Verir stands well inside the lamp's light"
        );
        pilot.Expect(
            hunter.Obscure.state is not Obscure.State.Striking,
            "the Obscure does not strike him in the light"
        );
        pilot.Milestone("Safe in the lamp's light");
        pilot.MayRespawn("in the first lamp's light");

        pilot.Play(Notes.Creation);
        pilot.Until(
            () => lamp.Reach > PredatorsTrial.LampSwollen - 0.5f,
            "the song swells the lamp's light",
            within: 2
        );
        pilot.Until(
            () => !hunter.Alive || hunter.Obscure.state == Obscure.State.Fleeing,
            "the light drives the Obscure off",
            within: 1.5f
        );
        pilot.Wait(0.3f);
        pilot.Milestone("The light drives the Obscure off");

        var deaths = new Tally(trial.Verir.Died);
        var way = trial.Haven.Entrance!;
        pilot.SwimTo(trial.SecondLamp.Position, within: 1);
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        pilot.Expect(deaths.Count == 0, "Verir crosses the lair unharmed");
        Rest(pilot, trial, trial.HavenCheckpoint, "the haven");
    }

    private static void TheLairHolds(Pilot pilot, PredatorsTrial trial, string after)
    {
        pilot.Expect(trial.HavenCheckpoint.activated, $"the haven's checkpoint stays used {after}");
        pilot.Expect(
            !trial.Hunter.Alive || trial.Hunter.Obscure.state is not (Obscure.State.Chasing or Obscure.State.Striking),
            $"the Obscure leaves Verir be in the haven {after}"
        );
    }

    /// <summary>
    /// Into the lantern's room to the light Rorev, and across in its light: at each stop a song sends it on, and Verir
    /// keeps by it while the Obscure of the room stays out of the light.
    /// </summary>
    private static void TheLantern(Pilot pilot, PredatorsTrial trial)
    {
        var (way, lantern, stops) = (trial.Lantern.Entrance!, trial.LightRorev, trial.LanternStops);
        var deaths = new Tally(trial.Verir.Died);
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        pilot.Until(
            () => Vector2.Distance(lantern.Position, stops[0]) < 0.5f,
            "the light Rorev waits by the way in",
            within: 3
        );
        pilot.SwimTo(lantern.Position + new Vector2(0, -0.8f), within: 0.5f);
        pilot.Milestone("By the light Rorev");
        for (var stop = 1; stop < stops.Count; stop++)
        {
            pilot.Play(Notes.Creation);
            KeepBy(pilot, lantern, stops[stop]);
            pilot.Milestone($"At the light Rorev's stop {stop}");
            if (stop == 1)
                pilot.MayRespawn("in the light Rorev's light, half way");
        }
        pilot.Expect(deaths.Count == 0, "Verir crosses in the light unharmed");
        Rest(pilot, trial, trial.LanternCheckpoint, "the lantern's room");
    }

    private static void TheLanternHolds(Pilot pilot, PredatorsTrial trial, string after) =>
        pilot.Expect(trial.LanternCheckpoint.activated, $"the lantern's checkpoint stays used {after}");

    /// <summary>Keeps Verir just below the light Rorev as it swims, until it waits at the stop.</summary>
    private static void KeepBy(Pilot pilot, LightRorev lantern, Vector2 stop)
    {
        var left = LightRorevs.StretchSeconds + 3;
        while (
            Vector2.Distance(lantern.Position, stop) > 0.3f
            || Vector2.Distance(pilot.WhereVerirIs, lantern.Position) > 1.2f
        )
        {
            if (left <= 0)
                throw new WalkthroughFailure(
                    $"the light Rorev did not bring Verir to {stop}; it is at {lantern.Position}"
                );
            var toward = lantern.Position + new Vector2(0, -0.8f) - pilot.WhereVerirIs;
            pilot.Steer(toward.Length() > 0.4f ? toward : Vector2.Zero);
            pilot.Wait(0.1f);
            left -= 0.1f;
        }
        pilot.Steer(Vector2.Zero);
        pilot.Wait(0.5f);
    }

    /// <summary>Off the lamp's light toward the Obscure's round, and still: it comes, winds up over him, and strikes.</summary>
    private static void StruckDown(Pilot pilot, PredatorsTrial trial)
    {
        var (hunter, flow) = (trial.Hunter, trial.Flow);
        var (deaths, blows) = (new Tally(trial.Verir.Died), new Tally(hunter.Obscure.m_onStrike));
        In(pilot, trial);
        var open = trial.Lair.At(new Vector2(-4, -2.5f));
        pilot.SwimTo(open, within: 0.8f);
        pilot.Steer(Vector2.Zero);
        pilot.Until(
            () => hunter.Obscure.state is Obscure.State.Chasing or Obscure.State.Striking,
            "the Obscure comes for him",
            within: 4
        );
        pilot.Milestone("The Obscure hunts");
        pilot.Until(() => hunter.Obscure.state == Obscure.State.Striking, "it stops by him and winds up", within: 4);
        // He does not get away: back onto the marked spot, and still.
        pilot.SwimTo(hunter.Obscure.strikePosition.XY, within: 0.3f, seconds: 1);
        pilot.Steer(Vector2.Zero);
        pilot.Wait(0.3f);
        pilot.Milestone("The Obscure winds up");
        pilot.Until(() => blows.Count == 1, "it strikes", within: 2);
        pilot.Until(() => deaths.Count == 1, "its blow kills Verir", within: 0.5f);
        pilot.Milestone("Struck down");
        pilot.UntilRespawned(flow);
        var landing = trial.LandingCheckpoint.Transform.Position.XY;
        // A checkpoint that random play used already saves nothing when he passes it again: he comes back where the
        // level was last saved, and goes back to the landing.
        if (
            pilot.FindsDone(
                Vector2.Distance(pilot.WhereVerirIs, landing) >= Checkpoints.Radius + 1,
                "he comes back where an earlier save put him"
            )
        )
            BackToTheLanding(pilot, trial);
        pilot.Expect(
            Vector2.Distance(pilot.WhereVerirIs, landing) < Checkpoints.Radius + 1,
            $"he comes back at the landing (he is at {pilot.WhereVerirIs})"
        );
    }

    /// <summary>From the burrow or the hollow, home over the crossroads and on into the landing.</summary>
    private static void BackToTheLanding(Pilot pilot, PredatorsTrial trial)
    {
        if (trial.Burrow.Holds(pilot.WhereVerirIs))
        {
            pilot.SwimTo(trial.HomeWay.FarSide);
            pilot.SwimTo(trial.HomeWay.NearSide);
        }
        pilot.Expect(trial.Hollow.Holds(pilot.WhereVerirIs), $"he is in the hollow (he is at {pilot.WhereVerirIs})");
        var way = trial.Landing.Entrance!;
        pilot.SwimTo(trial.Crossroads.Transform.Position.XY, within: 1.5f);
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        pilot.SwimTo(trial.LandingCheckpoint.Transform.Position.XY);
    }

    /// <summary>Through the way from the landing into the lair.</summary>
    private static void In(Pilot pilot, PredatorsTrial trial)
    {
        var way = trial.Lair.Entrance!;
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
    }

    private static void Rest(Pilot pilot, PredatorsTrial trial, Checkpoint checkpoint, string room)
    {
        pilot.SwimTo(checkpoint.Transform.Position.XY);
        pilot.Until(() => checkpoint.activated, $"the checkpoint in {room} is used", within: 2);
        pilot.Until(
            () => SaveSystem.Instance.IsStageOngoing(PredatorsTrial.LevelNumber - 1),
            "the checkpoint saves the level",
            within: 2
        );
        pilot.Wait(0.5f);
        pilot.Milestone($"At the checkpoint in {room}");
    }
}
