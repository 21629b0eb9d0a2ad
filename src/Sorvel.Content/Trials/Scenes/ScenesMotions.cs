/*
 * Builds one controller from the bench's breathing loop and Pose helper, so its stand needs the
 * same named child.
 */
namespace Sorvel.Content;

/// <summary>The old-style Verir stand's moods, posed as the bench's stands are.</summary>
internal static class ScenesMotions
{
    public const string Body = PrototypeMotions.Body;

    public static AnimatorController Verir { get; } =
        new(controller =>
        {
            // Reachable from any state, so emo_reset brings a mood back to the breathing loop.
            controller.State("Calm", PrototypeMotions.Breathing).FromAny("emo_reset", blend: 0.1f);
            PrototypeMotions.Pose(controller, "Happy", "emo_happy", Hues.Creation, squash: 1.3f);
            PrototypeMotions.Pose(controller, "Sad", "emo_sad", Hues.Shade, squash: 0.75f);
            PrototypeMotions.Pose(controller, "Hurt", "emo_damage", Hues.Wrong, squash: 0.55f);
        });
}
