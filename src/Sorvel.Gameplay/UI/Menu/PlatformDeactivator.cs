namespace Sorvel.UI;

/// <summary>Takes away an object that belongs to another platform, such as a button that only a set-top box needs.</summary>
public sealed class PlatformDeactivator : Component
{
    public enum ePlatformType
    {
        iOS = 0,
        tvOS = 1,
        macOS = 2,
        MAX = 3,
    }

    public SceneObject m_Target = null!;

    /// <summary>The platform on which the target would stay; none of them is built, so it never does.</summary>
    public ePlatformType m_AliveIfPlatform = ePlatformType.MAX;

    /// <summary>Whether the game runs on <see cref="m_AliveIfPlatform"/>. It is never built for any of them.</summary>
    public bool IsValidPlatform() => false;

    protected override void OnFirstTick()
    {
        if (!IsValidPlatform())
            m_Target.Active = false;
    }
}
