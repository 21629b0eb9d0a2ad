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
    private static partial void Ending(Pilot pilot, CrownLevel level) =>
        PlayEnding(pilot, level, quitsInTheCredits: pilot.Mode == WalkthroughMode.Restore);

    /// <summary>
    /// In restore mode the player quits as the first credit shows: nothing of the ending is recorded yet, so the level
    /// comes back at the Elder's open portal with the run as he left it, and the ending is played once more.
    /// </summary>
    private static void PlayEnding(Pilot pilot, CrownLevel level, bool quitsInTheCredits)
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
        // Nothing is recorded before the level's end: a quit during the credits leaves the run to the next pass.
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
        LeftInTheirRooms(pilot, level);
        var prompts = Scenes
            .FindAll<SpriteRenderer>()
            .Where(sprite =>
                sprite is { IsActiveAndEnabled: true, Color.A: > 0.1f }
                && sprite.Transform.Parent?.SceneObject.Name.StartsWith("Icon ") == true
                && level.Exit.Holds(sprite.Transform.Position.XY)
            )
            .Select(sprite => sprite.ToString())
            .ToArray();
        pilot.Expect(
            prompts.Length == 0,
            $"no follower shows a note to sing during the credits ({string.Join(", ", prompts.Take(3))})"
        );
        if (quitsInTheCredits)
        {
            var before = (run?.m_SpeedRunActive, run?.m_ValidSceneId);
            pilot.Restart(CrownLevel.Definition);
            var again = pilot.Layout<CrownLevel>();
            pilot.UntilUnderWay(again.Flow);
            pilot.Milestone("Restored during the credits");
            pilot.Expect(again.Elder.Holds(again.Verir.Transform.Position.XY), "he is back in the Elder's room");
            pilot.Expect(!save.IsStoryComplete(), "a quit during the credits leaves the story to finish");
            pilot.Expect(
                !Unlocked(AchievementsManager.LevelFinishedIds[^1]),
                "a quit during the credits earns no achievement yet"
            );
            var after = save.GetSpeedRunState();
            pilot.Expect(
                (after?.m_SpeedRunActive, after?.m_ValidSceneId) == before,
                $"the run is as he left it ({before}, now {(after?.m_SpeedRunActive, after?.m_ValidSceneId)})"
            );
            PlayEnding(pilot, again, quitsInTheCredits: false);
            return;
        }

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

    /// <summary>The harp's leaf and the lure's ripple belong to their rooms: neither follows him into the finale.</summary>
    private static void LeftInTheirRooms(Pilot pilot, CrownLevel level)
    {
        foreach (
            var (name, spawn, room) in (ReadOnlySpan<(string, VaruvaSpawn, Room)>)
                [("the harp's leaf", level.HarpLeaf, level.Harp), ("the lure's ripple", level.LureRipple, level.Lure)]
        )
        {
            if (spawn.Current is not { } copy)
                continue;
            var at = copy.Transform.Position.XY;
            pilot.Expect(
                !copy.Condition.m_shouldFollowVerir.value && copy.Target.CurrentTarget is null,
                $"{name} follows him no more ({copy.State}, wish {copy.Condition.follow})"
            );
            pilot.Expect(!level.Exit.Holds(at) && room.Holds(at), $"{name} stays in its room (at {at})");
        }
    }

    private static bool Unlocked(string achievement) =>
        AchievementsManager.Instance.controller.client.Unlocked.Contains(achievement);
}
