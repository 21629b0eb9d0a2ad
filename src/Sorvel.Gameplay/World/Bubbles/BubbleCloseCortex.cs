/*
 * On an input event, closes the arc between two degrees, each clamped to 0–360, in the room with
 * that id.
 */
namespace Sorvel.Game;

public sealed class BubbleCloseCortex : BubbleCommand
{
    public readonly InputInt m_minDegree = new();
    public readonly InputInt m_maxDegree = new();
    public readonly InputEvent m_closeCortex = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) =>
        m_bubbleService.CloseCortex(m_bubbleId, m_minDegree, m_maxDegree);
}
