namespace Sorvel.Game;

/// <summary>A fade of music: how long it lasts and the shape of its volume over that time.</summary>
public sealed class AudioFadeOptions
{
    /// <summary>Below this a fade takes no time at all.</summary>
    private const float NoDuration = 1e-5f;

    /// <summary>Seconds.</summary>
    public float duration;

    /// <summary>
    /// The volume factor from the fade's start (0) to its end (1), used as it stands: a fade-in rises to 1, and a
    /// fade-out is expected to fall to 0.
    /// </summary>
    public Curve fadeCurve = Curve.EaseInOut();

    public float Evaluate(float elapsedTime) =>
        MathF.Abs(duration) < NoDuration ? 1 : fadeCurve.Evaluate(Maths.Clamp01(elapsedTime / duration));
}
