namespace Sorvel.Content;

/// <summary>
/// How a bouncing note moves: in flight its bead pulses and its ring turns; a hit on a wall gives it a quick squash,
/// and a hit on Verir a larger one with a flare of its halo.
/// </summary>
public static class BounceNoteMotions
{
    /// <summary>The trigger that a wall sets.</summary>
    public const string Wall = "wall";

    /// <summary>The trigger that Verir sets.</summary>
    public const string Met = "met";

    public const string Flying = "Flying";
    public const string Knocked = "Knocked";
    public const string Caught = "Caught";

    public const float KnockSeconds = 0.3f;
    public const float CaughtSeconds = 0.6f;

    public static AnimatorController Controller { get; } =
        new(controller =>
        {
            controller.State(Flying, Flight());
            controller.State(Knocked, Knock()).FromAny(When.Trigger(Wall), blend: 0.02f).Then(Flying);
            controller.State(Caught, Catch()).FromAny(When.Trigger(Met), blend: 0.02f).Then(Flying);
        });

    private static AnimationClip Flight() =>
        AnimationClip.Loop(
            1.6f,
            clip =>
                clip.On("Bead")
                    .Pulse(0.05f, cycles: 2)
                    .On("Ring")
                    .Sway(30)
                    .On("Halo")
                    .Fade(0.45f, (0.8f, 0.7f), (1.6f, 0.45f))
        );

    private static AnimationClip Knock() =>
        AnimationClip.Once(KnockSeconds, clip => clip.On("Bead").Squash(0.2f, cycles: 1).On("Ring").Wobble(20, 1));

    private static AnimationClip Catch() =>
        AnimationClip.Once(
            CaughtSeconds,
            clip =>
                clip.On("Bead")
                    .Squash(0.35f, cycles: 2)
                    .On("Ring")
                    .Wobble(35, 2)
                    .On("Halo")
                    .Fade(0.45f, (0.06f, 1, Ease.Out), (CaughtSeconds, 0.45f))
        );
}
