namespace Sorvel.UI;

/// <summary>How the conflict panel and its parts are shown: alpha, pointer blocking and interaction go together.</summary>
internal static class UT_Visibility
{
    public static void SetVisible(CanvasGroup? group, bool visible)
    {
        if (group is null)
            return;
        group.Alpha = visible ? 1 : 0;
        group.BlocksPointers = group.IsInteractable = visible;
    }
}
