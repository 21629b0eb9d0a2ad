/*
 * Plays the cancel sound, then has the manager dismiss what is open.
 */
namespace Sorvel.UI;

/// <summary>Closes every popup.</summary>
public sealed class CPSB_Close : CPSB_Base
{
    public override void OnClicked()
    {
        CPS_Manager.Instance.PlayCancel();
        CPS_Manager.Instance.OnClose();
    }
}
