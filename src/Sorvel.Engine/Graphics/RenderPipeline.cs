namespace Sorvel.Engine;

/// <summary>
/// What is done to the picture after the cameras have drawn it and before the overlay. As constructed it does nothing.
/// One that is changed during play belongs to one game.
/// </summary>
public sealed class RenderPipeline : Asset
{
    /// <summary>Keeps light beyond white for the bloom and the tone mapping. It is dear on a software rasteriser.</summary>
    public bool HighDynamicRange { get; set; }

    /// <summary>How much of the bright parts is spread over their surroundings; 1 is a full glow.</summary>
    public float Bloom { get; set; }

    /// <summary>The brightness at which things begin to glow.</summary>
    public float BloomThreshold { get; set; } = 0.63f;

    /// <summary>From a tight rim at 0 to a wide haze at 1.</summary>
    public float BloomSpread { get; set; } = 0.6f;

    /// <summary>
    /// How many times the glow is halved, from 2 to 7: each level doubles how far it reaches, and costs a software
    /// rasteriser two passes.
    /// </summary>
    public int BloomLevels { get; set; } = 5;

    /// <summary>
    /// The height in pixels of the finest level of the glow, whatever the window's size. Half of it gives a rim twice as
    /// wide for a quarter of the pixels, and with one level fewer the glow reaches as far. It is kept within 16 and 1080.
    /// </summary>
    public int BloomHeight
    {
        get;
        set => field = Math.Clamp(value, 16, 1080);
    } = 180;

    /// <summary>Multiplies the picture, so it sets the exposure as well as the cast.</summary>
    public Color ColorFilter { get; set; } = Color.White;

    public float Contrast { get; set; } = 1;
    public float Saturation { get; set; } = 1;

    /// <summary>Lets light near and beyond full strength pale to white, where it would otherwise clip and change hue.</summary>
    public bool ToneMapping { get; set; }

    /// <summary>How dark the corners are, from 0 to 1.</summary>
    public float Vignette { get; set; }

    /// <summary>The most samples that a target is drawn with, whatever it asks for; 1 draws every target without.</summary>
    public int AntiAliasingLimit { get; set; } = 8;

    /// <summary>
    /// Whether shaders draw the detail that they mark as fine (<c>#ifdef FINE_DETAIL</c>): small marks that cost every
    /// pixel they cover, such as the motes in a wave, and that no one needs to read the picture. It holds for every
    /// pass, the overlay's too; the low quality pipeline leaves it out.
    /// </summary>
    public bool FineDetail { get; set; } = true;

    /// <summary>The share of the screen's size at which the far depth layers are drawn: soft scenery loses little.</summary>
    public float DistantLayerScale { get; set; } = 1;

    /// <summary>
    /// The share of the screen's size at which the world is drawn and laid together, before the effects stretch it to the
    /// screen. The overlay, and the cameras above the effects, keep the screen's own size. A weak device draws far
    /// fewer pixels for a picture that is a little softer. It is kept within a quarter and 1: a picture larger than the
    /// screen would only be thrown away.
    /// </summary>
    public float RenderScale
    {
        get;
        set => field = Math.Clamp(value, 0.25f, 1);
    } = 1;

    /// <summary>A size of the screen's, shrunk by a share and cut to whole pixels, with one pixel at least each way.</summary>
    public static (int Width, int Height) Scaled(int width, int height, float share) =>
        (Math.Max(1, (int)(width * share)), Math.Max(1, (int)(height * share)));

    /// <summary>From sharp at 0 to a backdrop for a menu at 1.</summary>
    public float Blur { get; set; }
}
