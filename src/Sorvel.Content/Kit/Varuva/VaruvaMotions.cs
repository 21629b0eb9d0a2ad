namespace Sorvel.Content;

/// <summary>
/// How a Varuva moves, as the states and triggers of its body's animator. Layer 0 is its life: an idle state for each
/// stage, named as the Rorev's visuals play them, "transform" to grow into the next, "goTo3" to be a minion at once, and
/// "Death" to come apart and linger as a pale, fading form. Layer 1 deforms: a squash as it transforms, a wobble and a
/// wave of the arms as it is pressed. Layer 2 closes the lids, quickly on "Blink" and slowly on "SlowBlink".
/// </summary>
public static class VaruvaMotions
{
    public const string EggState = "Rorev_Egg_Idle";
    public const string LarvaState = "Rorev_Larva_Idle";
    public const string TadpoleState = "Rorev_Tadpole_Idle";
    public const string MinionState = "Rorev_Idle";
    public const string DeathState = "Rorev_Death";
    public const string DeadState = "Rorev_Dead";

    public const string Transform = "transform";
    public const string Interact = "Interact";
    public const string Death = "Death";
    public const string Blink = "Blink";
    public const string SlowBlink = "SlowBlink";
    public const string ToMinion = "goTo3";

    /// <summary>The paths of the parts, from the body that carries the animator.</summary>
    public const string Breath = "Breath";

    public const string Eyes = $"{Breath}/Eyes";
    public static readonly string[] Lids = [$"{Eyes}/Left/Lid", $"{Eyes}/Right/Lid"];
    public static readonly string[] Gazes = [$"{Eyes}/Left/Gaze", $"{Eyes}/Right/Gaze"];

    private static readonly string[] StageGroups =
    [
        $"{Breath}/Egg",
        $"{Breath}/Larva",
        $"{Breath}/Tadpole",
        $"{Breath}/Minion",
    ];

    private const string Dead = $"{Breath}/Dead";

    private static readonly string[] IdleStates = [EggState, LarvaState, TadpoleState, MinionState];

    private static readonly Dictionary<(string First, bool OnShow), AnimatorController> built = [];

    /// <summary>Starting in the given stage's idle state, and otherwise alike.</summary>
    /// <param name="onShow">
    /// For a figure that nothing tells to blink or where to look, such as one on show: its lids close on their own
    /// every few seconds, and its pupils wander, instead of waiting for the triggers and the pupils' own controller.
    /// </param>
    public static AnimatorController Of(VaruvaStage start = VaruvaStage.Egg, bool onShow = false) =>
        Built(IdleStates[(int)start], onShow);

    /// <summary>The dead form, lingering, from the start.</summary>
    public static AnimatorController Lingering(bool onShow = false) => Built(DeadState, onShow);

    private static AnimatorController Built(string first, bool onShow)
    {
        lock (built)
        {
            if (!built.TryGetValue((first, onShow), out var controller))
                built[(first, onShow)] = controller = Build(first, onShow);
            return controller;
        }
    }

    /// <summary>
    /// Lids that close every few seconds, and pupils that wander from side to side and up, as if following something
    /// that swims about.
    /// </summary>
    private static AnimationClip LookingAbout(float seconds = 5) =>
        AnimationClip.Loop(
            seconds,
            clip =>
            {
                foreach (var lid in Lids)
                    clip.On(lid)
                        .ScaleY(
                            0,
                            (0.62f * seconds, 0),
                            (0.62f * seconds + 0.1f, 1, Ease.Out),
                            (0.62f * seconds + 0.2f, 0)
                        );
                foreach (var gaze in Gazes)
                {
                    clip.On(gaze)
                        .Rotate(
                            Vector3.Zero,
                            (0.2f * seconds, new Vector3(0, -40, 0)),
                            (0.45f * seconds, new Vector3(-30, -20, 0)),
                            (0.7f * seconds, new Vector3(0, 40, 0)),
                            (0.9f * seconds, new Vector3(20, 10, 0)),
                            (seconds, Vector3.Zero)
                        );
                }
            }
        );

    private static AnimatorController Build(string first, bool onShow) =>
        new(controller =>
        {
            var states = new (string Name, AnimationClip Clip)[]
            {
                (EggState, Idle(VaruvaStage.Egg)),
                (LarvaState, Idle(VaruvaStage.Larva)),
                (TadpoleState, Idle(VaruvaStage.Tadpole)),
                (MinionState, Idle(VaruvaStage.Minion)),
                (DeathState, Dying()),
                (DeadState, Lingered()),
            };
            foreach (var (name, clip) in states.OrderBy(state => state.Name != first))
            {
                var state = controller.State(name, clip);
                switch (name)
                {
                    case EggState:
                        state.To(LarvaState, Transform, blend: 0);
                        break;
                    case LarvaState:
                        state.To(TadpoleState, Transform, blend: 0);
                        break;
                    case TadpoleState:
                        state.To(MinionState, Transform, blend: 0);
                        break;
                    case MinionState:
                        state.FromAny(ToMinion, blend: 0);
                        break;
                    case DeathState:
                        state.FromAny(Death, blend: 0).Then(DeadState, blend: 0.3f);
                        break;
                }
            }

            controller.Layer(additive: true);
            controller.Reaction(Transform, Popping(), blend: 0);
            controller.Reaction(Interact, Pressed(), blend: 0.05f);

            controller.Layer();
            controller.State("Open", onShow ? LookingAbout() : Lidded(0));
            controller.Reaction(Blink, Closing(0.2f), blend: 0);
            controller.Reaction(SlowBlink, Closing(0.6f), blend: 0);
        });

