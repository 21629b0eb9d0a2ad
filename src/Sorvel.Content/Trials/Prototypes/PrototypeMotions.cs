/*
 * Builds the animator controllers for three trial stands, each pairing a breathing loop with poses
 * that a trigger reaches from any state. Pose adds a state and its transition together, so a new
 * reaction takes one call. The clips find the part they move by the name in Body, so a stand needs
 * a child of that name. No transition here leads back to the breathing loop.
 */
namespace Sorvel.Content;

/// <summary>The animations of the bench's three stands, each a pearl on a rock that a trigger shows in a new pose.</summary>
internal static class PrototypeMotions
{
    public const string Body = "Body";

    public static AnimatorController Verir { get; } =
        new(controller =>
        {
            controller.State("Calm", Breathing);
            Pose(controller, "Hurt", "damage", Hues.Wrong, squash: 0.55f);
            Pose(controller, "Creation", "b_Creation", Hues.Creation, squash: 1.2f);
            Pose(controller, "Conservation", "b_Conservation", Hues.Conservation, squash: 1.2f);
            Pose(controller, "Destruction", "b_Destruction", Hues.Destruction, squash: 1.2f);
        });

    public static AnimatorController Elder { get; } =
        new(controller =>
        {
            controller.State("Young", Breathing);
            Pose(controller, "Evolved", "Evolve", Color.White, squash: 1.6f);
        });

    /// <summary>Layer 1 is the deformation: a wobble whose weight says how far the body gives.</summary>
    public static AnimatorController Rorev { get; } =
        new(controller =>
        {
            controller.State("Egg", Breathing);
            Pose(controller, "Larva", "goTo1", Hues.Destruction, squash: 0.8f);
            Pose(controller, "Tadpole", "goTo2", Hues.Destruction, squash: 1);
            Pose(controller, "Minion", "goTo3", Hues.Destruction, squash: 1.2f);
            Pose(controller, "Dying", "Death", Hues.Wrong.WithAlpha(0.25f), squash: 0.3f);
            // States added before this call sit in the base layer and the one after it in the
            // additive layer, so the order matters.
            controller.Layer(additive: true);
            controller.State(
                "Deform",
                AnimationClip.Loop(1.2f, clip => clip.On(Body).ScaleX((0, 1), (0.6f, 1.35f), (1.2f, 1)))
            );
        });

    internal static AnimationClip Breathing =>
        AnimationClip.Loop(2, clip => clip.On(Body).Scale((0, 1), (1, 1.06f), (2, 1)));

    /// <summary>
    /// Hurt, for example, scales from 1 to 0.55 in 0.4 seconds, and the 0.1 blend softens the jump
    /// from the previous pose's size to 1.
    /// </summary>
    internal static void Pose(ControllerBuilder controller, string state, string trigger, Color color, float squash) =>
        controller
            .State(
                state,
                AnimationClip.Once(
                    0.4f,
                    clip =>
                        clip.On(Body)
                            .Scale((0, 1), (0.4f, squash, Ease.Overshoot))
                            .Key<SpriteRenderer>(sprite => sprite.Color, (0.4f, color))
                )
            )
            .FromAny(trigger, blend: 0.1f);
}
