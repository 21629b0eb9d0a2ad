/*
 * Builds the two animator controllers that Switches.AddProp picks between by its toggle flag. Both
 * rest in the idle state and play Press when the Interact trigger fires; they differ only in the
 * state that follows. The clips find their parts by path, so "Cap", "Body", "Body/Bulb" and "Halo"
 * must match the children that AddProp creates under the animator's object.
 */
namespace Sorvel.Content;

/// <summary>
/// How a switch's prop moves: at rest its crystal bobs and its heart breathes; the throw presses the cap down, squashes
/// the crystal and flares the heart; a toggle prop then settles back to rest, a once prop stays pressed and lit.
/// </summary>
internal static class SwitchMotions
{
    /// <summary>The trigger that throws the prop.</summary>
    public const string Interact = "interact";

    public static AnimatorController Once { get; } = Write(stays: true);

    public static AnimatorController Toggling { get; } = Write(stays: false);

    /// <summary>
    /// The press can start from any state, so a toggle prop thrown again while it settles goes
    /// straight back into Press, over a short blend.
    /// </summary>
    private static AnimatorController Write(bool stays) =>
        new(controller =>
        {
            controller.State(Visuals.TriggerPropInteract.IdleState, Rest());
            controller
                .State("Press", Press())
                .FromAny(When.Trigger(Interact), blend: 0.05f)
                .Then(stays ? "Thrown" : "Settle");
            if (stays)
                controller.State("Thrown", Thrown());
            else
                controller.State("Settle", Settle()).Then(Visuals.TriggerPropInteract.IdleState);
        });

    /// <summary>
    /// The halo's last key equals its first, 0.2, so the loop closes without a jump.
    /// </summary>
    private static AnimationClip Rest() =>
        AnimationClip.Loop(
            3,
            clip =>
                clip.On("Body")
                    .Bob(0.035f)
                    .On("Body/Bulb")
                    .Breathe(0.08f)
                    .On("Halo")
                    .Fade(0.2f, (1.5f, 0.34f), (3, 0.2f))
        );

    private static AnimationClip Press() =>
        AnimationClip.Once(
            0.55f,
            clip =>
                clip.On("Cap")
                    .MoveY(0, (0.1f, -0.17f, Ease.Out), (0.55f, -0.07f))
                    .On("Body")
                    .ScaleY(1, (0.1f, 0.9f, Ease.Out), (0.55f, 1))
                    .On("Body/Bulb")
                    .Scale(1, (0.12f, 1.8f, Ease.Out), (0.55f, 1.3f))
                    .On("Halo")
                    .Fade(0.3f, (0.12f, 1, Ease.Out), (0.55f, 0.65f))
        );

    /// <summary>
    /// Starts on Press's last keys (cap -0.07, bulb 1.3, halo 0.65) and ends at the halo's resting
    /// 0.2; change them together.
    /// </summary>
    private static AnimationClip Settle() =>
        AnimationClip.Once(
            0.6f,
            clip =>
                clip.On("Cap")
                    .MoveY(-0.07f, (0.6f, 0, Ease.Overshoot))
                    .On("Body/Bulb")
                    .Scale(1.3f, (0.6f, 1))
                    .On("Halo")
                    .Fade(0.65f, (0.6f, 0.2f))
        );

    /// <summary>
    /// Two equal cap keys hold it at the height where Press leaves it.
    /// </summary>
    private static AnimationClip Thrown() =>
        AnimationClip.Loop(
            2.4f,
            clip =>
                clip.On("Cap")
                    .MoveY(-0.07f, (2.4f, -0.07f))
                    .On("Body")
                    .Bob(0.02f)
                    .On("Body/Bulb")
                    .Scale(1.3f, (1.2f, 1.42f), (2.4f, 1.3f))
                    .On("Halo")
                    .Fade(0.6f, (1.2f, 0.8f), (2.4f, 0.6f))
        );
}
