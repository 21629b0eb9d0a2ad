namespace Sorvel.Content;

/// <summary>How the picture is finished on a weak device and on a capable one; the device settings choose at boot.</summary>
public static class QualityPipelines
{
    /// <summary>
    /// Draws the layers without multisampling, which a software rasteriser pays for in full, the far layers at three
    /// eighths of the screen's size, where their soft shapes lose little, the play at two thirds, which softens it a
    /// little for fewer than half the pixels, and a glow that reaches half as far.
    /// </summary>
    public static RenderPipeline Low =>
        new()
        {
            Bloom = 1.1f,
            BloomLevels = 4,
            Vignette = 0.4f,
            AntiAliasingLimit = 1,
            DistantLayerScale = 0.375f,
            RenderScale = 2f / 3,
        };

    public static RenderPipeline Medium => new() { Bloom = 1.1f, Vignette = 0.4f };
}
