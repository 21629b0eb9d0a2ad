using Sorvel.Content;
using Sorvel.Core;
using static Sorvel.Workbench.SecretSteps;

namespace Sorvel.Workbench;

internal sealed partial class CrownWalkthrough
{
    // The belfry's and the lure's sections play a secret each on their way, and their holds check them.

    /// <summary>
    /// Rung at home, the far bell's ripple never reaches the echo's door. Taken up with creation and towed down under
    /// it, and rung there, it opens the hollow for good, and the egg inside is raised.
    /// </summary>
    internal static void EchoSecret(Pilot pilot, CrownLevel level)
    {
        var (hollow, bell) = (level.EchoHollow, level.BelfryTowBell);
        var way = hollow.Entrance!;
        var secret = new Hidden("the echo's secret", level.EchoSecret, Secrets.Id(CrownLevel.LevelNumber, 0));
        if (FoundBefore(pilot, secret))
            return;

        if (!way.IsOpen)
        {
            pilot.Until(() => bell.IsHome, "the far bell hangs at home", within: 25);
            var emitted = new Tally(bell.Bell.Emitted);
            pilot.SwimTo(bell.Position + new Vector2(-1.6f, 0.6f), within: 0.5f);
            BelfryRing(pilot, bell, emitted, "the far bell rings at home");
            pilot.Wait(1.5f);
            pilot.Expect(!way.IsOpen, "its ripple dies away short of the echo's door");
            pilot.Milestone("The echo's door, out of the bell's hearing");
            BelfryTake(pilot, bell, "creation takes the far bell up");
            var down = Rooms.Heading(CrownLevel.EchoHeading);
            pilot.SwimTo(level.Belfry.Centre + down * 3, within: 0.8f, seconds: 10);
            pilot.SwimTo(level.UnderEchoDoor + down * 1.4f, within: 0.5f, seconds: 12);
            pilot.Wait(0.8f);
            BelfryRing(pilot, bell, emitted, "the far bell rings under the echo's door");
            pilot.Until(() => way.IsOpen, "its ripple opens the echo's door", within: 4);
            BelfryLetGo(pilot, bell, "creation lets the far bell go");
            pilot.Milestone("The echo's door opens");
            pilot.MayRespawn("with the echo's hollow open");
        }

        Raise(pilot, level, secret, way, CrownLevel.EchoSecretHatch, CrownLevel.EchoSecretGrowth);
    }

