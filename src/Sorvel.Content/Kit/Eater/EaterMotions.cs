namespace Sorvel.Content;

/// <summary>
/// How the eater moves. Two animators share it. The body's answers its controller: a red glow that swells and lids
/// that open the nearer its target, a flare as it swallows, and eyes shut while it rests and sleepily swims home. The
/// figure's answers its state: a lazy sway on guard; on the chase a fast beating tail, bristling spines, glaring eyes
/// and a start of the head; the jaws open as the prey comes near, and chomp as it swallows.
/// </summary>
internal static class EaterMotions
{
    public const string ToIdle = "toIdle";
    public const string ToFollow = "toFollow";
    public const string ToEating = "toEating";
    public const string ToResting = "toResting";
    public const string Open = "open";
    public const string NormalizedDistance = "normalizedDistance";

    /// <summary>Seconds that its eyes stay shut once it has eaten: as long as it rests.</summary>
    public const float DrowseSeconds = 4;

    /// <summary>The body's animator, on the object that turns; its paths start there.</summary>
    public static AnimatorController Body { get; } =
        new(controller =>
        {
            controller.Blend(
                "Hunt",
                NormalizedDistance,
                (
                    0,
                    Loop(
                        3,
                        clip =>
                            clip.On("Aura")
                                .Fade(0.3f, (1.5f, 0.42f), (3, 0.3f))
                                .Scale(2.6f, (1.5f, 2.8f), (3, 2.6f))
                                .On("Figure/Lids")
                                .ScaleY(0.5f)
                                .On("Snore")
                                .Active(false)
                    )
                ),
                (
                    1,
                    Loop(
                        0.5f,
                        clip =>
                            clip.On("Aura")
                                .Fade(0.85f, (0.25f, 1), (0.5f, 0.85f))
                                .Scale(3.4f, (0.25f, 3.7f), (0.5f, 3.4f))
                                .On("Figure/Lids")
                                .ScaleY(0.05f)
                                .On("Snore")
                                .Active(false)
                    )
                )
            );
            controller
                .State(
                    "Gulp",
                    AnimationClip.Once(
                        1.5f,
                        clip =>
                            clip.On("Aura")
                                .Fade(1, (0.3f, 1), (1.5f, 0.5f))
                                .Scale(3.4f, (0.2f, 4.2f, Ease.Out), (1.5f, 2.8f))
                                .On("Figure/Lids")
                                .ScaleY(0.05f, (0.4f, 0.7f), (1.5f, 0.7f))
                    )
                )
                .FromAny(When.Trigger(ToEating), blend: 0.05f)
                .Then("Hunt", blend: 0.3f);
            controller
                .State(
                    "Drowse",
                    AnimationClip.Once(
                        DrowseSeconds,
                        clip =>
                            clip.On("Aura")
                                .Fade(0.3f, (1, 0.14f), (DrowseSeconds, 0.14f))
                                .Scale(2.6f)
                                .On("Figure/Lids")
                                .ScaleY(0.6f, (0.6f, 1, Ease.Out), (DrowseSeconds - 0.4f, 1), (DrowseSeconds, 0.6f))
                                .On("Snore")
                                .Active(false, (0.8f, true), (DrowseSeconds - 0.3f, false))
                    )
                )
                .FromAny(When.Trigger(ToResting), blend: 0.2f)
                .Then("Hunt", blend: 0.3f);
        });

    /// <summary>The figure's animator, on the figure that keeps upright; its paths are the figure's parts.</summary>
    public static AnimatorController Figure { get; } =
        new(controller =>
        {
            controller.State("Guard", Guard).FromAny(When.Trigger(ToIdle), blend: 0.4f);
            controller.State("Chase", Chase).FromAny(When.Trigger(ToFollow), blend: 0.1f);
            controller.State("Swallow", Swallow).FromAny(When.Trigger(ToEating), blend: 0.1f);

            controller.Layer();
            controller
                .State("Shut", Jaw(0, 0))
                .FromAny(When.Trigger(ToIdle))
                .FromAny(When.Trigger(ToFollow))
                .To("Open", When.True(Open), blend: 0.2f);
            controller.State("Open", Jaw(-34, 1)).To("Shut", When.False(Open), blend: 0.15f);
            controller.State("Chomp", Chomp).FromAny(When.Trigger(ToEating), blend: 0.05f);

            controller.Layer(additive: true);
            controller.Reaction(
                ToFollow,
                AnimationClip.Once(
                    0.5f,
                    clip =>
                        clip.On("Head")
                            .Scale(1, (0.08f, 1.12f, Ease.Out), (0.5f, 1))
                            .On("Spines")
                            .Scale(1, (0.1f, 1.3f, Ease.Out), (0.5f, 1))
                )
            );
        });

    private static AnimationClip Guard { get; } =
        Loop(
            3.2f,
            clip =>
                clip.On("Tail")
                    .Sway(9)
                    .On("Head")
                    .Bob(0.03f)
                    .On("Spines")
                    .ScaleY(0.85f, (1.6f, 0.9f), (3.2f, 0.85f))
                    .On("Glare")
                    .Fade(0)
        );

    private static AnimationClip Chase { get; } =
        Loop(
            0.4f,
            clip =>
                clip.On("Tail")
                    .Sway(26)
                    .On("Spines")
                    .ScaleY(1.15f, (0.2f, 1.25f), (0.4f, 1.15f))
                    .On("Glare")
                    .Fade(0.8f, (0.2f, 1), (0.4f, 0.8f))
        );

    private static AnimationClip Swallow { get; } =
        Loop(
            0.5f,
            clip => clip.On("Tail").Sway(14).On("Head").Squash(0.06f).On("Spines").ScaleY(1).On("Glare").Fade(0.35f)
        );

    private static AnimationClip Chomp { get; } =
        Loop(
            0.45f,
            clip =>
                clip.On("Jaw")
                    .Turn(0, (0.15f, -30, Ease.Out), (0.45f, 0, Ease.In))
                    .On("Mouth")
                    .Fade(0.5f, (0.15f, 1), (0.45f, 0.5f))
        );

    private static AnimationClip Jaw(float degrees, float mouth) =>
        AnimationClip.Pose(clip => clip.On("Jaw").Turn(degrees).On("Mouth").Fade(mouth));

    private static AnimationClip Loop(float seconds, Action<ClipBuilder> write) => AnimationClip.Loop(seconds, write);
}
