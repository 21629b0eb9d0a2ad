/*
 * Publishes three level settings as globals, each named after its field behind the shared prefix.
 */
namespace Sorvel.Core.Flow;

public sealed class LevelGlobals : GlobalVariableContainer
{
    public readonly OutputInt index = new();
    public readonly OutputFloat respawnDelay = new();
    public readonly OutputFloat loadNextLevelDelay = new();
}
