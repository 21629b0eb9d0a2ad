namespace Sorvel.Presentation;

/// <summary>
/// Asks for another frame rate while it is active, and for the one before when it is not. A rate of 30 or less keeps
/// each picture up for two refreshes, a faster one for one.
/// </summary>
public sealed class FPSHandler : Component
{
    private const int SlowRate = 30;

    public bool m_OverrideFPS;
    public int m_FPS = 30;

    /// <summary>The rate that it took over from, while it holds its own.</summary>
    private int? overridden;

    protected override void OnActivated()
    {
        if (!m_OverrideFPS)
            return;

        overridden = Screen.TargetFrameRate;
        Ask(m_FPS);
    }

    /// <summary>It gives back only what it took over, whatever the flag has been switched to since.</summary>
    protected override void OnDeactivated()
    {
        if (overridden is not { } previous)
            return;

        overridden = null;
        Ask(previous);
    }

    private static void Ask(int rate)
    {
        Screen.TargetFrameRate = rate;
        Screen.VSyncCount = rate <= SlowRate ? 2 : 1;
    }
}
