using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Verir's animation, one controller for each stage since each stage wears its own form. The lively layers come
/// first: his health fades layers 0 to 6, so dying and coming back live on layer 7. The last stage, which he wears only
/// while the power bursts out of him, has the burst's steps on layer 8.
/// </summary>
internal static class VerirMotions
{
    /// <summary>The animator triggers of the burst's four steps, in order; written before the controllers, which use
    /// them.</summary>
    public static readonly string[] BurstSteps =
    [
        "L3_FinalExplotion_1",
        "L3_FinalExplotion_2",
        "L3_FinalExplotion_3",
        "L3_FinalExplotion_4",
    ];

    /// <summary>How long each step of the burst plays.</summary>
    public static readonly float[] BurstSeconds = [1.6f, 1.6f, 1.8f, 2.4f];

    private static readonly AnimatorController[] ByStage =
    [
        .. Enumerable.Range(0, VerirFigure.Stages).Select(stage => Write(stage)),
    ];

    public static AnimatorController Of(int stage) => ByStage[stage];

    /// <summary>The eyes' own animator: blinks, and a wandering glance when nothing holds it.</summary>
    public static readonly AnimatorController Eyes = new(controller =>
    {
        controller.State("Held").To("Wander", When.True("pupilIdle"));
        controller
            .State(
                "Wander",
                AnimationClip.Loop(4, clip => clip.On("Left/Shine").Drift(0.04f).On("Right/Shine").Drift(0.04f))
            )
            .To("Held", When.False("pupilIdle"));
        controller.Layer();
        controller.State("Open");
        controller.Reaction(
            "blink",
            AnimationClip.Once(
                0.22f,
                clip =>
                {
                    foreach (var side in new[] { "Left/Lid", "Right/Lid" })
                        clip.On(side).ScaleY(0, (0.08f, 1.05f, Ease.Out), (0.22f, 0, Ease.In));
                }
            ),
            blend: 0.02f
        );
    });

    private static AnimatorController Write(int stage)
    {
        var form = $"{VerirFigure.Figure}/Form{stage}";
        var beads = VerirFigure.LanesOf(stage);
        var hasFeelers = VerirArt.Forms[VerirFigure.FormOf(stage)].Kind > 0;
        return new AnimatorController(controller =>
        {
            // 0: the swim cycle, from a drift at rest to a full stroke ahead, and a back-paddle.
            controller.Blend(
                "Swim",
                by: "forward",
                (-1, Stroke(form, hasFeelers, 0.55f, vigour: 1.2f)),
                (0, Stroke(form, hasFeelers, 2.4f, vigour: 0.45f)),
                (1, Stroke(form, hasFeelers, 0.7f, vigour: 1.6f))
            );

            // 1: leaning into a turn to either side.
            controller.Layer(additive: true);
            controller.Blend(
                "Turn",
                by: "direction",
                (-1, Lean(form, -1)),
                (0f, AnimationClip.Pose(_ => { })),
                (1, Lean(form, 1))
            );

            // 2: a knock, and the flick of starting or stopping.
            controller.Layer(additive: true);
            controller.State("Steady");
            controller.Reaction(
                "bounce",
                AnimationClip.Once(0.45f, clip => clip.On(form).Squash(0.22f).On($"{form}/Tail").Wobble(14))
            );
            controller.Reaction(
                "movementSwitch",
                AnimationClip.Once(
                    0.35f,
                    clip => clip.On($"{form}/Tail").Wobble(9, cycles: 2).On($"{form}/NearFin").Wobble(12, cycles: 2)
                )
            );

            // 3: straining against a current.
            controller.Layer(additive: true);
            controller.State("Calm").To("Strain", When.True("AgainstWind"));
            controller
                .Blend(
                    "Strain",
                    by: "strain",
                    (0f, AnimationClip.Pose(_ => { })),
                    (
                        1,
                        AnimationClip.Loop(
                            0.3f,
                            clip => clip.On(form).Wobble(3, cycles: 2).On($"{form}/Tail").Sway(12, cycles: 2)
                        )
                    )
                )
                .To("Calm", When.False("AgainstWind"));

            // 4: the emotions, each a short gesture of the whole body.
            controller.Layer(additive: true);
            controller.State("Plain");
            foreach (var (trigger, clip) in Feelings(form))
                controller.Reaction(trigger, clip);

            // 5: growing into the next stage.
            controller.Layer(additive: true);
            controller.State("Grown");
            controller.Reaction("stageSwap", AnimationClip.Once(0.9f, clip => clip.On(form).Pulse(0.35f).Wobble(10)));
            controller.Reaction("Interact", AnimationClip.Once(0.3f, clip => clip.On(form).Pulse(0.08f)));

            // 6: the beads glow in turn, a note at a time.
            controller.Layer(additive: true);
            controller.State(
                "Shine",
                AnimationClip.Loop(
                    3,
                    clip =>
                    {
                        clip.On($"{form}/Shape").Breathe(0.02f, cycles: 2);
                        for (var lane = 0; lane < beads; lane++)
                            clip.On($"{form}/Tail/Bead{lane}").Pulse(0.12f, lag: lane / 3f);
                    }
                )
            );

            // 7: dying and coming back. The health that drains shows as a slowly sinking body.
            controller.Layer();
            controller
                .Blend(
                    "Alive",
                    by: "death_progress",
                    (0, AnimationClip.Pose(clip => clip.Key<VerirDeathMgr>(mgr => mgr.rotationDeathWeight, 0))),
                    (
                        1,
                        AnimationClip.Loop(
                            1.6f,
                            clip => clip.Key<VerirDeathMgr>(mgr => mgr.rotationDeathWeight, 0.5f).On(form).Wobble(4)
                        )
                    )
                )
                .To("Dead", "die");
            controller
                .State(
                    "Dead",
                    AnimationClip.Once(
                        1.2f,
                        clip =>
                            clip.Key<VerirDeathMgr>(mgr => mgr.rotationDeathWeight, (0, 0.5f), (0.6f, 1))
                                .On(form)
                                .Turn((0, 0), (1.2f, 160, Ease.Out))
                                .Scale((0, 1), (1.2f, 0.8f, Ease.Out))
                    )
                )
                .To("Respawn", "respawn");
            controller
                .State(
                    "Respawn",
                    AnimationClip.Once(
                        0.7f,
                        clip =>
                            clip.Key<VerirDeathMgr>(mgr => mgr.rotationDeathWeight, (0, 1), (0.7f, 0))
                                .On(form)
                                .Turn(0)
                                .PopIn()
                    )
                )
                .Then("Alive");

            // 8: only the last stage, which he wears while the power bursts out of him, has the burst's four steps.
            if (stage == VerirFigure.Stages - 1)
            {
                controller.Layer(additive: true);
                controller.State("Whole");
                foreach (var (trigger, clip) in Burst(form, beads))
                    controller.Reaction(trigger, clip, blend: 0.1f);
            }
        });
    }

