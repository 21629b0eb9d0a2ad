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

    private (int Width, int Height, float DistantScale, float NearScale) madeFor;

    protected override void OnCreated() => Create();

    protected override void Tick()
    {
        if (Wanted != madeFor)
        {
            Release();
            Create();
        }
        m_Foreground.Blur();
    }

    private static (int, int, float, float) Wanted =>
        (Screen.Width, Screen.Height, Graphics.Pipeline.DistantLayerScale, Graphics.Pipeline.RenderScale);

    protected override void OnQuit() => Release();

    protected override void OnRemoved() => Release();

    private void Create()
    {
        madeFor = Wanted;
        var (width, height, distant, near) = madeFor;

        // A pipeline for a weak device may draw the layers smaller; their quads stretch them to the screen. The play is
        // drawn at the size that the layers are laid together at, so its pixels are read as they are.
        var (farWidth, farHeight) = RenderPipeline.Scaled(width, height, distant);
        var (nearWidth, nearHeight) = RenderPipeline.Scaled(width, height, near);
        m_Background.Create(farWidth, farHeight);
        m_Middleground.Create(farWidth, farHeight);
        m_Gameplay.Create(nearWidth, nearHeight);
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
