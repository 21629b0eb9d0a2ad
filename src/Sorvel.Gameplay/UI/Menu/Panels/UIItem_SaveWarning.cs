/*
 * Shows the level's picture in a panel, with one animation for the panel and another for the
 * picture's warning and deleted looks.
 */
namespace VUR;

/// <summary>The warning before a level is restarted: its picture, which cracks when the stored state goes.</summary>
public sealed class UIItem_SaveWarning : Component
{
    private const byte WarningOff = 0;
    private const byte WarningOn = 1;
    private const byte Deleted = 2;

    public Canvas? m_Canvas;
    public UIAnimatableComponent? m_AnimComponent_Main;
    public UIAnimatableComponent? m_AnimComponent_Level;

    /// <summary>Sprite i is level i's picture.</summary>
    public Sorvel.UI.UIInputResource? m_InputResource;

    public Image? m_LevelWithSave;
    public bool m_WarningMode;

    public void SetLevelWithSave(int level) => m_InputResource?.ShowPicture(m_LevelWithSave, level);

    public void SetVisible(bool visible) => UIPanel.Show(m_Canvas, m_AnimComponent_Main, visible);

    /// <summary>
    /// Asking for the mode already set does nothing, so the animation does not restart. With
    /// instantly set, it is stopped right after it starts.
    /// </summary>
    public void SetWarningMode(bool mode, bool instantly)
    {
        if (mode == m_WarningMode)
            return;
        m_WarningMode = mode;
        m_AnimComponent_Level?.PlayAnimation(mode ? WarningOn : WarningOff);
        if (instantly)
            m_AnimComponent_Level?.StopAnimation();
    }

    /// <summary>
    /// Changes the picture's animation alone; m_WarningMode keeps its value.
    /// </summary>
    public void SetLevelAsDeleted() => m_AnimComponent_Level?.PlayAnimation(Deleted);
}
