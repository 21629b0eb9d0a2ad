namespace Sorvel.Engine;

/// <summary>A texture that cameras and blits draw into. Its pixels exist only in the host's renderer.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>How often it has been released; the renderer drops a picture that was drawn before the last time.</summary>
    public int Releases { get; private set; }

    /// <summary>Samples for each pixel where edges are drawn; the pipeline may draw with fewer.</summary>
    public int AntiAliasing { get; init; } = 1;

    /// <summary>Gives up the picture and its memory. The texture can be drawn into again.</summary>
    public void Release() => Releases++;
}
