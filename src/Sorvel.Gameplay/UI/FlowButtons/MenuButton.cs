namespace Sorvel.Core;

/// <summary>A button of a simple menu built in the flow graph: its press fires an event before whatever it does itself.</summary>
public abstract class MenuButton : FlowBehaviour
{
    public readonly OutputEvent m_onClick = new();

    /// <summary>Bound to a button's click in the scene.</summary>
    public virtual void ButtonPress() => m_onClick.Trigger();
}
