/*
 * Runs the achievements manager inside complete game runtimes and checks both the log it writes
 * and the file of unlocked ids. Each call to Sitting is one run of the game: it creates a runtime,
 * plays the given steps and disposes it. The memory folder belongs to the test and is handed to
 * each sitting, so what one run stores the next can read. Frames must be called from within a
 * sitting, because it advances the current runtime.
 */
using System.Text;
using Sorvel.Social;

namespace Sorvel.Tests;

public sealed class AchievementsTests
{
    private readonly MemoryFolder folder = new();

    [Fact]
    public void Each_of_the_ten_is_reported_by_its_own_call_and_other_numbers_report_nothing()
    {
        var lines = Sitting(() =>
        {
            var manager = AchievementsManager.Instance;
            // Levels 0 and 8 lie just outside the range 1 to 7 and come first, so the log can show
            // them answered by a call line with no unlock after it.
            foreach (var level in new[] { 0, 8, 1, 2, 3, 4, 5, 6, 7 })
                manager.LevelFinished(level);
            foreach (var count in Enumerable.Range(1, 13))
                manager.UnlockSecretRorev(count);
            manager.UnlockSpeedRunAchievement();
            // Reports finish over later frames, so the runtime must go on a little before it is
            // disposed.
            Frames(2);
        });

        string[] all =
        [
            .. AchievementsManager.LevelFinishedIds,
            AchievementsManager.FirstSecretRorevId,
            AchievementsManager.AllSecretRorevId,
            AchievementsManager.SpeedRunId,
        ];
        Assert.Equal(all, Unlocked());
        // Seven levels, two secret unlocks and the speed run make ten. Comparing distinct ids
        // catches two achievements that share one.
        Assert.Equal(10, all.Distinct().Count());
        Assert.Equal(
            [
                "[SOCIAL] Initialize",
                "[SOCIAL] OnSignInResult -> signInStatus:Success",
                "[SOCIAL] OnSignInResult -> Authenticated. Hello, Player  (local)",
                "[SOCIAL] Initialize -> Initialized:True",
                "[SOCIAL] LevelFinished -> a_LevelIndex:0",
                "[SOCIAL] LevelFinished -> a_LevelIndex:8",
                "[SOCIAL] LevelFinished -> a_LevelIndex:1",
                "[SOCIAL] UnlockAchievement -> a_Id:sorvel.level1_finished",
                "[SOCIAL] UnlockAchievement -> a_Id:sorvel.level1_finished ReportProgress...",
            ],
            lines[..9]
        );
        Assert.Equal(10, lines.Count(line => line == "[SOCIAL] OnReportProgress -> success:True"));
    }

    [Fact]
    public void Unlocks_of_earlier_runs_are_kept_and_one_reported_again_is_recorded_once()
    {
        Sitting(() =>
        {
            AchievementsManager.Instance.LevelFinished(1);
            Frames(2);
        });

        var lines = Sitting(() =>
        {
            // Reported before the earlier file has been read.
            AchievementsManager.Instance.LevelFinished(7);
            // Level 1 is already in the file from the first sitting, and level 7 is reported again
            // further down. All three reports succeed, but the file gains only level 7, placed
            // after the earlier entry.
            AchievementsManager.Instance.LevelFinished(1);
            Frames(3);
            AchievementsManager.Instance.LevelFinished(7);
            Frames(2);
        });

        Assert.Equal(["sorvel.level1_finished", "sorvel.level7_finished"], Unlocked());
        Assert.Equal(3, lines.Count(line => line == "[SOCIAL] OnReportProgress -> success:True"));
    }

    [Fact]
    public void The_manager_outlives_the_scene_that_made_it()
    {
        Sitting(() =>
        {
            var manager = AchievementsManager.Instance;
            Scenes.Load(new SceneDefinition("Next", _ => null));
            Frames(2);
            Assert.True(manager.Exists());
            Assert.Same(manager, AchievementsManager.Instance);
        });
    }

    /// <summary>
    /// The file holds one id per line in the order recorded, so callers compare order as well as
    /// content.
    /// </summary>
    private string[] Unlocked() =>
        Encoding
            .UTF8.GetString(folder.Read(LocalGamesService.UnlockedFile))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Runtime.Current.Frame();
    }

    private List<string> Sitting(Action play)
    {
        var (lines, errors) = (new List<string>(), new List<string>());
        var platform = new Platform { DataFolder = folder };
        // The listener is attached before the runtime exists, so the lines logged during start-up
        // are caught too. Errors are kept apart and fail the sitting at its end.
        platform.Log.Written += entry => (entry.Level == LogLevel.Error ? errors : lines).Add(entry.Message);
        using (new Runtime(new GameDefinition(), platform))
            play();
        Assert.Empty(errors);
        return [.. lines.Where(line => line.StartsWith("[SOCIAL]", StringComparison.Ordinal))];
    }
}
