namespace Sorvel.Content;

/// <summary>
/// Keeps the level's round menu button from standing over its menu: its screen canvas is drawn over every camera, so
/// the overlay's veil cannot cover it. While the overlay is open the button's face is not drawn; the saving sign on the
/// same canvas stays. The face shows again once the overlay closes.
/// </summary>
public sealed class MenuOverlayCover : Component
{
    public Image? m_Face;

    protected override void OnActivated()
    {
        if (m_Face is not null)
            m_Face.Enabled = false;
    }

    protected override void OnDeactivated()
    {
        if (m_Face is not null)
            m_Face.Enabled = true;
    }
}
