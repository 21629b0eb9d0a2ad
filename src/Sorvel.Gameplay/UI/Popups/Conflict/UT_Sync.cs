namespace Sorvel.UI;

/// <summary>The sign that the save system is at work.</summary>
public sealed class UT_Sync : Component
{
    public CanvasGroup? m_CanvasGroup;

    public void SetVisible(bool visible) => UT_Visibility.SetVisible(m_CanvasGroup, visible);

    public void SetInteractable(bool interactable) => SetVisible(interactable);

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);
}
