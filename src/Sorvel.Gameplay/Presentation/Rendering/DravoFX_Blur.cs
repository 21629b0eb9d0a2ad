namespace Sorvel.Presentation;

/// <summary>
/// A blur drawn small on the graphics card and laid over the picture on the CPU: the picture and its small blurred copy
/// are read back, the copy is stretched to full size on every processor and blended over the picture, and the result is
/// drawn back into the target. Read-backs arrive a frame late, so what is laid over a frame was read from the one
/// before it.
/// </summary>
public sealed class DravoFX_Blur : DravoFXData
{
    public const string BlurShader = "Hidden/DRAVO/DravoBlurFX";

    /// <summary>For authors; the shader is always <see cref="BlurShader"/>.</summary>
    public string m_ShaderName = "";

    /// <summary>The blur works at the picture's size shifted right by this.</summary>
    public int m_DownSample;

    public int m_Width;
    public int m_Height;

    /// <summary>The small blurred copy, as read back.</summary>
    public WritableTexture? m_FXVisualStorage;

    /// <summary>The picture, as read back; the blend is written into it and drawn back from it.</summary>
    public WritableTexture? m_CurrentVisualStorage;

    public Rect m_RectFX;
    public Rect m_RectCurrent;

    /// <summary>The small copy stretched to the picture's size, kept for the next application of that size.</summary>
    private WritableTexture? stretched;

    /// <summary>The size of the picture last read back, whose read-backs have arrived by the next application.</summary>
    private (int Width, int Height)? readBack;

    /// <summary>Assets are not told when they come into use, so the material is made at the first application.</summary>
    public DravoFX_Blur() => m_InUse = true;

    public override void ApplyFX(RenderTexture rt)
    {
        if (!m_InUse)
            return;
        if (NullMaterial())
            SetMaterial(BlurShader);

        // A target of another size gets storage of its own size: a read-back needs the sizes to match. Until the first
        // read-backs into new storage arrive, there is nothing to lay over the target, which is left as it is.
        var arrived = readBack == (rt.Width, rt.Height);
        m_CurrentVisualStorage = Storage(m_CurrentVisualStorage, rt.Width, rt.Height);
        m_RectCurrent = new Rect(Vector2.Zero, new Vector2(rt.Width, rt.Height));
        Graphics.ReadBack(rt, m_CurrentVisualStorage);

        (m_Width, m_Height) = (Math.Max(rt.Width >> m_DownSample, 1), Math.Max(rt.Height >> m_DownSample, 1));
        arrived &= m_FXVisualStorage is { } small && (small.Width, small.Height) == (m_Width, m_Height);
        m_FXVisualStorage = Storage(m_FXVisualStorage, m_Width, m_Height);
        m_RectFX = new Rect(Vector2.Zero, new Vector2(m_Width, m_Height));

        var blurred = Graphics.RentTarget(m_Width, m_Height);
        Graphics.Blit(rt, blurred, m_FxMaterial);
        Graphics.ReadBack(blurred, m_FXVisualStorage);
        readBack = (rt.Width, rt.Height);
        if (arrived)
        {
            stretched = PostProcessingUtils.TextureScale.Bilinear(m_FXVisualStorage, rt.Width, rt.Height, stretched);
            PostProcessingUtils.CombineTextures(m_CurrentVisualStorage, stretched);
            Graphics.Blit(m_CurrentVisualStorage, rt);
        }
        Graphics.ReturnTarget(blurred);
    }

    /// <summary>Storage for the picture, its small copy and the stretched copy, and the stretch's working arrays.</summary>
    public override void Prepare(int width, int height)
    {
        var (smallWidth, smallHeight) = (Math.Max(width >> m_DownSample, 1), Math.Max(height >> m_DownSample, 1));
        m_CurrentVisualStorage = Storage(m_CurrentVisualStorage, width, height);
        m_FXVisualStorage = Storage(m_FXVisualStorage, smallWidth, smallHeight);
        stretched = Storage(stretched, width, height);
        PostProcessingUtils.TextureScale.Prepare(smallWidth * smallHeight, width * height);
    }

    private static WritableTexture Storage(WritableTexture? made, int width, int height) =>
        made is not null && (made.Width, made.Height) == (width, height) ? made : new WritableTexture(width, height);
}
