using Sorvel.Game;
using Sorvel.Save;
using Sorvel.Social;

namespace Sorvel.Content;

public static class GameManagers
{
    /// <summary>
    /// The single instances that outlive every scene: the save system, the language system with the game's table and
    /// its fonts, and the achievements and analytics. The first scene of a run holds them.
    /// </summary>
    public static void AddGameManagers(this Scene scene)
    {
        scene.Add(nameof(SaveSystem)).Add<SaveSystem>();
        scene.AddLanguageSystem();
        scene.Add(nameof(AchievementsManager)).Add<AchievementsManager>();
        scene.Add(nameof(AnalyticsManager)).Add<AnalyticsManager>();
    }
}
