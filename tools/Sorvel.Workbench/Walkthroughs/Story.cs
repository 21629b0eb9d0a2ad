using Sorvel.Content;
using Sorvel.Save;
using Sorvel.Social;

namespace Sorvel.Workbench;

/// <summary>
/// The whole game as a newcomer plays it, in one go from an empty data folder: the boot and the menu, a new game, the
/// seven levels one after the other as each leads into the next, with every secret on the way, and on into the
/// sandbox. Each level is played by its own walkthrough, from where the one before it left the game.
/// </summary>
internal static class Story
{
    public const string Name = "story";

    private static readonly string[] Levels =
    [
        ScenePaths.FirstLevel,
        ScenePaths.SecondLevel,
        ScenePaths.ThirdLevel,
        ScenePaths.FourthLevel,
        ScenePaths.FifthLevel,
        ScenePaths.SixthLevel,
        ScenePaths.SeventhLevel,
    ];

    /// <summary>The boot's walkthrough, then each level's, and what the finished story must leave behind.</summary>
    public static void Run(Pilot pilot)
    {
        if (pilot.Mode != WalkthroughMode.Normal)
            throw new WalkthroughFailure($"The story is played in normal mode only, not in {pilot.Mode} mode.");
        var boot = SceneCatalog.Named(ScenePaths.Boot);
        pilot.Start(boot);
        Walkthrough.Of(boot).PlayOn(pilot);
        foreach (var path in Levels)
        {
            pilot.Expect(Scenes.Active.Path == path, $"the story has come to {path} (it is at {Scenes.Active.Path})");
            Walkthrough.Of(SceneCatalog.Named(path)).PlayOn(pilot);
        }

        pilot.Expect(
            Scenes.Active.Path == ScenePaths.Sandbox,
            $"the story ends in the sandbox (it is at {Scenes.Active.Path})"
        );
        var save = SaveSystem.Instance;
        pilot.Expect(save.IsStoryComplete(), "the story is completed");
        pilot.Expect(
            save.GetSpeedRunState() is { m_SpeedRunActive: false, m_TickCount: 0 },
            "the story's speed run was recorded and closed as the last level was completed"
        );
        pilot.Expect(save.SecretsFound() == 12, $"all twelve secrets are found ({save.SecretsFound()})");
        var earned = AchievementsManager.Instance.controller.client.Unlocked;
        string[] all =
        [
            .. AchievementsManager.LevelFinishedIds,
            AchievementsManager.FirstSecretRorevId,
            AchievementsManager.AllSecretRorevId,
            AchievementsManager.SpeedRunId,
        ];
        var missing = all.Except(earned).ToArray();
        pilot.Expect(missing.Length == 0, $"all ten achievements are earned (missing: {string.Join(", ", missing)})");
        pilot.Finish();
    }
}
