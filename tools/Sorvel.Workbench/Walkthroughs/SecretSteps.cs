using Sorvel.Content;
using Sorvel.Save;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

/// <summary>The steps that every level's secrets take alike, whatever their hollows ask.</summary>
internal static class SecretSteps
{
    /// <summary>A secret off the main way, by its id in the slot.</summary>
    internal sealed record Hidden(string Name, VaruvaSpawn Spawn, int Id);

    /// <summary>Played again after a respawn, a secret has been found once, and that is for good.</summary>
    internal static bool FoundBefore(Pilot pilot, Hidden secret) =>
        FoundBefore(pilot, secret.Name, secret.Spawn, secret.Id);

    internal static bool FoundBefore(Pilot pilot, string name, VaruvaSpawn spawn, int id)
    {
        if (!SaveSystem.Instance.IsRorevDiscovered(id))
        {
            pilot.Expect(spawn.Current is { State: State.Egg }, $"the egg of {name} waits");
            return false;
        }
        pilot.Expect(spawn.Current is null, $"{name}, once found, does not come again");
        return true;
    }

    /// <summary>
    /// The level's secrets, in the order of their ids, once found stay found and never come again, and the secrets
    /// panel is away.
    /// </summary>
    internal static void SecretsStayFound(
        Pilot pilot,
        int level,
        SecretsPanel panel,
        string after,
        params VaruvaSpawn[] secrets
    )
    {
        foreach (var (index, spawn) in secrets.Index())
        {
            var id = Secrets.Id(level, index);
            pilot.Expect(SaveSystem.Instance.IsRorevDiscovered(id), $"the slot keeps secret {id} found {after}");
            pilot.Expect(spawn.Current is null, $"secret {id} does not come again {after}");
        }
        pilot.Expect(!panel.IsShowing, $"the secrets panel is away {after}");
    }
}
