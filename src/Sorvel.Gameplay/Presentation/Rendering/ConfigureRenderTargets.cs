namespace Sorvel.Presentation;

/// <summary>
/// Draws the scene in four depth layers, each by its own camera into its own texture, and blurs the nearest. The targets
/// follow the window: a new size makes them anew, and they are given up when the object goes as well as at quit.
/// </summary>
public sealed class ConfigureRenderTargets : Component
{
    public StandardRenderConfiguration m_Background = new();
    public StandardRenderConfiguration m_Middleground = new();
    public StandardRenderConfiguration m_Gameplay = new();
    public BlurRenderConfiguration m_Foreground = new();

    private (int Width, int Height) madeFor;

    protected override void OnCreated() => Create();

    protected override void Tick()
    {
        if ((Screen.Width, Screen.Height) != madeFor)
        {
            Release();
            Create();
        }
        m_Foreground.Blur();
    }

    protected override void OnQuit() => Release();

    protected override void OnRemoved() => Release();

    private void Create()
    {
        madeFor = (Screen.Width, Screen.Height);
        var (width, height) = madeFor;
        m_Background.Create(width, height);
        m_Middleground.Create(width, height);
        m_Gameplay.Create(width, height);
        m_Foreground.Create(width, height);
    }

    private void Release()
    {
        m_Background.OnQuit();
        m_Middleground.OnQuit();
        m_Gameplay.OnQuit();
        m_Foreground.OnQuit();
    }
}
