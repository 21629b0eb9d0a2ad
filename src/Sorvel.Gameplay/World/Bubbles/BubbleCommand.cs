namespace Sorvel.Game;

/// <summary>A node that changes a room, which it knows only by its id.</summary>
public abstract class BubbleCommand : FlowBehaviour
{
    public readonly InputBubbleId m_bubbleId = new();

    [Injectable]
    protected IBubbleService m_bubbleService = null!;
}
