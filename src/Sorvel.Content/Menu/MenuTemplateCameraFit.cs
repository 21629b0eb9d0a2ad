namespace Sorvel.Content;

/// <summary>
/// Keeps the menu's whole 1280 by 720 layout in view, whatever the window's shape: a narrower window shows more above
/// and below it, a wider one more at the sides, and nothing of the layout is ever cut off.
/// </summary>
public sealed class MenuTemplateCameraFit : Component
{
    public Camera? m_Camera;

    /// <summary>Half the layout's height and width, in world units.</summary>
    public Vector2 m_HalfSize = new(6.4f, 3.6f);

    protected override void OnFirstTick() => Fit();

    protected override void Tick() => Fit();

    private void Fit()
    {
        if (m_Camera is null || Screen.Aspect <= 0)
            return;
        m_Camera.OrthographicSize = MathF.Max(m_HalfSize.Y, m_HalfSize.X / Screen.Aspect);
    }
}
