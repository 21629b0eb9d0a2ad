using Sorvel.Content;
using Sorvel.Core;
using static Sorvel.Workbench.SecretSteps;

namespace Sorvel.Workbench;

internal sealed partial class ClockworkWalkthrough
{
    // The first room's section plays the two secrets on its way, and its holds check them.

    /// <summary>
    /// Verir alone is too light for the weight's plate. The pod, taken up and towed over it, presses it, the way opens
    /// for good, and the egg inside is raised.
    /// </summary>
    internal static void WeightSecret(Pilot pilot, ClockworkLevel level)
    {
        var (hollow, plate) = (level.WeightHollow, level.WeightPlate);
        var way = hollow.Entrance!;
        var secret = new Hidden("the weight's secret", level.WeightSecret, Secrets.Id(ClockworkLevel.LevelNumber, 0));
        if (FoundBefore(pilot, secret))
            return;

        if (!way.IsOpen)
        {
            pilot.SwimTo(plate.Centre, within: 0.3f);
            pilot.Wait(0.5f);
            pilot.Expect(!way.IsOpen, "Verir is too light for the plate");
            pilot.Milestone("Too light for the plate");
            pilot.MayRespawn("on the weight's plate");

            var pod = level.Pod;
            var toward = Vector2.Normalize(level.Tow.Centre - pod.Position);
            pilot.SwimTo(pod.Position + toward * 1.3f, within: 0.5f);
            pilot.Play(ClockworkLevel.PodNote);
            pilot.Until(() => pod.IsTowed, "creation takes the pod up", within: 3);
            pilot.Wait(0.5f);
            pilot.SwimTo(plate.Centre - way.Outward * 2.5f, within: 0.5f);
            pilot.SwimTo(plate.Centre + way.Outward * Draggables.TowLength * 0.9f, within: 0.4f, seconds: 15);
            // Where the pod has come to rest on its line beside the plate, after snagging on a rock on the way, say, he
            // moves until it trails him onto it.
            for (var tries = 0; !way.IsOpen && tries < 4; tries++)
            {
                pilot.Wait(1);
                if (!way.IsOpen && Vector2.Distance(pod.Position, plate.Centre) > 0.4f)
                    pilot.SwimTo(pilot.WhereVerirIs + plate.Centre - pod.Position, within: 0.3f, seconds: 4);
            }
            pilot.Until(() => way.IsOpen, "the towed pod presses the plate, and the way opens", within: 3);
            pilot.Milestone("The pod on the plate");
            pilot.Play(ClockworkLevel.PodNote);
            pilot.Until(() => !pod.IsTowed, "creation lets the pod go", within: 3);
            pilot.MayRespawn("with the weight's hollow open");
        }

        RaiseWithTheBell(
            pilot,
            level,
            secret,
            hollow,
            ClockworkLevel.WeightSecretHatch,
            ClockworkLevel.WeightSecretGrowth
        );
        pilot.MayRespawn("with the weight's secret found");
    }

