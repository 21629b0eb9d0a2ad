namespace Sorvel.Game;

/// <summary>Switches the sprint on and off. It shows the player's real state, whoever changed that.</summary>
public sealed class TouchButtonSprint : FlowBehaviour
{
    public readonly InputBool m_IsSprinting = new();

    public Image m_Image = null!;
    public Sprite? m_Sprite_Active;
    public Sprite? m_Sprite_Inactive;

    [Injectable]
    private IInputService m_inputService = null!;

    private bool m_Active;

    public void ExecuteButton() => m_inputService.SendToggleSprint(InputSource.UI, !m_IsSprinting);

    protected override void LateTick()
    {
        if (m_IsSprinting == m_Active)
            return;

        m_Active = m_IsSprinting;
        m_Image.Sprite = m_Active ? m_Sprite_Active : m_Sprite_Inactive;
    }
}
