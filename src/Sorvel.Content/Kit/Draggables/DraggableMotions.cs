namespace Sorvel.Content;

/// <summary>A pod at rest sways on the floor and its flower breathes; towed, it bobs along and its fermata pulses.</summary>
public static class DraggableMotions
{
    public const string Resting = "Resting";
    public const string Towed = "Towed";

    /// <summary>The triggers that taking it up and letting it go set.</summary>
    public const string Take = "take";

    public const string Drop = "drop";

    public static AnimatorController Controller { get; } =
        new(controller =>
        {
            controller.State(Resting, Rest()).FromAny(When.Trigger(Drop), blend: 0.3f);
            controller.State(Towed, Tow()).FromAny(When.Trigger(Take), blend: 0.2f);
        });

    private static AnimationClip Rest() =>
        AnimationClip.Loop(3, clip => clip.On("Shell").Sway(4).On("Shell/Flower").Breathe(0.06f));

    private static AnimationClip Tow() =>
        AnimationClip.Loop(
            1.2f,
            clip => clip.On("Shell").Bob(0.06f).On("Shell/Flower").Sway(12, lag: 0.2f).On("Fermata").Pulse(0.12f)
        );
}
