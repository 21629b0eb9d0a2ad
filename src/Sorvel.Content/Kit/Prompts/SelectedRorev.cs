namespace Sorvel.Content;

/// <summary>The pad's selection when it is a Rorev's press, and nothing when it is anything else.</summary>
public sealed class SelectedRorev : FlowBehaviour
{
    public readonly InputSceneObject m_selection = new();
    public readonly InputEvent m_check = new();
    public readonly OutputSceneObject m_rorev = new();

    /// <summary>After every check, with <see cref="m_rorev"/> up to date.</summary>
    public readonly OutputEvent m_onChecked = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_check))
            return;

        var selection = m_selection.value;
        var isRorev = selection?.Get<InputClickeableBehaviour>()?.objectType == InputClickeableType.Rorev;
        m_rorev.value = isRorev ? selection : null;
        m_onChecked.Trigger();
    }
}
