using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>The small eyes round the dark's Elder, as a walkthrough looks at them.</summary>
/// <param name="Looks">One for each eye, the middle one first: each turns its ball and its pupil toward Verir.</param>
/// <param name="Opening">Opens two more eyes as each melody is played.</param>
/// <param name="Flare">Flings light from the eyes as each melody is played.</param>
public sealed record ElderEyes(
    SceneObject Root,
    IReadOnlyList<ElderLookAt> Looks,
    ElderEyeRotator Wander,
    ElderVisuals Opening,
    ElderParticlesManager Flare,
    InputEvent Wake
)
{
    /// <summary>Whether the eyes follow Verir: once he has come into the room, for good.</summary>
    public bool AreAwake => Looks.All(look => look.allowLookAt);

    /// <summary>How many eyes are open in the Elder's phase, the middle one first and then in pairs outward.</summary>
    public static int OpenIn(int phase) => Math.Min(DarkLevel.ElderEyeCount, 1 + 2 * phase);
}

public sealed partial class DarkLevel
{
    /// <summary>An odd number, so that one sits in the middle, over the great eye.</summary>
    public const int ElderEyeCount = 7;

    /// <summary>How far the eyes sit from the Elder's middle, over the roots of its rays.</summary>
    private const float EyeRing = 2.55f;

    /// <summary>Degrees between two eyes along the top of the crown.</summary>
    private const float EyeSpread = 24;

    /// <summary>The eyeball's radius.</summary>
    private const float EyeSize = ElderEyeArt.Ball;

    /// <summary>How far the pupil slides toward Verir: it stays on the ball, however far the ball turns.</summary>
    private const float PupilReach = 0.32f * EyeSize;

    /// <summary>Over the Elder's crown, its great eye and the motes about it.</summary>
    private const int EyeOrder = 25;

    private const string EyePath = "Eye";

    /// <summary>Seconds from a melody played to its eyes beginning to open, and for them to open.</summary>
    private const float OpeningDelay = 0.3f;

    private const float OpeningSeconds = 1;

    /// <summary>
    /// A row of small eyes along the top of the crown, each in a socket of its own. Each ball turns toward Verir and its
    /// pupil slides after him (the middle eye's look also lists the whole row); the row drifts idly
    /// about the Elder's middle; the lids open two at a time as melodies are played, and blink now and then. A restored
    /// or respawned Elder opens them to its phase at once.
    /// </summary>
    private ElderEyes AddElderEyes(ElderParts elder, ElderLook look)
    {
        var art = new ElderEyeArt(look);
        var root = elder.Transform.SceneObject.AddChild("Eyes");
        var looks = new List<ElderLookAt>();
        var wandering = new List<EyeStruct>();
        var eyes = new List<Transform>();
        // The middle one first, then outward in pairs, the order in which they open.
        foreach (var slot in Enumerable.Range(0, ElderEyeCount))
        {
            var side = slot == 0 ? 0 : (slot + 1) / 2 * (slot % 2 == 0 ? 1 : -1);
            var at = Rooms.Heading(side * EyeSpread) * EyeRing;
            var (eye, lids, ball) = AddEye(root, art, $"{EyePath}{slot}", at.WithZ(0), lead: slot == 0);
            eyes.Add(eye.Transform);
            wandering.Add(
                new EyeStruct
                {
                    eyeTransform = eye.Transform,
                    pupilTransform = lids.Transform,
                    targetPosition = eye.Transform.LocalPosition,
                }
            );
            looks.Add(ball);
        }

        var lead = (ElderLookAtMultipleEyes)looks[0];
        (lead.eyesArray, lead.detectionRadius) = ([.. eyes], Elder.Radius);
        var wander = root.Add(
            new ElderEyeRotator
            {
                eyes = [.. wandering],
                coneRadius = 2.5f,
                movementSpeed = 0.7f,
                rotationAmplification = 3,
            }
        );

        var phases = elder.Settings.phaseCount.value;
        root.Add(new Animator { Controller = EyeMotions(phases) });
        root.Add(
            new ElderBlinking
            {
                enableBlink = true,
                averageTimeBetweenBlinks = 3.2f,
                randomTime = 1.8f,
                timer = 2.5f,
            }
        );
        var opening = root.AddChild("Opening")
            .Add(
                new ElderVisuals
                {
                    m_elderAnimator = root.Get<Animator>(),
                    m_animatorTriggerName1 = EyeTrigger(1),
                    m_animatorTriggerName2 = EyeTrigger(2),
                    m_animatorTriggerName3 = EyeTrigger(3),
                    m_animationDelay1 = OpeningDelay,
                    m_animationDelay2 = OpeningDelay,
                    m_animationDelay3 = OpeningDelay,
                    m_transitionDuration1 = OpeningSeconds,
                    m_transitionDuration2 = OpeningSeconds,
                    m_transitionDuration3 = OpeningSeconds,
                    m_animationStates = [.. Enumerable.Range(0, phases).Select(EyeState)],
                }
            );
        opening.m_elderPhaseNumber.Reads(elder.Elder.m_phaseNumber);
        elder.PhaseCompleted.Fires(opening.m_playCurrentPhaseAnimation);
        elder.Restored.Fires(opening.m_forceAnimation);

        var flare = root.AddChild("Flare").Add(new ElderParticlesManager());
        flare.m_PhaseCompleteParticle = root.AddBurst(
            "Eyes flare",
            look.Eye.Toward(Color.White, 0.4f),
            count: 36,
            speed: 3.5f,
            EyeOrder + 4,
            ring: EyeRing
        );
        elder.PhaseCompleted.Fires(flare.m_OnPhaseComplete);

        var wake = root.AddChild("Wake").Add(new ElderEyesWake { m_looks = [.. looks] });
        return new ElderEyes(root, looks, wander, opening, flare, wake.m_wake);
    }

