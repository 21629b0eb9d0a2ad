using Sorvel.Content;
using Sorvel.Save;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    private const string FoundWireSecret = "the first room's secret found";

    /// <summary>
    /// Below and to the left of the first room a hollow glows across open water, with no way in, and a string leaves the
    /// room toward it. Sung into the string's end, the room's two notes run along it to the egg: it hatches and grows
    /// where it lies, and the Minion goes home, counted at once. He swims back to where he began.
    /// </summary>
    private static void WireSecret(Pilot pilot, StormLevel level)
    {
        var (spawn, id) = (level.WireSecret, Secrets.Id(StormLevel.LevelNumber, 0));
        if (SaveSystem.Instance.IsRorevDiscovered(id))
        {
            pilot.Expect(spawn.Current is null, "the first room's secret, once found, does not come again");
            // Played again after a respawn here, the section passes the same moment.
            pilot.MayRespawn(FoundWireSecret);
            return;
        }
        var start = level.Verir.Transform.Position.XY;
        pilot.Expect(level.WireHollow.Entrance is null, "no way leads into the first room's hollow");
        pilot.Expect(spawn.Current is { State: State.Egg }, "its egg waits in the hollow");

        pilot.SwimTo(level.SecretStringEnd + (level.Wire.Centre - level.SecretStringEnd).Normalized * 0.8f);
        pilot.Wait(0.4f);
        pilot.Milestone("A string leaves the first room");
        var egg = spawn.Current!;
        var carried = new Tally(level.SecretString.Carried);
        pilot.Sing(StormLevel.WireSecretHatch);
        pilot.Until(() => carried.Count >= 2, "the string carries his notes", within: 2);
        pilot.Until(() => egg.State == State.Larva, "the notes that the string carries hatch the egg", within: 4);
        pilot.Until(() => !egg.Visuals.m_inTransitionAnimation.value, "the larva has come out", within: 4);
        pilot.Milestone("The egg hatches through the string");
        pilot.Sing(StormLevel.WireSecretGrowth);
        pilot.Until(() => egg.State == State.Tadpole, "the string's notes grow the larva", within: 4);
        GoesHome(pilot, level, spawn, id, "the first room's secret");
        pilot.MayRespawn(FoundWireSecret);
        pilot.SwimTo(start);
    }

    /// <summary>Secrets once found stay found and never come again.</summary>
    private static void SecretsHold(Pilot pilot, StormLevel level, string after)
    {
        foreach (var (spawn, index) in new[] { (level.WireSecret, 0) })
        {
            var id = Secrets.Id(StormLevel.LevelNumber, index);
            if (!SaveSystem.Instance.IsRorevDiscovered(id))
                continue;
            pilot.Expect(spawn.Current is null, $"secret {id} does not come again {after}");
        }
        pilot.Expect(!level.SecretsPanel.IsShowing, $"the secrets panel is away {after}");
    }

    /// <summary>The tadpole becomes a Minion, goes home, and the panel counts it.</summary>
    private static void GoesHome(Pilot pilot, StormLevel level, VaruvaSpawn spawn, int id, string name)
    {
        var egg = spawn.Current!;
        pilot.Until(() => egg.State == State.Minion, "the tadpole becomes a Minion", within: 8);
        pilot.Until(() => !egg.Visuals.m_inTransitionAnimation.value, "it has finished becoming one", within: 4);
        pilot.Wait(0.3f);
        pilot.Milestone($"The Minion of {name}");

        var found = SaveSystem.Instance.SecretsFound();
        pilot.Until(
            () => SaveSystem.Instance.IsRorevDiscovered(id),
            $"grown, {name} goes home, found",
            within: SecretVaruva.LingerSeconds + 4
        );
        pilot.Expect(SaveSystem.Instance.SecretsFound() == found + 1, "the slot counts one secret more at once");
        var panel = level.SecretsPanel;
        pilot.Until(() => panel.IsShowing, "the secrets panel comes", within: SecretVaruva.PanelDelay + 0.5f);
        var count = panel.SlotOf(StormLevel.LevelNumber);
        var ofLevel = Secrets.Ids(StormLevel.LevelNumber).Count(SaveSystem.Instance.IsRorevDiscovered);
        var expected = $"{ofLevel}/{Secrets.PerLevel}";
        pilot.Until(() => count.m_Text!.Text == expected, $"the level's counter reads {expected}", within: 3);
        pilot.Wait(0.4f);
        pilot.Milestone($"The panel counts {name}");
        pilot.Until(() => spawn.Current is null, $"{name} has gone home", within: 2);
        pilot.Until(() => !panel.IsShowing, "the secrets panel fades away", within: 8);
    }
}
