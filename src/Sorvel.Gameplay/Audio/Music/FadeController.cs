namespace Sorvel.Game;

/// <summary>The fade volume of a theme or a layer, on the music clock. Only one fade runs at a time.</summary>
public sealed class FadeController(AudioFadeOptions fadeIn, AudioFadeOptions fadeOut)
{
    public float volume;

    /// <summary>Music clock time at which the running fade began.</summary>
    public double startTime;

    public FadeState state = FadeState.None;

    public AudioFadeOptions fadeIn { get; } = fadeIn;
    public AudioFadeOptions fadeOut { get; } = fadeOut;

    /// <returns>False, and no fade at all, when the fade-in takes no time.</returns>
    public bool TryFadeIn(double time) => TryFade(fadeIn, FadeState.FadingIn, time);

    /// <returns>False, and no fade at all, when the fade-out takes no time.</returns>
    public bool TryFadeOut(double time) => TryFade(fadeOut, FadeState.FadingOut, time);

    /// <summary>
    /// A fade that has run its course keeps its last value for this frame, and gives full volume after it.
    /// </summary>
    public void UpdateFade(double time)
    {
        var options = state switch
        {
            FadeState.FadingIn => fadeIn,
            FadeState.FadingOut => fadeOut,
            _ => null,
        };
        if (options is null)
        {
            volume = 1;
            return;
        }
        volume = options.Evaluate((float)(time - startTime));
        if (time > startTime + options.duration)
            state = FadeState.None;
    }

    private bool TryFade(AudioFadeOptions options, FadeState fading, double time)
    {
        if (options.duration > 0)
        {
            state = fading;
            startTime = time;
            return true;
        }
        state = FadeState.None;
        return false;
    }
}
