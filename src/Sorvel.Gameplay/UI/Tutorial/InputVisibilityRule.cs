/// <summary>Whether the player's last device is one of a list: for a prompt that only one kind of player needs.</summary>
public sealed class InputVisibilityRule : UpdatedFlowBehaviour
{
    public List<InputSource> m_sourcesVisibilities = [];
    public readonly OutputBool m_CanVisible = new();

    [Injectable]
    private IInputService m_inputService = null!;

    public override void OnUpdate(float deltaTime) =>
        m_CanVisible.value = m_sourcesVisibilities.Contains(m_inputService.lastInputSourceRaw);
}
