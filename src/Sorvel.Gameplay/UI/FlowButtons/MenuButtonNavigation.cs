namespace Sorvel.Core;

/// <summary>Swaps one panel for another; the same object for both stays active.</summary>
public sealed class MenuButtonNavigation : MenuButton
{
    public SceneObject? m_menuParent;
    public SceneObject? m_menuDestiny;

    public override void ButtonPress()
    {
        base.ButtonPress();
        if (m_menuParent is not null)
            m_menuParent.Active = false;
        if (m_menuDestiny is not null)
            m_menuDestiny.Active = true;
    }
}
