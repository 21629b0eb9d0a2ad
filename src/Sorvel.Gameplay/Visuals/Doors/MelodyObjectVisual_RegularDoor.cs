/*
 * Builds a column of evenly spaced nodes once the inputs are resolved, then lets the base class
 * run the door while the node cascade advances after each base update. A debug reset is handled
 * here and does not reach the base handler.
 */
namespace Sorvel.Visuals;

/// <summary>A door of nodes alone, which something else in the scene opens and closes.</summary>
public class MelodyObjectVisual_RegularDoor : MelodyObjectVisual_DoorBase
{
    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_DebugResetDoor))
            ResetDoor();
        else
            base.OnInputEventTriggered(input);
    }

    public override void ResetDoor()
    {
        base.ResetDoor();
        foreach (var node in m_DoorNodes)
            node.TryShowNode(!m_StartOpen, true);
    }

    public override void DoorUpdate(float deltaTime)
    {
        base.DoorUpdate(deltaTime);
        RunNodeCascade(deltaTime);
    }

    protected override void OnAllInputsResolved()
    {
        base.OnAllInputsResolved();
        // A negative node count becomes 0, which keeps the array length valid and the divisor
        // below at least 1. With 2 nodes, an aperture of 6 gives a separation of 2.
        var count = Math.Max(0, m_NumberOfNodes);
        m_DoorNodeSeparation = m_DoorApertureSize / (count + 1);
        m_DoorNodes = new MelodyObjectVisual_DoorNodeBase[count];
        for (var k = 0; k < count; k++)
        {
            var node = m_DoorNodes[k] = CreateNode($"Node {k}");
            node.TryShowNode(!m_StartOpen, immediate: true);
            node.SetDoorPosition(NodePosition(k, count));
            node.SetNotePosition(0);
        }
        AnnounceState();
    }
}
