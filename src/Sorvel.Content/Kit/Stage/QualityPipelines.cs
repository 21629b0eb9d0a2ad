using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// How the picture is finished on a weak device and on a capable one. The device settings choose between them when the
/// stage comes up, and the player's volume steps are read then too, which stands in for the boot scene until there is
/// one.
/// </summary>
internal sealed class QualityPipelines : Component
{
    /// <summary>
    /// Draws the layers without multisampling, which a software rasteriser pays for in full, the far layers at three
    /// eighths of the screen's size, where their soft shapes lose little, the play at four fifths, which softens it a
    /// little for a third fewer pixels, and a glow that reaches half as far.
    /// </summary>
    public RenderPipeline m_LowQualityAsset = new()
    {
        Bloom = 1.1f,
        BloomLevels = 4,
        Vignette = 0.4f,
        AntiAliasingLimit = 1,
        DistantLayerScale = 0.375f,
        RenderScale = 0.8f,
    };

    public RenderPipeline m_MedQualityAsset = new() { Bloom = 1.1f, Vignette = 0.4f };

    protected override void OnActivated()
    {
        DeviceSettings.ApplySettingPerDevice(m_LowQualityAsset, m_MedQualityAsset);
        AudioGlobals.LoadSavedVolume();
    }
}
