namespace VUR;

/// <summary>One splash in the versions that fit each shape and size of screen, so that none is letterboxed or blurred.</summary>
public sealed class PlatformSplashVideos : Asset
{
    /// <summary>By rising aspect threshold.</summary>
    public RatiosScreensAndVideos[] m_VideosPerPlatform = [];

    /// <param name="aspect">The screen's width over its height.</param>
    /// <param name="screenWidth">In pixels.</param>
    public VideoClip? GetVideoClip(float aspect, int screenWidth)
    {
        if (m_VideosPerPlatform.Length == 0)
            return null;

        var entry = Array.Find(m_VideosPerPlatform, each => each.m_AspectThreshold > aspect);
        if (entry is null)
            return m_VideosPerPlatform[0].GetDefaultClip;
        if (!entry.HasScreenSizes)
            return entry.GetDefaultClip;

        var size = Array.FindIndex(entry.m_ScreenSizes!, each => each >= screenWidth);
        return size >= 0 && size < entry.m_ClipsPerScreen.Length ? entry.m_ClipsPerScreen[size] : entry.GetLastClip;
    }
}
