namespace Sorvel.Game;

/// <summary>Where the mini bubble says whether it shelters Verir; published under the prefix "bubble".</summary>
public sealed class BubbleGlobalConfiguration : GlobalVariableContainer
{
    public readonly OutputBool isVerirInside = new();
}
