using DRAVO.Language;
using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Save;
using Sorvel.Social;

namespace Sorvel.Workbench;

internal sealed partial class CrownWalkthrough
{
    /// <summary>
    /// Out of the Elder's room by its portal, and then nothing but watching: the finale holds him, the credits go up one
    /// by one, the screen goes black, and the level is completed, with the story, the run, the achievements and the
    /// sandbox recorded, on into the next scene.
    /// </summary>
    private static partial void Ending(Pilot pilot, CrownLevel level)
    {
        var verir = level.Verir.Transform;
        var save = SaveSystem.Instance;
        var run = save.GetSpeedRunState();
        var runs = run is { m_SpeedRunActive: true, m_ValidSceneId: CrownLevel.LevelNumber };
        var ticks = run?.m_TickCount ?? 0;

        if (level.Elder.Holds(verir.Position.XY))
        {
            var portal = level.ExitPortal;
            pilot.Until(() => portal.IsOpen, "the portal out of the Elder's room is open", within: 5);
            pilot.MayRespawn("before the portal to the ending");
            pilot.SwimTo(portal.Centre, within: ElderPortals.Radius);
            pilot.Until(() => portal.Portal.IsTeleporting, "he swims into the portal", within: 2);
            pilot.Until(() => level.Exit.Holds(verir.Position.XY), "the portal carries him to the exit", within: 4);
        }
        pilot.Until(() => level.Finale.IsPlaying, "the finale begins as he comes out", within: 3);

        pilot.Milestone("The finale");

        var stood = verir.Position.XY;
        pilot.Until(() => level.Credits.Launched == 1, "the first credit rises", within: CrownLevel.CreditsFrom + 2);
        // Nothing is recorded before the level's end: a quit during the credits leaves the run to finish on the next pass.
        if (runs)
            pilot.Expect(
                save.GetSpeedRunState() is { m_SpeedRunActive: true, m_ValidSceneId: CrownLevel.LevelNumber },
                "the run goes on as he arrives"
            );
        pilot.Expect(!save.IsStoryComplete(), "the story is not completed before the credits end");
        var title = LanguageSystem.Instance.GetText(Texts.Credits[0].m_LocalizationKey);
        pilot.Until(
            () =>
                Scenes
                    .FindAll<CreditCaption>()
                    .Any(caption => caption.m_Words is { Text: var words, Color.A: > 0.9f } && words == title),
            $"\"{title}\" glows out of the first burst",
            within: CreditFireworks.FlyTime + 1.5f
        );
        pilot.Milestone("The first credit");

        pilot.Until(
            () => level.Credits.Launched == level.Credits.Count,
            $"all {level.Credits.Count} credits go up",
            within: level.Credits.Count * CreditFireworks.Interval
        );
        pilot.Expect(
            Vector2.Distance(verir.Position.XY, level.WatchingSpot) < 0.5f,
            $"he has glided from {stood} to watch from {level.WatchingSpot} (he is at {verir.Position.XY})"
        );
        pilot.Wait(CreditFireworks.FlyTime + 1);
        ticks = save.GetSpeedRunState()?.m_TickCount ?? 0;
        pilot.Milestone("The last credit");

        pilot.Until(
            () => level.Flow.Manager.currentStateId == GameStateId.LevelComplete,
            "the fade ends in the level's completion",
            within: CreditFireworks.ShowTime + CrownLevel.FadeSeconds + 2
        );
        pilot.Expect(save.IsStoryComplete(), "the story is completed");
        pilot.Expect(Unlocked(AchievementsManager.LevelFinishedIds[^1]), "the last level's achievement is earned");
        if (runs)
        {
            pilot.Expect(save.GetSpeedRunState() is not { m_SpeedRunActive: true }, "the run ends with the level");
            pilot.Expect(
                Unlocked(AchievementsManager.SpeedRunId) == ticks < SpeedrunSystem.TICKS_LIMIT_FOR_ACHIEVEMENT,
                $"a run of about {ticks} seconds earns the speed run's achievement only under two hours"
            );
        }
        pilot.Until(
            () => save.GetLocalSlotData(save.CurrentSlotIdx).SandboxUnlocked,
            "the slot keeps the sandbox unlocked",
            within: 2
        );
        pilot.Milestone("The story is completed");
        // Where the level's end leads: the sandbox once it stands.
        pilot.UntilNextLevel(ScenePaths.Sandbox, "The sandbox");
    }

    private static bool Unlocked(string achievement) =>
        AchievementsManager.Instance.controller.client.Unlocked.Contains(achievement);
}
