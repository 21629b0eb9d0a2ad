/*
 * On an input event, opens an arc of a room's membrane; 350 to 10 opens 350–360 and 0–10.
 */
namespace Sorvel.Game;

public sealed class BubbleOpenCortex : BubbleCommand
{
    public readonly InputInt m_minDegree = new();
    public readonly InputInt m_maxDegree = new();
    public readonly InputEvent m_openCortex = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) =>
        m_bubbleService.OpenCortex(m_bubbleId, m_minDegree, m_maxDegree);
}
