using Sorvel.Game;
using Sorvel.Game.Save;

namespace Sorvel.Content;

/// <summary>The game states that carry a level from its start to the next scene, and what they announce.</summary>
/// <param name="Started">Fires as the level starts, fresh or restored.</param>
/// <param name="Zones">The analytics zones, of which the first starts the level's timer.</param>
/// <param name="Menu">The menu over the level, which escape opens.</param>
public sealed record LevelFlow(
    GameStateManager Manager,
    int Number,
    OutputEvent Started,
    SpeedrunSystem? SpeedRun,
    AnalyticsEventTriggerHandler Zones,
    MenuOverlay Menu
);

public static class LevelFlowKit
{
    /// <summary>Real seconds between the game hearing of a death and the world coming back: the death has had its own.</summary>
    public const float RespawnDelay = 0.3f;

    /// <summary>Real seconds between a level's end and the loading scene, for the last sounds to ring out.</summary>
    public const float LoadDelay = 1.5f;

    /// <summary>
    /// All ten states, entered from the first, Verir's saved place, and the menu over the level. A story level (1 to 7)
    /// also times the speed run. A scene has one of these.
    /// </summary>
    public static LevelFlow AddLevelFlow(this Scene scene, int number, Verir verir)
    {
        var root = scene.Add("Game states");
        var manager = root.Add(new GameStateManager { m_firstState = GameStateId.Initialization });

        // The level's own numbers, which its states read.
        var level = root.Add(new LevelGlobals { m_variablesPrefix = "level" });
        (level.index.value, level.respawnDelay.value, level.loadNextLevelDelay.value) = (
            number,
            RespawnDelay,
            LoadDelay
        );

        root.AddChild("Initialization").Add<GameStateInitialization>();
        root.AddChild("Restore session").Add<GameStateRestoreSession>().m_levelIndex.Reads(level.index);
        var start = root.AddChild("Level start").Add<GameStateLevelStart>();
        var inGame = root.AddChild("In game").Add<GameStateInGame>();
        inGame.m_levelIndex.Reads(level.index);
        root.AddChild("Cinematic").Add<GameStateCinematic>().m_levelIndex.Reads(level.index);
        root.AddChild("Player dead").Add<GameStatePlayerDeath>().m_respawnDelay.Reads(level.respawnDelay);
        root.AddChild("Respawn").Add<GameStateRespawn>().m_levelIndex.Reads(level.index);
        var complete = root.AddChild("Level complete").Add<GameStateLevelComplete>();
        complete.m_levelIndex.Reads(level.index);
        complete.m_loadNextLevelDelay.Reads(level.loadNextLevelDelay);
        root.AddChild("Load scene").Add<GameStateLoadScene>();
        root.AddChild("Leave level").Add<GameStateLeaveLevel>().m_loadNextLevelDelay.Reads(level.loadNextLevelDelay);

        SpeedrunSystem? speedRun = null;
        if (number is >= 1 and <= 7)
        {
            speedRun = scene.Add("Speed run").Add<SpeedrunSystem>();
            speedRun.m_levelIndex.Is(number);
            start.m_onEnter.Fires(speedRun.m_onLevelStart);
        }

        verir.Transform.SceneObject.Add<VerirSave>();
        var zones = root.Add<AnalyticsEventTriggerHandler>();
        var menu = scene.AddMenuOverlay(inGame, verir);
        return new LevelFlow(manager, number, start.m_onEnter, speedRun, zones, menu);
    }
}