    /// <summary>
    /// The ripple, let out of the lure by the door and called back, is led to the rest's plate, where Verir alone is too
    /// light. Let off its lead on the plate, it rests there, the band closes round, the hollow opens for good, and the
    /// egg inside is raised.
    /// </summary>
    internal static void RestSecret(Pilot pilot, CrownLevel level)
    {
        var (room, hollow, plate) = (level.Lure, level.RestHollow, level.RestPlate);
        var way = hollow.Entrance!;
        var secret = new Hidden("the rest's secret", level.RestSecret, Secrets.Id(CrownLevel.LevelNumber, 1));
        if (FoundBefore(pilot, secret))
            return;

        if (!way.IsOpen)
        {
            // The ripple out of the lure by the door, from outside the ring, and back to Verir's side.
            var ripple = level.LureRipple.Current!;
            if (!ripple.IsFollowing)
            {
                if (ParkedByTheDoor(level))
                {
                    pilot.SwimTo(room.At(CrownLevel.LureSingPlace), within: 0.5f, seconds: 12);
                    pilot.Play(CrownLevel.LureLeaveNote);
                    pilot.Until(() => !level.DoorLure.Rocks.active, "let go, the rocks at the hold part", within: 2);
                    pilot.Wait(0.7f);
                    pilot.Play(CrownLevel.LureCallNote);
                    pilot.Until(() => ripple.IsFollowing, "creation calls the ripple back from the door", within: 4);
                }
                else
                    Call(pilot, level, ripple);
            }
            pilot.SwimTo(room.At(new Vector2(-4.5f, 2)), within: 1, seconds: 10);
            pilot.SwimTo(room.At(new Vector2(-4, -3.5f)), within: 1, seconds: 10);
            pilot.Wait(1);
            pilot.Expect(
                MathF.Abs(ripple.Transform.Position.Z) < 0.05f,
                $"called out of the hollow by the door, the ripple is back at the usual depth ({ripple.Transform.Position.Z:0.00}, following {ripple.IsFollowing}, at {ripple.Transform.Position.XY - room.Centre})"
            );

            pilot.SwimTo(plate.Centre - way.Outward * 1.5f, within: 0.6f, seconds: 10);
            var fromEater = Vector2.Distance(pilot.WhereVerirIs, level.LureEater.Creature!.Transform.Position.XY);
            pilot.Expect(
                fromEater > CrownLevel.LureReach + 1,
                $"beside the plate, Verir and the ripple are well out of the eater's ring ({fromEater:0.0} from it)"
            );
            pilot.Wait(1.5f);
            pilot.Expect(!way.IsOpen, "Verir is too light for the plate, and the ripple waits beside it");
            pilot.Milestone("Beside the rest's plate with the ripple");

            // Where the ripple waits behind him when he stops, he moves until that is on the plate. Still on its lead,
            // it waits there behind him as long as he stays, and presses nothing; let go, it rests.
            BringOnto(pilot, ripple, plate);
            pilot.Wait(CrownLevel.RestSeconds + 1.5f);
            pilot.Expect(!way.IsOpen, "a ripple that still follows him does not rest on the plate");
            BringOnto(pilot, ripple, plate);
            pilot.Play(CrownLevel.LureLeaveNote);
            pilot.Until(() => !ripple.IsFollowing, "destruction lets the ripple off its lead on the plate", within: 2);
            pilot.Until(() => way.IsOpen, "resting on the plate, the ripple fills its band", within: 6);
            pilot.Milestone("The ripple rests on the plate");
        }

        Raise(pilot, level, secret, way, CrownLevel.RestSecretHatch, CrownLevel.RestSecretGrowth);
        pilot.MayRespawn("with the rest's secret found");
    }

    /// <summary>Moves Verir until the ripple that waits behind him when he stops is on the plate.</summary>
    private static void BringOnto(Pilot pilot, VaruvaCopy ripple, Plate plate)
    {
        for (var tries = 0; Vector2.Distance(ripple.Transform.Position.XY, plate.Centre) > 0.5f; tries++)
        {
            pilot.Expect(tries < 6, "Verir brings the ripple onto the plate");
            var off = plate.Centre - ripple.Transform.Position.XY;
            pilot.SwimTo(pilot.WhereVerirIs + off, within: 0.2f, seconds: 4);
            pilot.Wait(1);
        }
    }

    /// <summary>Into the hollow, the egg raised beside it and seen to go home, and back out into the room.</summary>
    private static void Raise(Pilot pilot, CrownLevel level, Hidden secret, Gap way, Note[] hatch, Note[] growth)
    {
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        var at = secret.Spawn.Current!.Transform.Position.XY;
        pilot.SwimTo(at + Vector2.Normalize(at - way.FarSide) * 1.6f, within: 0.5f);
        pilot.Milestone($"By the egg of {secret.Name}");
        pilot.RaiseSecret(secret.Spawn, secret.Name, hatch, growth);
        pilot.SeeSecretGoHome(level.SecretsPanel, secret.Spawn, CrownLevel.LevelNumber, secret.Id, secret.Name);
        pilot.SwimTo(way.FarSide);
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.NearSide - way.Outward * 2.5f, within: 0.8f);
    }

    /// <summary>Secrets once found stay found and never come again; the echo's hollow stays open.</summary>
    internal static void SecretsHold(Pilot pilot, CrownLevel level, string after)
    {
        SecretsStayFound(pilot, CrownLevel.LevelNumber, level.SecretsPanel, after, level.EchoSecret, level.RestSecret);
        pilot.Expect(level.EchoHollow.Entrance!.IsOpen, $"the echo's hollow stays open {after}");
    }
}
