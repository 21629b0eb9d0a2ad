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

    private (int Width, int Height, float DistantScale) madeFor;

    protected override void OnCreated() => Create();

    protected override void Tick()
    {
        if ((Screen.Width, Screen.Height, Graphics.Pipeline.DistantLayerScale) != madeFor)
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
        madeFor = (Screen.Width, Screen.Height, Graphics.Pipeline.DistantLayerScale);
        var (width, height, distant) = madeFor;

        // A pipeline for a weak device may draw the far layers smaller; their quads stretch them to the screen.
        var (farWidth, farHeight) = (Math.Max(1, (int)(width * distant)), Math.Max(1, (int)(height * distant)));
        m_Background.Create(farWidth, farHeight);
        m_Middleground.Create(farWidth, farHeight);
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