    /// <summary>Shows one stage's parts and hides the rest, and keeps them moving as that stage does.</summary>
    private static AnimationClip Idle(VaruvaStage stage) =>
        stage switch
        {
            VaruvaStage.Egg => AnimationClip.Loop(
                3.2f,
                clip =>
                {
                    Showing(clip, stage);
                    clip.On(Breath).Breathe(0.015f).Bob(0.04f);
                    clip.On($"{StageGroups[0]}/Shell").Sway(3.5f, lag: 0.1f);
                    clip.On($"{StageGroups[0]}/Cradle").Sway(1.5f, lag: 0.3f);
                }
            ),
            VaruvaStage.Larva => AnimationClip.Loop(
                2.4f,
                clip =>
                {
                    Showing(clip, stage);
                    clip.On(Breath).Breathe(0.02f);
                    // A wave runs forward along the body, from the tail to the head.
                    for (var i = 0; i < VaruvaArt.Segments.Length; i++)
                        clip.On($"{StageGroups[1]}/Segment{i}").Bob(0.1f, lag: -0.15f * i);
                    clip.On($"{StageGroups[1]}/Head").Bob(0.07f, lag: -0.45f).Sway(4, lag: -0.3f);
                }
            ),
            VaruvaStage.Tadpole => AnimationClip.Loop(
                1.6f,
                clip =>
                {
                    Showing(clip, stage);
                    clip.On(Breath).Breathe(0.025f, cycles: 2).Bob(0.06f);
                    clip.On($"{StageGroups[2]}/Tail").Sway(16, cycles: 2);
                    clip.On(Eyes).Move(new Vector3(VaruvaArt.TadpoleGaze, 0));
                }
            ),
            _ => AnimationClip.Loop(
                2.6f,
                clip =>
                {
                    Showing(clip, stage);
                    clip.On(Breath).Breathe(0.035f).Bob(0.06f, lag: 0.2f);
                    clip.On($"{StageGroups[3]}/Right/Swing").Sway(14, cycles: 2);
                    clip.On($"{StageGroups[3]}/Left/Swing").Sway(14, cycles: 2, lag: 0.08f);
                    clip.On($"{StageGroups[3]}/Legs").Sway(6, lag: 0.3f);
                    clip.On($"{StageGroups[3]}/Crest/Swing").Sway(9, lag: 0.4f);
                    clip.On(Eyes).Move(Vector3.Zero);
                }
            ),
        };

    private static void Showing(ClipBuilder clip, VaruvaStage stage)
    {
        for (var i = 0; i < StageGroups.Length; i++)
            clip.On(StageGroups[i]).Active(i == (int)stage);
        clip.On(Eyes).Active(stage >= VaruvaStage.Tadpole);
        clip.On(Dead).Active(false);
    }

    /// <summary>The creature pales into its dead form, which swells a little and sinks.</summary>
    private static AnimationClip Dying() =>
        AnimationClip.Once(
            1,
            clip =>
            {
                for (var i = 0; i < StageGroups.Length; i++)
                    clip.On(StageGroups[i]).Active(false);
                clip.On(Eyes).Active(false);
                clip.On(Dead).Active(true).Scale(0.9f, (0.25f, 1.06f, Ease.Out), (1, 1)).MoveY(0, (1, -0.15f));
                clip.On(Breath).Bob(0.03f);
            }
        );

    private static AnimationClip Lingered() =>
        AnimationClip.Loop(
            4,
            clip =>
            {
                for (var i = 0; i < StageGroups.Length; i++)
                    clip.On(StageGroups[i]).Active(false);
                clip.On(Eyes).Active(false);
                clip.On(Dead).Active(true).MoveY(-0.15f).Sway(3);
                clip.On(Breath).Bob(0.05f);
            }
        );

    /// <summary>A hop and a squash as it becomes the next stage.</summary>
    private static AnimationClip Popping() =>
        AnimationClip.Once(0.6f, clip => clip.On(Breath).Squash(0.3f).MoveY(0, (0.15f, 0.25f, Ease.Out), (0.6f, 0)));

    private static AnimationClip Pressed() =>
        AnimationClip.Once(
            0.8f,
            clip =>
            {
                clip.On(Breath).Wobble(10);
                clip.On($"{StageGroups[3]}/Right/Swing").Turn(0, (0.2f, 40, Ease.Out), (0.5f, 10), (0.8f, 0));
                clip.On($"{StageGroups[3]}/Left/Swing").Turn(0, (0.25f, 40, Ease.Out), (0.55f, 10), (0.8f, 0));
            }
        );

    private static AnimationClip Lidded(float closed) =>
        AnimationClip.Loop(
            1,
            clip =>
            {
                foreach (var lid in Lids)
                    clip.On(lid).ScaleY(closed);
            }
        );

    private static AnimationClip Closing(float seconds) =>
        AnimationClip.Once(
            seconds,
            clip =>
            {
                foreach (var lid in Lids)
                    clip.On(lid).ScaleY(0, (seconds * 0.4f, 1, Ease.Out), (seconds * 0.6f, 1), (seconds, 0));
            }
        );
}
