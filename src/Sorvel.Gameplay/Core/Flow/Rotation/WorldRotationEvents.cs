namespace Sorvel.Core.Flow;

/// <summary>An end for the wires of a turning room. It does nothing with them.</summary>
public sealed class WorldRotationEvents : FlowBehaviour
{
    public readonly InputEvent enterEvent = new();
}
