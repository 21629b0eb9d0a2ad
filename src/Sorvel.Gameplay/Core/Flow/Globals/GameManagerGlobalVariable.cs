/*
 * Publishes one flag as a global, named "game/paused" by default, for as long as the component is
 * active.
 */
namespace Sorvel.Core.Flow;

public sealed class GameManagerGlobalVariable : GlobalPublisher
{
    public string m_globalVariableName = "game/paused";
    public readonly OutputBool m_paused = new();

    public override IEnumerable<(string Name, OutputVariable Variable)> Published => [(m_globalVariableName, m_paused)];
}
