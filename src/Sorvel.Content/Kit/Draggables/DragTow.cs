namespace Sorvel.Content;

/// <summary>Takes up the tow line as a drag starts and lets it go as the drag ends.</summary>
internal sealed class DragTow : FlowBehaviour
{
    public readonly InputEvent m_take = new();
    public readonly InputEvent m_drop = new();

    public DistanceJoint? Joint;
    public Animator? Animator;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        var taken = input.name == nameof(m_take);
        Joint?.Enabled = taken;
        Animator?.SetTrigger(taken ? DraggableMotions.Take : DraggableMotions.Drop);
    }
}
