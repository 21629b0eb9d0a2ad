namespace Sorvel.UI;

/// <summary>Says yes to whatever the popup asks.</summary>
public sealed class CPSB_Confirm : CPSB_Base
{
    public override void OnClicked() => CPS_Manager.Instance.OnConfirm();
}
