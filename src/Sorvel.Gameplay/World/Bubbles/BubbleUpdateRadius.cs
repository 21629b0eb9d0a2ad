/*
 * On an input event, resizes the room with that id, which lays its membrane anew.
 */
namespace Sorvel.Game;

public sealed class BubbleUpdateRadius : BubbleCommand
{
    public readonly InputFloat m_radius = new();
    public readonly InputEvent m_updateRadius = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) =>
        m_bubbleService.UpdateRadius(m_bubbleId, m_radius);
}
