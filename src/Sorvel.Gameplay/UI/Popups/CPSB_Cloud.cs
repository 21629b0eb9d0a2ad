namespace Sorvel.UI;

/// <summary>Answers a conflict by keeping the copy in memory.</summary>
public sealed class CPSB_Cloud : CPSB_Base
{
    public override void OnClicked() => CPS_Manager.Instance.OnCloud();
}
