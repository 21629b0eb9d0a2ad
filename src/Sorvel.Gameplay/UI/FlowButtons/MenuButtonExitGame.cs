/*
 * Quits through Runtime.Current, after the base press has triggered m_onClick.
 */
namespace Sorvel.Core;

/// <summary>Leaves the game.</summary>
public sealed class MenuButtonExitGame : MenuButton
{
    public override void ButtonPress()
    {
        base.ButtonPress();
        Runtime.Current.Quit();
    }
}
