namespace Sorvel.Core;

/// <summary>Enables components at once, and says so once the input has returned.</summary>
public sealed class EnableComponents : FlowBehaviour
{
    public readonly InputEvent m_doEnable = new();
    public readonly OutputEvent m_enableFinished = new();
    public readonly ComponentList m_componentList = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        m_componentList.items.SetEnabled(true);
        CallAfter(0, OnEnableFinished);
    }

    private void OnEnableFinished() => m_enableFinished.Trigger();

    public sealed class ComponentList : ReorderableList<Component?>;
}
