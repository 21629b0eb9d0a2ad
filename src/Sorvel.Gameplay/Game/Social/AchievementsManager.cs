namespace Sorvel.Social;

/// <summary>Reports the game's ten achievements to the games service, while signed in.</summary>
public sealed class AchievementsManager : SingletonAsComponent<AchievementsManager>
{
    public const int CONST_FIRSTSECRETROREV_VALUE = 1;
    public const int CONST_ALLSECRETROREV_VALUE = 12;

    public static AchievementsManager Instance => _Instance;

    public void LevelFinished(int level) => throw new NotImplementedException();

    public void UnlockSecretRorev(int secretVaruvaCount) => throw new NotImplementedException();

    public void UnlockSpeedRunAchievement() => throw new NotImplementedException();
}