    /// <summary>
    /// Across the spring's plate on the way to its hollow: the band starts and runs back, and the way stays shut. Waiting
    /// on the plate winds the band full, the hollow opens for good, and the egg inside is raised.
    /// </summary>
    internal static void SpringSecret(Pilot pilot, ClockworkLevel level)
    {
        var (hollow, plate) = (level.SpringHollow, level.SpringPlate);
        var (way, charge) = (hollow.Entrance!, plate.Charge!);
        var secret = new Hidden("the spring's secret", level.SpringSecret, Secrets.Id(ClockworkLevel.LevelNumber, 1));
        if (FoundBefore(pilot, secret))
            return;

        if (!way.IsOpen)
        {
            var across = Vector2.Normalize(way.NearSide - plate.Centre);
            pilot.SwimTo(plate.Centre - across * 2.5f, within: 0.5f);
            var peak = 0f;
            void Watch() => peak = MathF.Max(peak, charge.Charge);
            pilot.FrameEnded += Watch;
            pilot.SwimTo(way.NearSide - across * 0.5f, within: 0.5f);
            pilot.FrameEnded -= Watch;
            pilot.Until(() => charge.Charge == 0, "left behind, the plate's band runs back", within: 3);
            pilot.Expect(peak > 0, "swimming across the plate starts its band");
            pilot.Expect(!way.IsOpen, "the spring's hollow stays shut");
            pilot.Milestone("The band runs back");

            // He coasts a little past where he stops steering: back onto the middle of the plate until he rests there.
            for (var tries = 0; Vector2.Distance(level.Verir.Transform.Position.XY, plate.Centre) > 0.4f; tries++)
            {
                pilot.Expect(tries < 4, "Verir comes to rest on the plate");
                pilot.SwimTo(plate.Centre, within: 0.2f);
                pilot.Wait(0.6f);
            }
            pilot.Until(() => way.IsOpen, "resting on the plate, Verir winds its band full", within: 6);
            pilot.Milestone("The spring wound");
        }
        pilot.MayRespawn("with the spring's hollow open");

        RaiseWithTheBell(
            pilot,
            level,
            secret,
            hollow,
            ClockworkLevel.SpringSecretHatch,
            ClockworkLevel.SpringSecretGrowth
        );
    }

    /// <summary>Secrets once found stay found and never come again; the spring's hollow stays open.</summary>
    internal static void SecretsHold(Pilot pilot, ClockworkLevel level, string after)
    {
        SecretsStayFound(
            pilot,
            ClockworkLevel.LevelNumber,
            level.SecretsPanel,
            after,
            level.WeightSecret,
            level.SpringSecret
        );
        pilot.Expect(level.SpringHollow.Entrance!.IsOpen, $"the spring's hollow stays open {after}");
    }

    /// <summary>
    /// Into the hollow with the bell in tow, which conservation rings wherever it trails him, so that no secret's tune
    /// may ask for conservation midway: the egg is raised with the bell beside it, and the bell is let go back in the
    /// room.
    /// </summary>
    private static void RaiseWithTheBell(
        Pilot pilot,
        ClockworkLevel level,
        Hidden secret,
        Room hollow,
        Note[] hatch,
        Note[] growth
    )
    {
        var (bell, way) = (level.TowBell, hollow.Entrance!);
        pilot.Until(() => bell.IsHome, "the bell hangs at home", within: 20);
        var emitted = new Tally(bell.Bell.Emitted);
        pilot.SwimTo(bell.Position + new Vector2(1.6f, 0.6f), within: 0.5f);
        Ring(pilot, bell, emitted, "the bell rings at home");
        pilot.Until(() => bell.IsTowed, "and is taken up", within: 2);
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        // Just past the egg, so that the bell trails him close by it, where its every ring is heard.
        var at = secret.Spawn.Current!.Transform.Position.XY;
        pilot.SwimTo(at + Vector2.Normalize(at - way.FarSide) * 1.8f, within: 0.5f);
        pilot.Wait(1);
        pilot.Expect(hollow.Holds(bell.Position), $"the bell trails him into the {hollow.Name.ToLowerInvariant()}");
        pilot.Milestone($"The bell by the egg of {secret.Name}");
        // Sung as a player who waits for each note to be heard: the bell's answer to a conservation sung midway would
        // come before the next note.
        var rung = emitted.Count;
        pilot.RaiseSecret(secret.Spawn, secret.Name, hatch, growth, gap: 1.6f);
        pilot.SeeSecretGoHome(level.SecretsPanel, secret.Spawn, ClockworkLevel.LevelNumber, secret.Id, secret.Name);
        pilot.Expect(emitted.Count == rung, $"the bell is never rung by the tunes of {secret.Name}");
        pilot.SwimTo(way.FarSide);
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.NearSide - way.Outward * 2.5f, within: 0.8f);
        // Its cord may have run out while he moved round the egg, and then it is on its way home already.
        if (bell.IsTowed)
        {
            Ring(pilot, bell, emitted, "the bell rings back in the room");
            pilot.Until(() => !bell.IsTowed, "and is let go there", within: 2);
        }
    }
}
