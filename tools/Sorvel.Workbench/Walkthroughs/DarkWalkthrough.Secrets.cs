using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    /// <summary>
    /// Round the Elder to the window above it, and out at a sprint straight for the rise across the dark: the dark drains
    /// him on the way, and lets him go as he comes in by the rise's way. The egg there is found; then out again, straight
    /// back down through the window.
    /// </summary>
    private static void RiseSecret(Pilot pilot, DarkLevel level)
    {
        var rise = level.Rise;
        var verir = level.Verir;
        var outward = Rooms.Heading(DarkLevel.RiseHeading);
        var (window, door) = (level.Window - outward * 1.5f, level.RiseDoor + outward * 1.5f);
        var secret = new Hidden("the rise's secret", rise, level.RiseSecret, Secrets.Id(DarkLevel.LevelNumber, 0));
        pilot.Until(() => rise.Entrance!.IsOpen, "the window above the Elder has opened", within: 2);
        if (FoundBefore(pilot, secret))
            return;

        RoundTheElder(pilot, level, toward: window);
        pilot.Milestone("A window onto the dark");
        var deaths = new Tally(verir.Died);
        Drift(pilot, verir, to: door, rise, "the rise");
        pilot.Milestone("Across the dark");

        Raise(pilot, level, secret, DarkLevel.RiseSecretHatch, DarkLevel.RiseSecretGrowth);
        pilot.MayRespawn("with the rise's secret found");

        pilot.SwimTo(door);
        Drift(pilot, verir, to: window, level.Elder, "the Elder's room");
        pilot.Expect(deaths.Count == 0, "he never dies out in the dark");
        pilot.Milestone("Back from the rise");
    }

    /// <summary>
    /// From just inside one way, lined up with another across the dark, out at a sprint: the dark drains him while he
    /// drifts, and lets him go once he is in the room.
    /// </summary>
    private static void Drift(Pilot pilot, Verir verir, Vector2 to, Room room, string what)
    {
        var body = verir.Transform;
        var wasDrained = false;
        pilot.Sprint(true);
        pilot.SteerUntil(
            () => to - body.Position.XY,
            () =>
            {
                wasDrained |= verir.Health.m_healthTimer.value > 0;
                return room.Holds(body.Position.XY) && Vector2.Distance(body.Position.XY, to) < 1;
            },
            $"he drifts across the dark into {what}",
            within: 6
        );
        pilot.Sprint(false);
        pilot.Expect(wasDrained, "the dark drains him while he is out in it");
        pilot.Until(() => verir.Health.m_healthTimer.value == 0, $"{what} lets him go", within: 1);
    }

    /// <summary>
    /// To the dim lamp by the wall, low on the right, where the dark hides what lies behind. Creation swells its light,
    /// the dark lifts off a hollow and the membrane parts; the egg inside is found.
    /// </summary>
    private static void DarkHollowSecret(Pilot pilot, DarkLevel level)
    {
        var (hollow, lamp) = (level.DarkHollow, level.DimLamp);
        var way = hollow.Entrance!;
        var secret = new Hidden(
            "the dark hollow's secret",
            hollow,
            level.DarkSecret,
            Secrets.Id(DarkLevel.LevelNumber, 1)
        );
        if (FoundBefore(pilot, secret))
            return;
        pilot.Expect(!way.IsOpen, "no way leads behind the lamp");
        pilot.Expect(level.Veil.IsActiveInHierarchy, "the dark hides what lies behind the wall");

        var inward = Vector2.Normalize(level.Elder.Centre - lamp.Position);
        pilot.SwimTo(lamp.Position + inward * 1.2f, within: 0.4f);
        pilot.Wait(0.4f);
        pilot.Milestone("A dim lamp by the wall");
        var swelled = new Tally(lamp.Swelling.m_onCorrectNote);
        pilot.Play(Notes.Creation);
        pilot.Until(() => swelled.Count == 1, "the lamp hears creation", within: 3);
        pilot.Until(() => lamp.Reach > DarkLevel.DimLampReach + 2, "its light swells", within: 3);
        pilot.Until(() => way.IsOpen, "the wall parts as the light swells across it", within: 3);
        pilot.Expect(!level.Veil.IsActiveInHierarchy, "the dark lifts off the hollow");
        pilot.Wait(1);
        pilot.Milestone("The dark lifts");
        pilot.MayRespawn("with the dark hollow open");

        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        Raise(pilot, level, secret, DarkLevel.DarkSecretHatch, DarkLevel.DarkSecretGrowth);
        pilot.SwimTo(way.FarSide);
        pilot.SwimTo(way.NearSide);
    }

    /// <summary>Secrets once found stay found and never come again.</summary>
    private static void SecretsHold(Pilot pilot, DarkLevel level, string after)
    {
        SecretSteps.SecretsStayFound(
            pilot,
            DarkLevel.LevelNumber,
            level.SecretsPanel,
            after,
            level.RiseSecret,
            level.DarkSecret
        );
        // A death before the level was saved again shuts the hollow and brings the dark back; either way, together.
        pilot.Wait(0.2f);
        pilot.Expect(
            level.DarkHollow.Entrance!.IsOpen != level.Veil.IsActiveInHierarchy,
            $"the dark lies over the hollow just while its way is shut {after}"
        );
    }

    /// <summary>A secret off the main way, in its hollow, by its id in the slot.</summary>
    private sealed record Hidden(string Name, Room Hollow, VaruvaSpawn Spawn, int Id);

    /// <summary>Played again after a respawn, a secret has been found once, and that is for good.</summary>
    private static bool FoundBefore(Pilot pilot, Hidden secret) =>
        SecretSteps.FoundBefore(pilot, secret.Name, secret.Spawn, secret.Id);

    /// <summary>Up the left of the Elder and its ring, then across to a point above it.</summary>
    private static void RoundTheElder(Pilot pilot, DarkLevel level, Vector2 toward)
    {
        pilot.SwimTo(level.Elder.At(new Vector2(-6.5f, 3)));
        pilot.SwimTo(level.Elder.At(new Vector2(-4.5f, 9)));
        pilot.SwimTo(toward);
    }

    /// <summary>Near the egg, away from the hollow's middle, its melodies raise it; grown, it goes home.</summary>
    private static void Raise(Pilot pilot, DarkLevel level, Hidden secret, Note[] hatch, Note[] growth)
    {
        var at = secret.Spawn.Current!.Transform.Position.XY;
        pilot.SwimTo(at + Vector2.Normalize(secret.Hollow.Centre - at) * 2, within: 0.5f);
        pilot.RaiseSecret(secret.Spawn, secret.Name, hatch, growth);
        pilot.SeeSecretGoHome(level.SecretsPanel, secret.Spawn, DarkLevel.LevelNumber, secret.Id, secret.Name);
    }
}
