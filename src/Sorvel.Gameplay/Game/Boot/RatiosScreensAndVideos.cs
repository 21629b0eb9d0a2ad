namespace VUR;

/// <summary>The splash clips for screens up to one shape, each for screens up to one width.</summary>
public sealed class RatiosScreensAndVideos
{
    /// <summary>Width over height: the entry serves screens narrower than this.</summary>
    public float m_AspectThreshold;

    /// <summary>In pixels, rising; size i goes with clip i.</summary>
    public int[]? m_ScreenSizes;

    /// <summary>The first is the entry's default.</summary>
    public VideoClip?[] m_ClipsPerScreen = [];

    public bool HasScreenSizes => m_ScreenSizes is { Length: > 0 };

    public VideoClip? GetDefaultClip => m_ClipsPerScreen.Length > 0 ? m_ClipsPerScreen[0] : null;

    public VideoClip? GetLastClip => m_ClipsPerScreen.Length > 0 ? m_ClipsPerScreen[^1] : null;
}
