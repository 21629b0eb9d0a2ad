namespace Sorvel.Game;

/// <summary>Shows on the Elder's body whether its factory waits: the bool is on while no minion of it lives.</summary>
public sealed class MinionFactoryVisuals : FlowBehaviour
{
    public Animator? m_elderAnimator;
    public string m_strAnimParam = "";
    public AnimatorId m_hashAnimParam;
    public readonly InputBool m_factoryActive = new();
    public readonly InputEvent m_onFactoryActive = new();

    /// <summary>Every input refreshes the look.</summary>
    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) =>
        m_elderAnimator?.SetBool(m_hashAnimParam, !m_factoryActive);

    protected override void OnFirstTick() => m_hashAnimParam = m_strAnimParam;
}
