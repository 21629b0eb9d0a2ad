namespace Sorvel.UI;

/// <summary>Answers a conflict by taking the copy in the slot's file.</summary>
public sealed class CPSB_Local : CPSB_Base
{
    public override void OnClicked() => CPS_Manager.Instance.OnLocal();
}
