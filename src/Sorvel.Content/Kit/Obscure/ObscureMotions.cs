namespace Sorvel.Content;

/// <summary>
/// How the Obscure's body moves: at rest it breathes and its wisps stir; over the wind-up it swells, shakes, its eyes
/// burn and a heat wells up behind it, so that nobody can miss that a blow is coming; the blow snaps it small and it
/// settles; at its death it sinks into itself and is gone.
/// </summary>
internal static class ObscureMotions
{
    private const string Resting = "Rest";
    private const string Winding = "Wind up";
    private const string Striking = "Strike";
    private const string Dying = "Die";

    /// <param name="windUp">The Obscure's wind-up, which the swell lasts.</param>
    /// <param name="dying">Its death delay, which the fading lasts.</param>
    public static AnimatorController For(float windUp, float dying) =>
        new(controller =>
        {
            controller.State(Resting, Rest).FromAny(When.Trigger("Idle"), blend: 0.3f);
            controller.State(Winding, WindUp(windUp)).FromAny(When.Trigger("Anticipation"), blend: 0.05f);
            controller.State(Striking, Strike).FromAny(When.Trigger("Hit"), blend: 0.02f).Then(Resting, blend: 0.2f);
            controller.State(Dying, Die(dying)).FromAny(When.Trigger("toDeath"), blend: 0.05f);
        });

    private static readonly AnimationClip Rest = AnimationClip.Loop(
        3,
        clip =>
            clip.On("Body")
                .Breathe(0.05f)
                .On("Eyes")
                .Bob(0.04f)
                .On("Trail")
                .Pulse(0.08f, cycles: 2)
                .On("Halo")
                .Fade(0.35f, (1.5f, 0.5f), (3, 0.35f))
                .On("Heat")
                .Fade(0)
                .On("Eyes/Glare")
                .Fade(0)
    );

    private static AnimationClip WindUp(float seconds) =>
        AnimationClip.Once(
            MathF.Max(seconds, 0.1f),
            clip =>
                clip.On("Body")
                    .Scale(1, (seconds, 1.35f, Ease.In))
                    .Wobble(6, cycles: 9)
                    .On("Eyes")
                    .Scale(1, (0.25f * seconds, 1.35f, Ease.Out), (seconds, 1.5f))
                    .On("Halo")
                    .Fade(0.35f, (0.2f * seconds, 0.1f))
                    .On("Heat")
                    .Scale(1, (seconds, 1.8f, Ease.In))
                    .Fade(0.55f, (0.15f * seconds, 0.8f), (seconds, 1))
                    .On("Eyes/Glare")
                    .Fade(0.5f, (0.1f * seconds, 1))
        );

    private static readonly AnimationClip Strike = AnimationClip.Once(
        0.5f,
        clip =>
            clip.On("Body")
                .Scale(1.35f, (0.08f, 0.75f, Ease.Out), (0.5f, 1))
                .On("Eyes")
                .Scale(1.5f, (0.08f, 0.8f, Ease.Out), (0.5f, 1))
                .On("Halo")
                .Scale(1, (0.1f, 1.6f, Ease.Out), (0.5f, 1))
                .Fade(0.1f, (0.1f, 1), (0.5f, 0.35f))
                .On("Heat")
                .Scale(1.8f, (0.1f, 2.4f, Ease.Out), (0.5f, 1))
                .Fade(0.95f, (0.5f, 0))
                .On("Eyes/Glare")
                .Fade(1, (0.4f, 0))
    );

    private static AnimationClip Die(float seconds) =>
        AnimationClip.Once(
            MathF.Max(seconds, 0.1f),
            clip =>
                clip.On("Body")
                    .Scale(1, (0.2f * seconds, 1.15f, Ease.Out), (seconds, 0, Ease.In))
                    .On("Eyes")
                    .Scale(1, (0.4f * seconds, 0, Ease.In))
                    .On("Trail")
                    .Scale(1, (seconds, 0, Ease.In))
                    .On("Halo")
                    .Fade(0.5f, (seconds, 0))
        );
}
