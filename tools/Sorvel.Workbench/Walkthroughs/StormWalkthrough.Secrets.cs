using Sorvel.Content;
using Sorvel.Save;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    private const string FoundWireSecret = "the first room's secret found";
    private const string FoundNookSecret = "the nook's secret found";
    private const string NookSecretName = "the nook's secret";

    /// <summary>
    /// Below and to the left of the first room a hollow glows across open water, with no way in, and a string leaves the
    /// room toward it. Sung into the string's end, the room's two notes run along it to the egg: it hatches and grows
    /// where it lies, and the Minion goes home, counted at once. He swims back to where he began.
    /// </summary>
    private static void WireSecret(Pilot pilot, StormLevel level)
    {
        var (spawn, id) = (level.WireSecret, Secrets.Id(StormLevel.LevelNumber, 0));
        if (FoundBefore(pilot, spawn, id, "the first room's secret", FoundWireSecret))
            return;
        var start = level.Verir.Transform.Position.XY;
        pilot.Expect(level.WireHollow.Entrance is null, "no way leads into the first room's hollow");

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

    /// <summary>
    /// Low on the right of the far-away room an egg glows in a ring of boulders, and lightning fills the ring's one gap.
    /// Sung to from before the gap, its own tune dies in the lightning and the egg hears nothing; swum through the
    /// lightning, which only flares, and sung to inside, it hatches and grows, and the Minion goes home. He swims back
    /// out the same way, to where he began.
    /// </summary>
    private static void NookSecret(Pilot pilot, StormLevel level)
    {
        var (spawn, id) = (level.NookSecret, Secrets.Id(StormLevel.LevelNumber, 1));
        if (FoundBefore(pilot, spawn, id, NookSecretName, FoundNookSecret))
            return;
        var start = level.Verir.Transform.Position.XY;
        var egg = spawn.Current!;

        pilot.SwimTo(level.BeforeTheNook);
        pilot.Wait(0.4f);
        pilot.Milestone("An egg behind lightning");
        var struck = new Tally(level.NookSpark.Struck);
        pilot.Sing(StormLevel.NookSecretHatch);
        pilot.Until(
            () => struck.Count >= StormLevel.NookSecretHatch.Length,
            "each note dies in the lightning",
            within: 2
        );
        pilot.Wait(0.2f);
        pilot.Milestone("The notes die in the lightning");
        pilot.Wait(1);
        pilot.Expect(egg.State == State.Egg, "the egg has heard nothing through the lightning or the boulders");
        pilot.MayRespawn("after the wrong try at the nook");
        // Nor does the ring let him in anywhere but at its mouth.
        var middle = level.NookMiddle;
        HeldOff(
            pilot,
            middle + new Vector2(0, 4.5f),
            middle,
            () => Vector2.Distance(level.Verir.Transform.Position.XY, middle) > 2.2f,
            "the boulders hold him out of the nook"
        );

        var before = struck.Count;
        pilot.SwimTo(level.BeforeTheNook);
        pilot.SwimTo(middle);
        pilot.Expect(struck.Count > before, "the lightning flares as he swims through it");
        pilot.SwimTo(level.InTheNook, within: 0.4f);
        pilot.Expect(level.NookSpark.Field.Active, "and stays lit");
        pilot.Wait(0.4f);
        pilot.Milestone("Through the lightning");
        pilot.RaiseSecret(spawn, NookSecretName, StormLevel.NookSecretHatch, StormLevel.NookSecretGrowth);
        pilot.SeeSecretGoHome(level.SecretsPanel, spawn, StormLevel.LevelNumber, id, NookSecretName);
        pilot.MayRespawn(FoundNookSecret);
        pilot.SwimTo(middle);
        pilot.SwimTo(level.BeforeTheNook);
        pilot.SwimTo(start);
    }

    /// <summary>
    /// Played again after a respawn, a secret may have been found already, for good; then the section passes the moment
    /// that it was found at once more. Otherwise its egg waits.
    /// </summary>
    private static bool FoundBefore(Pilot pilot, VaruvaSpawn spawn, int id, string name, string moment)
    {
        if (!SaveSystem.Instance.IsRorevDiscovered(id))
        {
            pilot.Expect(spawn.Current is { State: State.Egg }, $"the egg of {name} waits");
            return false;
        }
        pilot.Expect(spawn.Current is null, $"{name}, once found, does not come again");
        pilot.MayRespawn(moment);
        return true;
    }

    /// <summary>Secrets once found stay found and never come again.</summary>
    private static void SecretsHold(Pilot pilot, StormLevel level, string after)
    {
        foreach (var (spawn, index) in new[] { (level.WireSecret, 0), (level.NookSecret, 1) })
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
        pilot.SeeSecretGoHome(level.SecretsPanel, spawn, StormLevel.LevelNumber, id, name);
    }
}
