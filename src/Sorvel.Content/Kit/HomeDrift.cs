namespace Sorvel.Content;

/// <summary>
/// How a thing that was pushed or towed away drifts back to where it belongs, as a block from the membrane and a bell
/// along its cord: it waits <see cref="Pause"/> where it was left, then comes home no faster than <see cref="Speed"/>,
/// slow enough to be watched, and eases in to rest there rather than overshooting it.
/// </summary>
public static class HomeDrift
{
    /// <summary>Seconds that it lies where it was left before it drifts home.</summary>
    public const float Pause = 1.5f;

    /// <summary>Units a second at most on the way home.</summary>
    public const float Speed = 2.5f;

    /// <summary>Closer than this to home, it is home.</summary>
    public const float Near = 0.05f;

    /// <summary>
    /// Sets the body on its way home, <paramref name="away"/> being home less where it is, and
    /// <paramref name="distance"/> its length.
    /// </summary>
    public static void Toward(RigidBody body, Vector2 away, float distance) =>
        body.Velocity = away / distance * MathF.Min(Speed, 2 * distance);
}