    /// <summary>Seconds into the burst's last step at which a lane's bead starts to flicker out, each a little after the
    /// one before it.</summary>
    public static float BeadGoesOut(int lane) => 0.5f + 0.35f * lane;

    /// <summary>
    /// The power wakes in him and bursts out: he shivers as his beads flicker, swells, strains as it shakes him, and
    /// then flies open with a jolt, and his beads blink out one after another.
    /// </summary>
    private static IEnumerable<(string, AnimationClip)> Burst(string form, int beads)
    {
        var tail = $"{form}/Tail";
        string Bead(int lane) => $"{tail}/Bead{lane}";

        yield return (
            BurstSteps[0],
            AnimationClip.Once(
                BurstSeconds[0],
                clip =>
                {
                    clip.On(form).Wobble(3, cycles: 8).Scale(1, (0.8f, 1.04f), (BurstSeconds[0], 1.02f));
                    for (var lane = 0; lane < beads; lane++)
                        clip.On(Bead(lane)).Scale(1, (0.3f + 0.2f * lane, 1.5f, Ease.Out), (0.7f + 0.2f * lane, 1));
                }
            )
        );
        yield return (
            BurstSteps[1],
            AnimationClip.Once(
                BurstSeconds[1],
                clip =>
                {
                    clip.On(form).Scale(1.02f, (1.2f, 1.16f, Ease.Smooth), (BurstSeconds[1], 1.12f)).Pulse(0.05f, 3);
                    clip.On(tail).Sway(14, cycles: 4);
                    for (var lane = 0; lane < beads; lane++)
                        clip.On(Bead(lane)).Pulse(0.5f, cycles: 4, lag: lane / 3f);
                }
            )
        );
        yield return (
            BurstSteps[2],
            AnimationClip.Once(
                BurstSeconds[2],
                clip =>
                {
                    clip.On(form).Scale(1.12f, (1.6f, 1.3f, Ease.In), (BurstSeconds[2], 1.3f)).Wobble(9, cycles: 16);
                    clip.On($"{form}/NearFin").Wobble(20, cycles: 8);
                    clip.On(tail).Wobble(16, cycles: 10);
                    for (var lane = 0; lane < beads; lane++)
                        clip.On(Bead(lane)).Scale(1.3f, (BurstSeconds[2], 1.8f, Ease.In));
                }
            )
        );
        yield return (
            BurstSteps[3],
            AnimationClip.Once(
                BurstSeconds[3],
                clip =>
                {
                    clip.On(form)
                        .Scale(1.3f, (0.12f, 1.6f, Ease.Out), (0.5f, 0.85f, Ease.In), (1.4f, 1, Ease.Overshoot))
                        .Turn(0, (0.12f, -10), (0.6f, 6), (1.4f, 0));
                    for (var lane = 0; lane < beads; lane++)
                    {
                        var at = BeadGoesOut(lane);
                        clip.On(Bead(lane))
                            .Scale(
                                1.8f,
                                (at, 1.4f),
                                (at + 0.08f, 0.2f),
                                (at + 0.16f, 1.1f),
                                (at + 0.24f, 0.1f),
                                (at + 0.34f, 0.6f),
                                (at + 0.5f, 0, Ease.In),
                                (BurstSeconds[3], 0)
                            );
                    }
                }
            )
        );
    }

