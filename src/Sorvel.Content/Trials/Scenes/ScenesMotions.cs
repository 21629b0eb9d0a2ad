namespace Sorvel.Content;

/// <summary>The old-style Verir stand's moods: a pearl on a rock that each trigger shows in a pose of its own.</summary>
internal static class ScenesMotions
{
    public const string Body = "Body";

    public static AnimatorController Verir { get; } =
        new(controller =>
        {
            controller
                .State("Calm", AnimationClip.Loop(2, clip => clip.On(Body).Scale((0, 1), (1, 1.06f), (2, 1))))
                .FromAny("emo_reset", blend: 0.1f);
            Pose(controller, "Happy", "emo_happy", Hues.Creation, squash: 1.3f);
            Pose(controller, "Sad", "emo_sad", Hues.Shade, squash: 0.75f);
            Pose(controller, "Hurt", "emo_damage", Hues.Wrong, squash: 0.55f);
        });

    private static void Pose(ControllerBuilder controller, string state, string trigger, Color color, float squash) =>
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
