using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Save;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

/// <summary>What every level's secrets ask of a walkthrough once their hollow is reached.</summary>
public sealed partial class Pilot
{
    /// <summary>
    /// Near a secret's egg, its first melody hatches it and its second grows the larva, which becomes a Minion.
    /// </summary>
    /// <param name="name">The secret as the report names it, such as "the duet's secret".</param>
    /// <param name="gap">Seconds from each note to the next.</param>
    public void RaiseSecret(VaruvaSpawn spawn, string name, Note[] hatch, Note[] growth, float gap = 0.7f)
    {
        var egg = spawn.Current!;
        Sing(hatch, gap);
        Until(() => egg.State == State.Larva, $"its melody hatches the egg of {name}", within: 3);
        Until(() => !egg.Visuals.m_inTransitionAnimation.value, "the larva has come out", within: 4);
        Sing(growth, gap);
        Until(() => egg.State == State.Tadpole, "its melody grows the larva", within: 3);
        Until(() => egg.State == State.Minion, "the tadpole becomes a Minion", within: 8);
        Until(() => !egg.Visuals.m_inTransitionAnimation.value, "it has finished becoming one", within: 4);
        Wait(0.3f);
        Milestone($"The Minion of {name}");
    }

    /// <summary>
    /// Grown, a secret goes home: the slot counts it at once, the level's panel comes to show its count, the secret is
    /// gone, and the panel fades away.
    /// </summary>
    public void SeeSecretGoHome(SecretsPanel panel, VaruvaSpawn spawn, int level, int id, string name)
    {
        var found = SaveSystem.Instance.SecretsFound();
        Until(
            () => SaveSystem.Instance.IsRorevDiscovered(id),
            $"grown, {name} goes home, found",
            within: SecretVaruva.LingerSeconds + 4
        );
        Expect(SaveSystem.Instance.SecretsFound() == found + 1, "the slot counts one secret more at once");
        Wait(0.3f);
        var title = char.ToUpperInvariant(name[0]) + name[1..];
        Milestone($"{title} goes home");
        Until(() => panel.IsShowing, "the secrets panel comes", within: SecretVaruva.PanelDelay + 0.5f);
        var count = panel.SlotOf(level);
        var ofLevel = Secrets.Ids(level).Count(SaveSystem.Instance.IsRorevDiscovered);
        var expected = $"{ofLevel}/{Secrets.PerLevel}";
        Until(() => count.m_Text!.Text == expected, $"the level's counter reads {expected}", within: 3);
        Wait(0.4f);
        Milestone($"{title} is counted");
        Until(() => spawn.Current is null, $"{name} has gone home", within: 2);
        Until(() => !panel.IsShowing, "the secrets panel fades away", within: 8);
    }
}
