/*
 * Builds the scene objects that make up Verir's body and wires them to his steering, collisions,
 * health and death. AddTo makes a form for each stage up front, adds one pair of eyes beside them,
 * then adds the components that drive both, and last a VerirStageSwitcher that is given every
 * form. Lists that run over the stages are indexed by stage, and lists over the notes by lane. The
 * names of the children matter, because the clips in VerirMotions find them by path from the
 * animators. One skin material is shared by all the parts, so a single colour change reaches the
 * whole figure.
 */
using Sorvel.Game;
using Sorvel.Presentation;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Verir's visible body: a form for each stage, the eyes that move from form to form, and every component that makes
/// the body answer to his swimming, his health and his notes.
/// </summary>
internal sealed record VerirFigure(
    SceneObject Body,
    VerirStageSwitcher Switcher,
    EmotionManager Feelings,
    OnNoteEmittedParticles[] Puffs
)
{
    /// <summary>
    /// AddTo builds this many forms and VerirMotions as many controllers, which keeps the two in
    /// step. VerirMotions gives the burst to the last stage, number 5.
    /// </summary>
    public const int Stages = 6;

    /// <summary>Over the waves and the rooms' props; the effects go over him.</summary>
    public const int Order = 30;

    /// <summary>The name of the child of the body that holds the forms, as his motions find it.</summary>
    public const string Figure = "Figure";

    /// <summary>Which of the three drawn forms each stage wears.</summary>
    public static int FormOf(int stage) =>
        stage switch
        {
            0 => 0,
            < 3 => 1,
            _ => 2,
        };

    /// <summary>How many lanes the stage plays, and so how many beads its tail carries.</summary>
    public static int LanesOf(int stage) => Math.Min(stage, 3);

    /// <summary>
    /// The stage is the one he starts in and must be from 0 to 5, since it indexes the controllers.
    /// The order of the steps counts: the forms, eyes and particles come first because the
    /// components after them are handed their parts.
    /// </summary>
    public static VerirFigure AddTo(
        SceneObject root,
        int stage,
        EffectPools effects,
        PlayerMovementInput steering,
        VerirKit.Chain mover,
        CollisionDetector detector,
        HealthTimer health,
        VerirDeath death,
        OuterSpaceObserver space
    )
    {
        _ = effects;
        var pool = root.AddChild("Pool");
        pool.Add(new SpriteRenderer { Sprite = VerirArt.Pool, SortingOrder = Order - 12 });
        // His own light, which dims with his health along with his skin.
        var halo = new Material(blend: BlendMode.Additive);
        // No renderer wears this one. It is the end point towards which the fade below takes the
        // halo.
        var dimmed = new Material(blend: BlendMode.Additive) { Color = Color.White.WithAlpha(0.2f) };
        var glow = root.AddChild("Glow");
        glow.Transform.LocalScale = new Vector3(2.2f);
        glow.Add(
            new SpriteRenderer
            {
                Sprite = ParticleArt.Glow,
                Color = VerirArt.Haze.WithAlpha(0.22f),
                SharedMaterial = halo,
                SortingOrder = Order - 10,
            }
        );

        var body = root.AddChild("Body");
        body.Transform.LocalScale = new Vector3(VerirArt.Scale);

        // One material for the whole body, so that health can drain the colour out of all of it at once.
        var skin = new Material();
        // The end point for the skin, likewise worn by no renderer.
        var pale = new Material { Color = Color.Hex(0x6E6A8C, 0.85f) };

        // The forms are drawn head to the right; turned a quarter, his head leads where the body's up points, which is
        // the way that he is steered.
        var figure = body.AddChild(Figure);
        figure.Transform.LocalRotation = Quaternion.AboutZ(90);
        // ToArray builds the forms here, once. Left lazy, each later pass over the list would add
        // six more forms to the scene.
        var forms = Enumerable.Range(0, Stages).Select(each => AddForm(figure, each, skin)).ToArray();
        // The eyes hang under the body, beside the figure, so they do not take its quarter turn
        // and do not belong to any one form.
        var eyes = AddEyes(body, skin);

        // It has to sit on the body, because the clips' paths start at the figure's name, as in
        // Figure/Form2/Tail.
        var animator = body.Add(new Animator { Controller = VerirMotions.Of(stage) });
        // Takes both the direction he moves in and the raw input, and gives out one InputVector.
        // The turning, the swim animation and the pupils all read that one, so they agree on where
        // he is heading.
        var toggle = body.Add(new InputVectorToggle { currentInput = _VerirDirectionInput.RawInput });
        toggle.rigidbodyVector.Reads(mover.Movement.m_direction);
        toggle.rawInputVector.Reads(steering.m_rawInputValues);

        var rotate = body.Add(
            new VerirRotate
            {
                rotationDelay = 0.35f,
                rotationSpeed = 9,
                eyes = eyes.Root.Transform,
            }
        );
        rotate._gTransform.Is(null);
        rotate.inputVector.Reads(toggle.InputVector);
        rotate.isMoving.Reads(steering.m_hasInput);
        rotate.rbSpeed.Reads(mover.Movement.m_speed);
        rotate.maxSpeed.Reads(steering.m_maximumPossibleSpeed);

        // Shares the body's animator with the wind, death, feelings and stage components, so their
        // triggers and values all meet in one controller.
        var look = body.Add(new VerirAnimator { anim = animator });
        look.isMoving.Reads(steering.m_hasInput);
        look.inputVector.Reads(toggle.InputVector);
        detector.m_onBounce.Fires(look.bounceEvent);

        // No wind blows yet; a current will feed this when there is one.
        var wind = body.Add(new WindDetection { inputToggle = toggle, anim = animator });
        wind.windVelocity.Is(Vector3.Zero);

        var particles = VerirParticles.AddTo(root, body);
        var sprint = body.Add(
            new VerirSprintParticleManager
            {
                m_VerirSprintParticles = particles.Sprint,
                m_VerirTrailParticles = particles.Trail,
                m_TrailParticlesEmissionRate = new Vector2(3, 9),
            }
        );
        sprint.m_VerirSprint.Reads(steering.m_isSprinting);
        // Marks the figure as a character, lit as one rather than as a prop.
        body.Add<CharacterIllumination>();
        var splash = body.Add(new BounceParticles { m_BounceParticle = particles.Bounce });
        detector.m_onBounce.Fires(splash.m_BounceEvent);
        // A device that has to be spared sheds half as much of what is only for show.
        body.Add(
            new ParticleEmissionReduction
            {
                m_Particles = [particles.Sprint, particles.Bounce, particles.Death, particles.Respawn],
                m_Reduction = 0.5f,
            }
        );

        // Each pair names a material in use and the one it fades to. Since every part wears the
        // same skin object, the beads and eyes pale along with the body.
        var fading = body.Add(
            new MaterialColorInterpolator
            {
                materials =
                [
                    new() { materialStart = skin, materialEnd = pale },
                    new() { materialStart = halo, materialEnd = dimmed },
                ],
            }
        );
        // It belongs on the body with the animator: the clips on layer 7 key its
        // rotationDeathWeight without naming a child. That weight is 0 while he is healthy, rises
        // to 1 in the death clip and returns to 0 in the respawn clip.
        var dying = body.Add(
            new VerirDeathMgr
            {
                anim = animator,
                colorInterpolator = fading,
                verirRotation = rotate,
                deathParticles = particles.Death,
                respawnParticles = particles.Respawn,
            }
        );
        dying._verirDeathProgress.Reads(health.m_healthTimerNormalized);
        death.m_onDeath.Fires(dying.onDeath);
        death.m_onRespawn.Fires(dying.onRespawn);
        space.m_onOuterSpaceEnter.Fires(dying.onSpaceEnter);
        space.m_onOuterSpaceExit.Fires(dying.onSpaceExit);

        // Moves the shines only; the dark of each eye is a separate part and stays where it is.
        var pupils = eyes.Root.Add(
            new VerirPupilController
            {
                leftPupil = eyes.LeftShine,
                rightPupil = eyes.RightShine,
                targetManager = eyes.Targets,
                eyeMovementFactor = 0.09f,
            }
        );
        // The two refer to each other. The target manager was made first, in AddEyes, so its side
        // of the link can only be filled in now.
        eyes.Targets.pupilController = pupils;
        pupils.verirDirection.Reads(toggle.InputVector);
        pupils.hasInput.Reads(steering.m_hasInput);
        pupils.isSprinting.Reads(steering.m_isSprinting);
        // Uses the eyes' own animator, whose controller holds the blink, and not the body's.
        var lids = eyes.Root.Add(
            new B_EyelidController
            {
                anim = eyes.Animator,
                timeBetweenBlinks = 1.3f,
                blinkRandomRange = 0.6f,
            }
        );
        detector.m_onBounce.Fires(lids.verirBounce);

        // The audio source is created inside the initializer, so it is on the body before this
        // component is.
        var feelings = body.Add(
            new EmotionManager
            {
                anim = animator,
                pupilController = pupils,
                emotionAudioSource = body.Add(new AudioSource { Group = Mix.Sfx }),
                soundHappy = Sounds.VerirHappy,
                soundAfraid = Sounds.VerirAfraid,
                soundAngry = Sounds.VerirAngry,
                soundSurprised = Sounds.VerirSurprised,
                soundDamage = Sounds.VerirHurt,
            }
        );
        detector.m_onDamage.Fires(feelings.onDamage);
        detector.m_onSoftCollisionEnter.Fires(feelings.onSoftCollisionEnter);
        detector.m_onSoftCollisionExit.Fires(feelings.onSoftCollisionExit);

        // One component for each note's particles, in lane order. ToArray matters here as it does
        // for the forms: the same instances go to the pivots and into the returned record.
        var puffs = particles
            .Notes.Select(note =>
                body.Add(
                    new OnNoteEmittedParticles { m_NotePressedParticles = note, m_ParticleTransform = note.Transform }
                )
            )
            .ToArray();
        var pivots = body.Add<NoteParticleTransformAssigner>();
        // Gives each lane's puff its bead in every stage, so this relies on there being at least
        // three note particles.
        for (var lane = 0; lane < 3; lane++)
        {
            pivots.transformsAssignment[lane].script = puffs[lane];
            // Six entries, one for each stage, and null where the tail lacks that bead: lane 2
            // gets null for stages 0 to 2 and a bead for stages 3 to 5. The list is filled at
            // once, so the lambda sees this turn's lane.
            pivots.transformsAssignment[lane].stageTransforms =
            [
                .. forms.Select(form => form.Beads.ElementAtOrDefault(lane)),
            ];
        }

        // Sits on the root, above the body whose forms it is given. Its three lists must stay the
        // same length and order, since entry n in each is stage n; a range such as [3, 3] covers
        // just that stage. The delay is half of the 0.9 seconds that the stageSwap clip lasts.
        var switcher = root.Add(
            new VerirStageSwitcher
            {
                delayTime = 0.45f,
                anim = animator,
                eyesFixPoint = eyes.Root.Add<FixedToPoint>(),
                particleTransformAssigner = pivots,
                stageObjectHeap = [.. forms.Select(form => form.Root)],
                stageSetupElements =
                [
                    .. forms.Select(
                        (form, each) =>
                            new VerirStageSwitcher.StageSetup
                            {
                                stageAnim = VerirMotions.Of(each),
                                eyesPoint = form.EyesPoint,
                            }
                    ),
                ],
                rangesPerStage =
                [
                    .. forms.Select((_, each) => new VerirStageSwitcher.StageRange { range = [each, each] }),
                ],
            }
        );
        // The record hands on only what other code may need to reach; the rest lives on in the
        // scene's components.
        return new VerirFigure(body, switcher, feelings, puffs);
    }

    /// <summary>
    /// One stage's objects. Beads holds as many entries as the stage has lanes, from none to three,
    /// which is why the pivots look them up with a default.
    /// </summary>
    private sealed record Form(SceneObject Root, Transform EyesPoint, Transform[] Beads);

    /// <summary>
    /// The single pair of eyes. The shines are kept as transforms because the pupil controller is
    /// given them to move.
    /// </summary>
    private sealed record Eyes(
        SceneObject Root,
        Animator Animator,
        Transform LeftShine,
        Transform RightShine,
        EyeTargetManager Targets
    );

    /// <summary>Back to front: fins and feelers behind, the tail with its beads, the body, the near fin.</summary>
    private static Form AddForm(SceneObject body, int stage, Material skin)
    {
        // Six stages wear three kinds: 0 wears kind 0, 1 and 2 wear kind 1, and 3 to 5 wear kind
        // 2. Stages of one kind share drawings but have their own objects, and may differ in
        // beads.
        var art = VerirArt.Forms[FormOf(stage)];
        var form = body.AddChild($"Form{stage}");
        var fin = art.FinSize;

        // Only the largest kind has this second pair, behind everything else in the form. The two
        // are turned by opposite angles, and the negative y scale mirrors the second.
        if (art.Kind > 1)
        {
            AddPart(form, "FarFinLow", VerirArt.Fin, Order - 3, skin, new(-0.8f, 0.3f), -146, new(1.1f, 1.1f))
                .Wobbles(2);
            AddPart(form, "FarFinHigh", VerirArt.Fin, Order - 3, skin, new(-0.8f, -0.35f), 146, new(1, -1)).Wobbles(2);
        }
        AddPart(form, "BackFin", VerirArt.Fin, Order - 2, skin, new(-0.1f, 0.65f), 117, new(fin, fin)).Wobbles(3);
        // As many feelers as the kind's number, so none, one or two. The second stands further
        // back, leans more and is smaller: x 0.15, -26 degrees, scale 0.85. VerirMotions sways
        // Feeler0 whenever the kind is above 0, so the first must keep that name.
        for (var i = 0; i < art.Kind; i++)
        {
            AddPart(
                    form,
                    $"Feeler{i}",
                    VerirArt.Feeler,
                    Order - 2,
                    skin,
                    new(0.35f - i * 0.2f, 0.8f),
                    -8 - 18 * i,
                    new(1 - 0.15f * i, 1 - 0.15f * i)
                )
                .Wobbles(4);
        }

        // Placed at the form's origin and unscaled, so places in the drawing's units are also
        // places in the tail's own space, as the beads below need.
        var tail = AddPart(form, "Tail", VerirArt.Forms[art.Kind].Tail, Order - 1, skin, default, 0, Vector2.One);
        tail.Wobbles(5);
        var lanes = LanesOf(stage);
        var beads = new Transform[lanes];
        for (var lane = 0; lane < lanes; lane++)
        {
            // The beads are children of the tail, so they ride on its sway and are found as
            // Tail/Bead0 and so on. LanesOf gives at most 3, which keeps the index inside
            // BeadPlaces and Beads.
            var place = art.BeadPlaces[lane];
            beads[lane] = AddPart(
                tail,
                $"Bead{lane}",
                VerirArt.Beads[lane],
                Order + 1,
                skin,
                place,
                0,
                new(1.7f, 1.7f)
            ).Transform;
        }

        AddPart(form, "Shape", art.Body, Order, skin, default, 0, Vector2.One);
        // Mirrored by its negative y scale and a little smaller than the back fin: for kind 2 it
        // is 1.7 × 0.85 = 1.445 against 1.7.
        AddPart(
                form,
                "NearFin",
                VerirArt.Fin,
                Order + 2,
                skin,
                new(-0.3f, -0.55f),
                -120,
                new(fin * 0.85f, -fin * 0.85f)
            )
            .Wobbles(3);
        // An empty marker that the switcher is given for each stage. It lies under the turned
        // figure, so 0.47 along the head's x comes out as 0.47 along the body's up.
        var eyesPoint = form.AddChild("EyesPoint", new Vector3(0.47f, 0.04f, 0));
        return new Form(form, eyesPoint.Transform, beads);
    }

    private static Eyes AddEyes(SceneObject body, Material skin)
    {
        var eyes = body.AddChild("Eyes", new Vector3(0.47f, 0.04f, 0));
        var shines = new Transform[2];
        // Side 0 is the left eye and side 1 the right, which is drawn a little smaller. The names
        // Left, Right, Shine and Lid are the paths that the clips in VerirMotions.Eyes use.
        foreach (var (side, x, size) in new[] { (0, -0.31f, 1f), (1, 0.31f, 0.85f) })
        {
            var eye = AddPart(
                eyes,
                side == 0 ? "Left" : "Right",
                VerirArt.Eye,
                Order + 3,
                skin,
                new(x, -0.05f),
                0,
                new(size, size)
            );
            shines[side] = AddPart(eye, "Shine", VerirArt.Shine, Order + 4, skin, default, 0, Vector2.One).Transform;
            // At full height it reaches from 0.47 down to 0.05 - 0.42 = -0.37, just the bottom of
            // the eye. Its order is above the shine's, so a blink hides that too.
            var lid = AddPart(eye, "Lid", VerirArt.Lid, Order + 5, skin, new(0, 0.05f), 0, new(1.1f, 1));
            // Replaces the scale just given with one of no height, which is an open eye. The blink
            // clip starts and ends at that same 0, with a peak of 1.05.
            lid.Transform.LocalScale = new Vector3(1.1f, 0, 1);
        }
        var animator = eyes.Add(new Animator { Controller = VerirMotions.Eyes });

        // Where each emotion puts his gaze: ahead, up, down and back.
        var targets = eyes.Add(
            new EyeTargetManager
            {
                emotionEyeTargets =
                [
                    .. new[] { new Vector2(3, 0), new(1, 3), new(1, -3), new(-3, 0.5f) }.Select(
                        (at, each) => eyes.AddChild($"Gaze{each}", at.WithZ(-1)).Transform
                    ),
                ],
            }
        );
        return new Eyes(eyes, animator, shines[0], shines[1], targets);
    }

    /// <summary>
    /// Hangs a drawing on a new child, all in the parent's space, so a part inside another inherits
    /// its turn and scale. It returns the object so that callers can add children or a wobble. The
    /// order sets what covers what: with Order at 30, the parts run from 27 for the far fins to 35
    /// for the lids.
    /// </summary>
    private static SceneObject AddPart(
        SceneObject parent,
        string name,
        Sprite art,
        int order,
        Material skin,
        Vector2 at,
        float degrees,
        Vector2 scale
    )
    {
        var part = parent.AddChild(name, at.WithZ(0));
        part.Transform.LocalRotation = Quaternion.AboutZ(degrees);
        part.Transform.LocalScale = new Vector3(scale, 1);
        part.Add(
            new SpriteRenderer
            {
                Sprite = art,
                SortingOrder = order,
                SharedMaterial = skin,
            }
        );
        return part;
    }
}

/// <summary>
/// An extension that returns the part it was given, so that it can be chained straight onto
/// AddPart.
/// </summary>
internal static class VerirParts
{
    /// <summary>A gentle sway of its own on top of the clips, which never quite repeats theirs.</summary>
    public static SceneObject Wobbles(this SceneObject part, float degrees)
    {
        // One number sets both how far and how fast: 2 gives an amplitude of 0.02 and a frequency
        // of 0.8, and 5 gives 0.05 and 0.95. Parts with different numbers therefore drift out of
        // step.
        part.Add(
            new RorevWobble
            {
                waveAmplitude = degrees * 0.01f,
                waveFrequency = 0.7f + degrees * 0.05f,
                directionChangeSpeed = 3,
            }
        );
        return part;
    }
}
