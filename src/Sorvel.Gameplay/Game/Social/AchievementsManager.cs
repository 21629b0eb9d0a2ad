namespace Sorvel.Social;

/// <summary>
/// Reports the game's ten achievements to the games service, while signed in. Nothing is kept for later: the same
/// finish or count reached again reports it again.
/// </summary>
public sealed class AchievementsManager : SingletonAsComponent<AchievementsManager>
{
    public const int CONST_FIRSTSECRETROREV_VALUE = 1;
    public const int CONST_ALLSECRETROREV_VALUE = 12;

    /// <summary>The games service's ids, by level number from 1.</summary>
    public static readonly IReadOnlyList<string> LevelFinishedIds =
    [
        "sorvel.level1_finished",
        "sorvel.level2_finished",
        "sorvel.level3_finished",
        "sorvel.level4_finished",
        "sorvel.level5_finished",
        "sorvel.level6_finished",
        "sorvel.level7_finished",
    ];

    public const string FirstSecretRorevId = "sorvel.first_secret_varuva";
    public const string AllSecretRorevId = "sorvel.all_secret_varuva";
    public const string SpeedRunId = "sorvel.speed_run";

    public static AchievementsManager Instance => _Instance;

    public PlatformAchievementsImpl controller { get; private set; } = null!;

    public void LevelFinished(int level)
    {
        Log.Info($"[SOCIAL] LevelFinished -> a_LevelIndex:{level}");
        if (level >= 1 && level <= LevelFinishedIds.Count)
            UnlockAchievement(LevelFinishedIds[level - 1]);
    }

    /// <param name="secretVaruvaCount">How many secrets the slot has found, this one included.</param>
    public void UnlockSecretRorev(int secretVaruvaCount)
    {
        if (secretVaruvaCount == CONST_FIRSTSECRETROREV_VALUE)
            UnlockAchievement(FirstSecretRorevId);
        else if (secretVaruvaCount == CONST_ALLSECRETROREV_VALUE)
            UnlockAchievement(AllSecretRorevId);
    }

    public void UnlockSpeedRunAchievement() => UnlockAchievement(SpeedRunId);

    public void UnlockAchievement(string id)
    {
        Log.Info("[SOCIAL] UnlockAchievement -> a_Id:" + id);
        if (!controller.Initialized)
            return;

        Log.Info("[SOCIAL] UnlockAchievement -> a_Id:" + id + " ReportProgress...");
        controller.ReportProgress(id, 100, success => Log.Info($"[SOCIAL] OnReportProgress -> success:{success}"));
    }

    protected override void OnCreated()
    {
        SceneObject.KeepAcrossScenes();
        controller = new PlatformAchievementsImpl();
        controller.Initialize();
    }
}