    private static AnimationClip Stroke(string form, bool hasFeelers, float seconds, float vigour) =>
        AnimationClip.Loop(
            seconds,
            clip =>
            {
                clip.On($"{form}/Tail").Sway(7 * vigour, lag: 0.1f);
                clip.On($"{form}/BackFin").Sway(10 * vigour, lag: 0.25f);
                clip.On($"{form}/NearFin").Sway(12 * vigour);
                clip.On($"{form}/Shape").Breathe(0.025f * vigour, lag: 0.15f);
                if (hasFeelers)
                    clip.On($"{form}/Feeler0").Sway(6 * vigour, lag: 0.4f);
            }
        );

    private static AnimationClip Lean(string form, int side) =>
        AnimationClip.Pose(clip => clip.On($"{form}/Tail").Turn(-14 * side).On($"{form}/NearFin").Turn(10 * side));

    private static IEnumerable<(string, AnimationClip)> Feelings(string form)
    {
        AnimationClip Gesture(float seconds, Action<ClipBuilder> write) => AnimationClip.Once(seconds, write);
        yield return ("emo_happy", Gesture(0.8f, clip => clip.On(form).Squash(0.12f, cycles: 4)));
        yield return (
            "emo_sad",
            Gesture(
                1.5f,
                clip => clip.On(form).Turn((0, 0), (0.4f, -12), (1.5f, 0)).Scale((0, 1), (0.4f, 0.94f), (1.5f, 1))
            )
        );
        yield return ("emo_relaxed", Gesture(1.5f, clip => clip.On(form).Breathe(0.05f)));
        yield return (
            "emo_afraid",
            Gesture(0.9f, clip => clip.On(form).Scale((0, 1), (0.15f, 0.85f), (0.9f, 1)).Wobble(4, cycles: 6))
        );
        yield return ("emo_angry", Gesture(0.7f, clip => clip.On(form).Wobble(6, cycles: 5)));
        yield return (
            "emo_surprised",
            Gesture(0.6f, clip => clip.On(form).Scale((0, 1), (0.12f, 1.15f, Ease.Out), (0.6f, 1)))
        );
        yield return ("emo_thinking", Gesture(1.2f, clip => clip.On(form).Turn((0, 0), (0.5f, 8), (1.2f, 0))));
        yield return ("emo_spooked", Gesture(0.5f, clip => clip.On(form).Scale((0, 1), (0.08f, 0.8f), (0.5f, 1))));
        yield return ("emo_angered", Gesture(0.5f, clip => clip.On(form).Wobble(9, cycles: 4)));
        yield return ("emo_peaceful", Gesture(2, clip => clip.On(form).Breathe(0.04f)));
        yield return ("emo_damage", Gesture(0.5f, clip => clip.On(form).Squash(0.3f).Wobble(10, cycles: 4)));
        yield return ("emo_inPain", Gesture(1, clip => clip.On(form).Wobble(5, cycles: 8)));
        yield return ("emo_reset", Gesture(0.2f, clip => clip.On(form).Scale(1)));

        // The ending's: he draws himself up to watch, bounds with joy, and at the last turns a whole circle.
        yield return (
            "endgame_focus",
            Gesture(1.4f, clip => clip.On(form).Scale((0, 1), (0.5f, 1.08f, Ease.Out), (1.4f, 1)).Breathe(0.03f))
        );
        yield return ("endgame_success", Gesture(1.2f, clip => clip.On(form).Squash(0.18f, cycles: 5)));
        yield return (
            "endgame_finale",
            Gesture(
                2,
                clip =>
                    clip.On(form)
                        .Turn((0, 0f), (1.4f, 360f, Ease.Smooth), (2, 360f))
                        .Scale((0, 1), (0.7f, 1.12f), (2, 1))
            )
        );
    }
}
