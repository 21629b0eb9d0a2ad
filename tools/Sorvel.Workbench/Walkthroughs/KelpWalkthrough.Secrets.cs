using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Save;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class KelpWalkthrough
{
    /// <summary>
    /// Below the duet a hollow glows through the wall. Creation sung against the wall there parts it; inside, the egg
    /// hatches and grows to creation, and the Minion goes home, counted at once.
    /// </summary>
    private static partial void DuetSecret(Pilot pilot, KelpLevel level)
    {
        var secret = new Hidden(
            "the duet's secret",
            level.Duet,
            level.DuetHollow,
            KelpLevel.DuetHollowHeading,
            Lane: 0,
            level.DuetSecret,
            Secrets.Id(KelpLevel.LevelNumber, 0),
            KelpLevel.DuetSecretHatch,
            KelpLevel.DuetSecretGrowth,
            RespawnOnceFound: true
        );
        Find(pilot, level, secret);
    }

    /// <summary>
    /// Above the second note's room another hollow glows: conservation, his new note, sung against the wall parts it,
    /// and the egg inside hatches and grows to the two notes mixed.
    /// </summary>
    private static partial void SecondNoteSecret(Pilot pilot, KelpLevel level)
    {
        var secret = new Hidden(
            "the second note's secret",
            level.SecondNote,
            level.SecondNoteHollow,
            KelpLevel.SecondNoteHollowHeading,
            Lane: 1,
            level.SecondNoteSecret,
            Secrets.Id(KelpLevel.LevelNumber, 1),
            KelpLevel.SecondNoteSecretHatch,
            KelpLevel.SecondNoteSecretGrowth,
            // The gift saved the room before this: a respawn would not come back to the same place.
            RespawnOnceFound: false
        );
        Find(pilot, level, secret);
    }

    private static partial void SecretsHold(Pilot pilot, KelpLevel level, string after)
    {
        foreach (var (spawn, index) in new[] { (level.DuetSecret, 0), (level.SecondNoteSecret, 1) })
        {
            var id = Secrets.Id(KelpLevel.LevelNumber, index);
            pilot.Expect(SaveSystem.Instance.IsRorevDiscovered(id), $"the slot keeps secret {id} found {after}");
            pilot.Expect(spawn.Current is null, $"secret {id} does not come again {after}");
        }
        pilot.Expect(!level.SecretsPanel.IsShowing, $"the secrets panel is away {after}");
    }

    /// <summary>A secret off the main way: its room, its hollow, and the note that parts the wall between them.</summary>
    private sealed record Hidden(
        string Name,
        Room Host,
        Room Hollow,
        float Heading,
        int Lane,
        VaruvaSpawn Spawn,
        int Id,
        Note[] Hatch,
        Note[] Growth,
        bool RespawnOnceFound
    );

    private static void Find(Pilot pilot, KelpLevel level, Hidden secret)
    {
        var way = secret.Hollow.Entrance!;
        // Played again after a respawn, the secret has been found once, and that is for good.
        if (SaveSystem.Instance.IsRorevDiscovered(secret.Id))
        {
            pilot.Expect(secret.Spawn.Current is null, $"{secret.Name}, once found, does not come again");
            return;
        }
        pilot.Expect(!way.IsOpen, $"no way leads to {secret.Name}");
        pilot.Expect(secret.Spawn.Current is { State: State.Egg }, $"the egg of {secret.Name} waits in its hollow");

        pilot.SwimTo(secret.Host.At(secret.Heading, secret.Host.Radius - 1.3f), within: 0.5f);
        pilot.Wait(0.4f);
        pilot.Milestone($"The wall by {secret.Name}");
        pilot.Play(secret.Lane);
        pilot.Until(() => way.IsOpen, "the note sung against the wall parts it", within: 3);
        pilot.Wait(0.6f);
        pilot.Milestone($"The way to {secret.Name}");

        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        var egg = secret.Spawn.Current!;
        pilot.SwimTo(Between(way.FarSide, egg.Transform.Position.XY), within: 0.5f);
        pilot.RaiseSecret(secret.Spawn, secret.Name, secret.Hatch, secret.Growth);
        pilot.SeeSecretGoHome(level.SecretsPanel, secret.Spawn, KelpLevel.LevelNumber, secret.Id, secret.Name);
        if (secret.RespawnOnceFound)
            pilot.MayRespawn($"{secret.Name} found");

        pilot.SwimTo(way.FarSide);
        pilot.SwimTo(way.NearSide);
    }

    private static Vector2 Between(Vector2 a, Vector2 b) => (a + b) / 2;
}