    /// <summary>
    /// One eye: a socket that stays round, and in it a ball that the look turns toward Verir, so that it narrows as if
    /// it turned in its socket. The pupil rides on the ball at the point that the gaze sends toward him; the lids hang
    /// from a pivot that the wander tilts a little.
    /// </summary>
    private (SceneObject Eye, SceneObject Lids, ElderLookAt Look) AddEye(
        SceneObject root,
        ElderEyeArt art,
        string name,
        Vector3 at,
        bool lead
    )
    {
        var eye = root.AddChild(name, at);
        Sprite(eye, "Glow", art.Glow, EyeOrder).SharedMaterial = Blends.Additive;
        Sprite(eye, "Socket", art.Socket, EyeOrder + 1);
        var ball = eye.AddChild("Ball");
        Sprite(ball, "Sclera", art.Sclera, EyeOrder + 2);
        var gaze = ball.AddChild("Gaze");
        var reach = gaze.AddChild("Reach", new Vector3(0, 0, -PupilReach));
        var pupil = Sprite(ball, "Pupil", art.Pupil, EyeOrder + 3);
        ball.Add(new FollowPosition { m_Destination = reach.Transform, m_Follower = pupil.Transform });
        var lids = ball.AddChild("Lids");
        Sprite(lids, "Lid", art.Lid, EyeOrder + 4).Transform.LocalPosition = new Vector3(0, ElderEyeArt.LidTop, 0);
        Sprite(lids, "Blink", art.Lid, EyeOrder + 5).Transform.LocalPosition = new Vector3(0, ElderEyeArt.LidTop, 0);

        var look = lead ? new ElderLookAtMultipleEyes() : new ElderLookAt();
        (look.bodyTransform, look.eyeTransform, look.rotationFactor) = (ball.Transform, gaze.Transform, 1);
        look.verir.Is(Verir.Transform);
        ball.Add(look);
        return (eye, lids, look);
    }

    private static SpriteRenderer Sprite(SceneObject parent, string name, Sprite art, int order) =>
        parent.AddChild(name).Add(new SpriteRenderer { Sprite = art, SortingOrder = order });

    private static string EyeState(int phase) => $"Open{phase}";

    private static string EyeTrigger(int phase) => $"ToOpen{phase}";

    /// <summary>
    /// Layer 0 holds how many eyes are open in each phase, and their glow; each new phase opens its pair over a second.
    /// Layer 1 blinks every eye at once, which only the open ones show.
    /// </summary>
    private static AnimatorController EyeMotions(int phases) =>
        new(controller =>
        {
            for (var phase = 0; phase < phases; phase++)
            {
                var state = controller.State(EyeState(phase), Opened(phase, content: phase == phases - 1));
                if (phase > 0)
                    state.FromAny(EyeTrigger(phase), blend: 1);
            }

            controller.Layer();
            controller.Reaction(
                ElderBlinking.Blink,
                AnimationClip.Once(
                    0.28f,
                    clip =>
                    {
                        for (var slot = 0; slot < ElderEyeCount; slot++)
                            clip.On($"{EyePath}{slot}/Ball/Lids/Blink").ScaleY(0, (0.1f, 1, Ease.Out), (0.28f, 0));
                    }
                ),
                blend: 0
            );
        });

    /// <summary>The open eyes look out wide and glow; the shut ones sleep, their lids breathing a little.</summary>
    private static AnimationClip Opened(int phase, bool content) =>
        AnimationClip.Loop(
            4,
            clip =>
            {
                var open = ElderEyes.OpenIn(phase);
                for (var slot = 0; slot < ElderEyeCount; slot++)
                {
                    var eye = $"{EyePath}{slot}";
                    var isOpen = slot < open;
                    var lid = isOpen ? (content ? 0.05f : 0.22f) : 1;
                    clip.On($"{eye}/Ball/Lids/Lid").ScaleY(lid, (2, isOpen ? lid + 0.06f : 0.96f), (4, lid));
                    clip.On($"{eye}/Ball/Lids/Blink").ScaleY(0);
                    var glow = isOpen ? (content ? 0.9f : 0.6f) : 0.1f;
                    clip.On($"{eye}/Glow").Fade(glow, (2, glow * 1.25f), (4, glow)).Pulse(0.05f, lag: slot * 0.11f);
                }
            }
        );
}
