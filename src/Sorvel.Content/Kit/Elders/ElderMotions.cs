using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// How an Elder's body moves. Layer 0 breathes, in a state for each phase that holds how far the Elder has woken: its
/// glow, how open its eye and its crown are, how its tendrils wave. Layer 1 adds the rousing as a phase begins, which
/// also cracks the crust by one stage. Layer 2 shows the crust's stage, flinging the stage's plates outward. Layer 3
/// blinks.
/// </summary>
internal static class ElderMotions
{
    public const string Breath = "Figure/LeanY/LeanX/Breath";
    public const string Eye = Breath + "/Eye";
    public const string Crust = Breath + "/Crust";
    public const string Glow = "Figure/Glow";
    public const string Beam = "Figure/Spotlight/Beam";

    /// <summary>How long the plates of a stage take to fly out and shrink away.</summary>
    private const float Shedding = 1.3f;

    public static string Ring(int ring) => $"{Breath}/Ring{ring}/Bloom";

    public static string Tendril(int index) => $"Figure/Tendrils/Tendril{index}";

    public static string Plate(int index) => $"{Crust}/Plate{index}";

    public static string PhaseState(int phase) => $"Phase{phase}";

    public static string PhaseTrigger(int phase) => $"ToPhase{phase}";

    /// <param name="rings">The indices of the rings that the look has, outermost first.</param>
    /// <param name="sets">For each crust set, the plates in it.</param>
    /// <param name="alsoBy">Further triggers, one for each phase after the first, that move into it as its own does.</param>
    public static AnimatorController Of(
        int phases,
        int[] rings,
        int tendrils,
        int[][] sets,
        IReadOnlyList<string>? alsoBy = null
    ) =>
        new(controller =>
        {
            for (var phase = 0; phase < phases; phase++)
            {
                var state = controller.State(PhaseState(phase), Awake(phase, Math.Max(1, phases - 1), rings, tendrils));
                if (phase > 0)
                    state.FromAny(PhaseTrigger(phase), blend: 1.2f);
                if (phase > 0 && alsoBy is not null)
                    state.FromAny(alsoBy[phase - 1], blend: 1.2f);
            }

            controller.Layer(additive: true);
            controller.State("Rest");
            for (var phase = 1; phase < phases; phase++)
            {
                var rouse = controller
                    .State($"Rouse{phase}", Rouse(phase, rings, tendrils))
                    .FromAny(PhaseTrigger(phase), blend: 0.1f)
                    .Then("Rest", blend: 0.3f);
                if (alsoBy is not null)
                    rouse.FromAny(alsoBy[phase - 1], blend: 0.1f);
            }

            controller.Layer();
            for (var stage = 0; stage <= sets.Length; stage++)
                controller.State($"Crust{stage}", Shed(stage, sets)).FromAny(CrustStage.TriggerFor(stage), blend: 0);

            controller.Layer();
            controller.Reaction(
                ElderBlinking.Blink,
                AnimationClip.Once(0.3f, clip => clip.On($"{Eye}/Blink").ScaleY(0, (0.1f, 1, Ease.Out), (0.3f, 0))),
                blend: 0
            );
        });

    /// <summary>A slow breath; the further the Elder has woken, the brighter, wider open and livelier it is.</summary>
    private static AnimationClip Awake(int phase, int last, int[] rings, int tendrils)
    {
        var woken = phase / (float)last;
        return AnimationClip.Loop(
            4.5f,
            clip =>
            {
                clip.On(Breath).Breathe(0.025f).Bob(0.02f, lag: 0.25f);
                var glow = Maths.Lerp(0.22f, 0.75f, woken);
                clip.On(Glow).Fade(glow, (2.25f, glow * 1.3f), (4.5f, glow)).Pulse(0.06f + 0.04f * woken);
                clip.On(Beam).Fade(Maths.Lerp(0.3f, 0.7f, woken));
                clip.On($"{Eye}/Lid").ScaleY(Maths.Lerp(0.62f, 0.1f, woken));
                clip.On($"{Eye}/Blink").ScaleY(0);
                foreach (var ring in rings)
                {
                    var open = ring == 0 ? Maths.Lerp(0.96f, 1.04f, woken) : Maths.Lerp(0.86f, 1.04f, woken);
                    clip.On(Ring(ring)).Scale(open).Pulse(0.015f, lag: ring * 0.15f);
                }
                for (var i = 0; i < tendrils; i++)
                    clip.On(Tendril(i)).Sway(4 + 4 * woken, lag: i * 0.13f);
            }
        );
    }

