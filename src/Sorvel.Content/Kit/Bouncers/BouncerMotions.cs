namespace Sorvel.Content;

/// <summary>
/// How a bouncer moves: at rest its dome breathes and its tentacles wave; a bounce squashes it flat, flares its glow
/// and throws the tentacles about, and it springs back through a few dying wobbles.
/// </summary>
public static class BouncerMotions
{
    /// <summary>The trigger that a bounce sets.</summary>
    public const string Interact = "interact";

    public const string Rest = "Idle";
    public const string Spring = "Spring";

    /// <summary>Seconds from the bounce until it rests again.</summary>
    public const float SpringSeconds = 0.8f;

    public static AnimatorController Controller { get; } =
        new(controller =>
        {
            controller.State(Rest, Resting());
            controller.State(Spring, Springing()).FromAny(When.Trigger(Interact), blend: 0.03f).Then(Rest);
        });

    private static AnimationClip Resting() =>
        AnimationClip.Loop(
            3.2f,
            clip =>
                clip.On("Body")
                    .Breathe(0.04f)
                    .On("Body/Crown")
                    .Sway(5, lag: 0.2f)
                    .On("Halo")
                    .Fade(0.4f, (1.6f, 0.6f), (3.2f, 0.4f))
        );

    private static AnimationClip Springing() =>
        AnimationClip.Once(
            SpringSeconds,
            clip =>
                clip.On("Body")
                    .Squash(0.32f, cycles: 3)
                    .On("Body/Crown")
                    .Wobble(14, cycles: 3)
                    .On("Halo")
                    .Fade(0.4f, (0.08f, 1, Ease.Out), (SpringSeconds, 0.4f))
        );
}
