/*
 * Loads a story level and reads its number and delays by name from the global data service. It
 * then changes the number through the level's globals component and looks for the change in the
 * in-game state, which shows that the two share one variable.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;

namespace Sorvel.Tests;

/// <summary>Each story level tells its states its own number and delays through its level globals.</summary>
public sealed class LevelGlobalsTests() : GameTest(SorvelGame.Definition)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_level_publishes_its_number_and_delays_and_its_states_read_them(int number)
    {
        Scenes.Load(number == 1 ? DawnLevel.Definition : KelpLevel.Definition);
        Frames(2);

        var globals = (IGlobalDataService)ContainerManager.GetService(typeof(IGlobalDataService))!;
        Assert.Equal(number, Read<int>(globals, "level/index"));
        Assert.Equal(LevelFlowKit.RespawnDelay, Read<float>(globals, "level/respawnDelay"));
        Assert.Equal(LevelFlowKit.LoadDelay, Read<float>(globals, "level/loadNextLevelDelay"));

        var level = Scenes
            .Active.AllObjects()
            .Single(each => each.Get<LevelGlobals>() is not null)
            .Get<LevelGlobals>()!;
        // 99 is neither level's number, so the state can show it only by reading the live
        // variable, not a copy made at loading.
        level.index.value = 99;
        var inGame = Scenes
            .Active.AllObjects()
            .Select(each => each.Get<Game.GameStateInGame>())
            .Single(each => each is not null)!;
        Assert.Equal(99, inGame.m_levelIndex.value);
    }

    /// <summary>
    /// A name that is not found becomes null, which fails the type assertion just as a variable of
    /// another type does.
    /// </summary>
    private static T Read<T>(IGlobalDataService globals, string name) =>
        Assert.IsAssignableFrom<IVariable<T>>(globals.TryGetVariable(name, out var variable) ? variable : null).value;
}
