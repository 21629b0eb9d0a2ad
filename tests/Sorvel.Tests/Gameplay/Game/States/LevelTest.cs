using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Save;

namespace Sorvel.Tests;

/// <summary>Level 3 with all ten states, not yet started.</summary>
public abstract class LevelTest : FlowTest
{
    protected readonly GameStateManager manager;
    protected readonly GameStateRestoreSession restore;
    protected readonly GameStatePlayerDeath death;
    protected readonly GameStateLevelComplete complete;

    protected LevelTest(GameDefinition? definition = null, Platform? platform = null)
        : base(definition, platform)
    {
        manager = Root.Add(new GameStateManager { m_firstState = GameStateId.Initialization });
        State(new GameStateInitialization());
        restore = State(new GameStateRestoreSession());
        restore.m_levelIndex.Is(3);
        State(new GameStateLevelStart());
        State(new GameStateInGame()).m_levelIndex.Is(3);
        State(new GameStateCinematic()).m_levelIndex.Is(3);
        death = State(new GameStatePlayerDeath());
        death.m_respawnDelay.Is(1f);
        State(new GameStateRespawn()).m_levelIndex.Is(3);
        complete = State(new GameStateLevelComplete());
        complete.m_levelIndex.Is(3);
        complete.m_loadNextLevelDelay.Is(2f);
        State(new GameStateLoadScene());
        State(new GameStateLeaveLevel()).m_loadNextLevelDelay.Is(2f);
    }

    /// <summary>Makes slot 1 current, as the menu does at the start of a run.</summary>
    protected SaveSystem LoadSlot()
    {
        var slot = SaveSystem.Instance;
        Frames();
        var ready = false;
        slot.StartPipeline_Reception(() => ready = true);
        for (var frame = 0; frame < 30 && !ready; frame++)
            Frames();
        Assert.True(ready);
        return slot;
    }

    /// <summary>Starts the level and lets it reach <see cref="GameStateId.InGame"/>, four requests later.</summary>
    protected void Begin()
    {
        Start();
        Updates(4);
    }

    protected T State<T>(T state)
        where T : GameState => Root.AddChild(typeof(T).Name).Add(state);

    protected static void Send(IGameMessage message) => Service<IGlobalDataService>().BroadcastMessage(message);

    /// <summary>The manager runs in one of the updater's three groups, so three frames hold one update.</summary>
    protected void Updates(int count) => Frames(3 * count);
}
