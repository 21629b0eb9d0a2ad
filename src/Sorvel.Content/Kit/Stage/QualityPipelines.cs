namespace Sorvel.Content;

/// <summary>How the picture is finished on a weak device and on a capable one; the device settings choose at boot.</summary>
public static class QualityPipelines
{
    /// <summary>
    /// Draws the layers without multisampling, which a software rasteriser pays for in full, the far layers at a
    /// fifth of the screen's size, where their soft shapes lose little, and the play at three fifths, which softens
    /// its edges a little for just over a third of the pixels. The glow reaches half as far and is gathered at three
    /// fifths of the height, where each of its pixels takes four rows of the play's: its rim is wider, and the rasteriser
    /// is spared two of its small passes and most of the pixels of the others. Shaders leave out their finest marks.
    /// </summary>
    public static RenderPipeline Low =>
        new()
        {
            Bloom = 1.1f,
            BloomLevels = 3,
            BloomHeight = 108,
            Vignette = 0.4f,
            AntiAliasingLimit = 1,
            DistantLayerScale = 0.2f,
            RenderScale = 0.6f,
            FineDetail = false,
        };

    public static RenderPipeline Medium => new() { Bloom = 1.1f, Vignette = 0.4f };
}
