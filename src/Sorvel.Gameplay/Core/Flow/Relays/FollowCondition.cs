namespace Sorvel.Core.Flow;

/// <summary>Holds the wish to follow as a flag, and repeats each request as an event, changed or not.</summary>
public sealed class FollowCondition : FlowBehaviour
{
    public readonly InputEvent m_startFollow = new();
    public readonly InputEvent m_stopFollow = new();
    public readonly OutputBool m_shouldFollow = new();
    public readonly OutputEvent m_onStartFollow = new();
    public readonly OutputEvent m_onStopFollow = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_startFollow):
                m_shouldFollow.value = true;
                m_onStartFollow.Trigger();
                break;
            case nameof(m_stopFollow):
                m_shouldFollow.value = false;
                m_onStopFollow.Trigger();
                break;
        }
    }
}
