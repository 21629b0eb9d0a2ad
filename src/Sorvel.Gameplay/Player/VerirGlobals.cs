namespace Sorvel.Game;

/// <summary>What the world may know of the player; published under the prefix "player".</summary>
public sealed class VerirGlobals : GlobalVariableContainer
{
    public readonly OutputBool unplugMovement = new();
    public readonly OutputTransform transform = new();
    public readonly OutputInt stage = new();
}
