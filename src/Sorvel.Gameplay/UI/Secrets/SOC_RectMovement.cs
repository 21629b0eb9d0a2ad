namespace Sorvel.UI;

/// <summary>Slides the secrets panel between its hidden and its shown place; a curve may carry it past either.</summary>
public sealed class SOC_RectMovement : SingletonAsComponent<SOC_RectMovement>
{
    public AnchoredRect? m_HolderRect;
    public Vector2 m_HiddenPosition;
    public Vector2 m_ShownPosition;

    public static SOC_RectMovement Instance => _Instance;

    public void SetAtHide() => Place(m_HiddenPosition);

    public void SetAtShow() => Place(m_ShownPosition);

    public void InterpolatePosition(float t) => Place(m_HiddenPosition + (m_ShownPosition - m_HiddenPosition) * t);

    private void Place(Vector2 position)
    {
        if (m_HolderRect is not null)
            m_HolderRect.AnchoredPosition = position;
    }
}