    /// <summary>
    /// The Elder starts up: it rises and wobbles, its glow flares, its crown swells ring by ring, its eye widens and its
    /// tendrils flick; the crust cracks by a stage as it does.
    /// </summary>
    private static AnimationClip Rouse(int phase, int[] rings, int tendrils) =>
        AnimationClip.Once(
            1.7f,
            clip =>
            {
                clip.On(Breath).MoveY(0, (0.35f, 0.1f, Ease.Out), (1.7f, 0)).Wobble(5, 3);
                clip.On(Glow).Scale(1, (0.3f, 1.6f, Ease.Out), (1.7f, 1));
                clip.On($"{Eye}/Lid").ScaleY(1, (0.25f, 0.3f, Ease.Out), (1.2f, 0.3f), (1.7f, 1));
                foreach (var ring in rings)
                {
                    var at = 0.2f + 0.1f * (3 - ring);
                    clip.On(Ring(ring))
                        .Scale(1, (at, 1.14f, Ease.Out), (1.7f, 1))
                        .Turn(0, (at + 0.2f, ring % 2 == 0 ? 14 : -14), (1.7f, 0));
                }
                for (var i = 0; i < tendrils; i++)
                    clip.On(Tendril(i)).Wobble(12, 3);
                clip.Call<CrustStage>(
                    0.2f,
                    crust =>
                    {
                        crust.SetStageNumber(phase);
                        crust.SetAnimationForStageNumber();
                    }
                );
            }
        );

    /// <summary>
    /// The plates of earlier stages are gone and those of later ones in place; the stage's own fly out and are put away
    /// as they vanish. Stage 0 puts every plate back.
    /// </summary>
    private static AnimationClip Shed(int stage, int[][] sets) =>
        AnimationClip.Once(
            stage == 0 ? 0.1f : Shedding + 0.05f,
            clip =>
            {
                var crust = clip.On(Crust);
                crust.Key<SunGodElder_CrustMovement>(c => c.isAnimating, true);
                for (var set = 1; set <= sets.Length; set++)
                {
                    var (flying, gone) = (set == stage, set < stage);
                    Keyframe<bool>[] shown = flying ? [true, (Shedding, false)] : [!gone];
                    Keyframe<float>[] distance = flying ? [0, (Shedding, 10, Ease.In)] : [0];
                    KeySet(crust, set, shown, distance);
                    foreach (var plate in sets[set - 1])
                        clip.On(Plate(plate)).Active(shown);
                }
                if (stage > 0)
                    crust.Call<SunGodElder_CrustMovement>(Shedding, c => c.DisableCrustSetObjects(stage));
            }
        );

    private static void KeySet(ClipBuilder crust, int set, Keyframe<bool>[] shown, Keyframe<float>[] distance)
    {
        switch (set)
        {
            case 1:
                crust.Key<SunGodElder_CrustMovement>(c => c.playStage01, shown);
                crust.Key<SunGodElder_CrustMovement>(c => c.stage01Set.distance, distance);
                break;
            case 2:
                crust.Key<SunGodElder_CrustMovement>(c => c.playStage02, shown);
                crust.Key<SunGodElder_CrustMovement>(c => c.stage02Set.distance, distance);
                break;
            case 3:
                crust.Key<SunGodElder_CrustMovement>(c => c.playStage03, shown);
                crust.Key<SunGodElder_CrustMovement>(c => c.stage03Set.distance, distance);
                break;
            default:
                crust.Key<SunGodElder_CrustMovement>(c => c.playStage04, shown);
                crust.Key<SunGodElder_CrustMovement>(c => c.stage04Set.distance, distance);
                break;
        }
    }
}
