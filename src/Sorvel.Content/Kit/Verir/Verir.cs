using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>The player's character, as a room or a walkthrough needs it.</summary>
/// <param name="Body">The part that turns with him; the root never turns.</param>
/// <param name="Died">Fires as he dies, before the game hears of it.</param>
/// <param name="Respawned">Fires when he is back at his last safe point.</param>
public sealed record Verir(
    Transform Transform,
    RigidBody Rigidbody,
    Transform Body,
    PlayerNotes Notes,
    Emitter Voice,
    HealthTimer Health,
    VerirDeath Death,
    VerirStageSwitcher Stages,
    PlayerMovementInput Steering,
    EmotionManager Feelings,
    OutputEvent Died,
    OutputEvent Respawned
)
{
    /// <summary>Whether he swims at his sprint's speed.</summary>
    public bool IsSprinting => Steering.m_isSprinting.value;
}

public static class VerirKit
{
    public const float Radius = 0.5f;

    /// <summary>The name of his root, by which the effects that follow him find him.</summary>
    public const string Name = "P_Verir";

    /// <summary>Health in the updater's seconds: about three times as many real ones.</summary>
    public const float HealthSeconds = 6;

    private static readonly GlobalName<int> Stage = new("player/stage");
    private static readonly GlobalName<bool> InsideMiniBubble = new("bubble/isVerirInside");

    /// <summary>
    /// Verir at a stage from 0 to 5 (0 the seed, 1 and 2 the swimmer, 3 and up the singer; stage N plays the first N
    /// lanes up to 3). Call <see cref="Waves.AddWaves"/> once in the scene as well.
    /// </summary>
    /// <param name="brokenLanes">
    /// Whether all his lanes start broken, each playing its note of <see cref="Notes.Broken"/> until it is mended.
    /// </param>
    public static Verir AddVerir(this Scene scene, Vector2 at, int stage, EffectPools effects, bool brokenLanes = false)
    {
        var root = scene.Add(Name, at.WithZ(0)).On(GameLayers.Verir);

        // The globals come first, so that they are published before his mover wakes.
        var globals = root.Add(new VerirGlobals { m_variablesPrefix = "player" });
        globals.transform.value = root.Transform;
        root.Add(new BubbleGlobalConfiguration { m_variablesPrefix = "bubble" });

        var rigidbody = root.Add(
            new RigidBody { Kind = BodyKind.Dynamic, CollisionDetection = CollisionDetection.Continuous }
        );
        root.Add(new CircleCollider { Radius = Radius });
        root.Add(
            new CollisionEntity { m_collisionLayer = CollisionLayer.Verir, m_collideWith = CollisionLayer.BubbleHard }
        );
        root.Add(new AreaTracker { m_trackerTag = TrackerTag.Verir, m_trackerId = "Verir" });
        var detector = root.Add(new CollisionDetector { updateEveryFrame = true });

        var (steering, mover) = AddMover(root, detector);
        VerirSounds.AddTo(root, steering, mover.Movement, detector);
        BounceRipples.AddTo(scene, detector);
        var space = root.Add(new OuterSpaceObserver { m_trackerTag = TrackerTag.Verir });

        // Life: outer space drains him, a death stops him, and he comes back where he last was safe.
        var health = root.Add<HealthTimer>();
        health.m_healthDuration.Is(HealthSeconds);
        health.m_insideMiniBubble.Reads(InsideMiniBubble);
        space.m_onOuterSpaceEnter.Fires(health.m_startDying);
        space.m_onOuterSpaceExit.Fires(health.m_stopDying, health.m_reset);
        var death = root.Add(new VerirDeath { m_canDie = true, m_globalEventDelay = 2 });
        health.m_onDeath.Fires(death.m_die);
        var respawn = root.Add(new VerirRespawn());
        space.m_onOuterSpaceEnter.Fires(respawn.m_onSpaceEnter);
        space.m_onOuterSpaceExit.Fires(respawn.m_onSpaceExit);
        death.m_onRespawn.Fires(respawn.m_respawn, health.m_reset);
        WireLife(mover, space, death);

        // The body turns; the selection of the pad's right stick stays level.
        var body = VerirFigure.AddTo(root, stage, effects, steering, mover, detector, health, death, space);
        root.Add(new VerirSelectables { m_rotationRelative = false });
        VerirCursor.AddTo(scene, root.Transform);
        PortalTravel.AddToVerir(root);

        var (notes, voice) = AddVoice(root, body, brokenLanes);
        body.Switcher.initialStage.Is(stage);
        return new Verir(
            root.Transform,
            rigidbody,
            body.Body.Transform,
            notes,
            voice,
            health,
            death,
            body.Switcher,
            steering,
            body.Feelings,
            death.m_onDeath,
            death.m_onRespawn
        );
    }

    private static (PlayerMovementInput Steering, Chain Mover) AddMover(SceneObject root, CollisionDetector detector)
    {
        var settings = root.Add(VerirFeel.Settings());
        var joystick = root.Add<JoyStickInputAdapter>();
        var pointer = root.Add(new PointerInputAdapter { m_minDistance = 0.6f, m_maxDistance = 4 });
        pointer.m_playerTransform.Is(root.Transform);

        var steering = root.Add(new PlayerMovementInput { m_movementSettings = VerirFeel.Keyboard });
        steering.m_inputAdapters.items = [joystick, pointer];
        steering._gTransform.Is(null);
        steering.m_ForcedSprint.Is(false);
        steering.m_normal.Reads(settings.m_normal);
        steering.m_sprint.Reads(settings.m_sprint);

        // The rim of whichever bubble he is in is thick to swim through, so that an open membrane is still felt.
        var rim = root.Add(new BubbleObserver { m_trackerTag = TrackerTag.Verir, m_anyBubble = true });
        var cortex = root.Add<CortexMovementInput>();
        cortex.m_playerMaxSpeed.Reads(steering.m_normalMaxSpeed);
        cortex.m_playerAcceleration.Reads(steering.m_acceleration);
        cortex.m_cortexSize.Is(VerirFeel.RimHalfWidth);
        cortex.m_maxSpeed.Is(VerirFeel.RimSpeed);
        cortex.m_deceleration.Is(VerirFeel.Keyboard.deceleration);
        cortex.m_bubbleRadius.Reads(rim.m_radius);
        cortex.m_bubbleOffset.Reads(rim.m_offset);
        cortex.m_bubbleId.Reads(rim.m_bubbleId);
        rim.m_onBubbleEnter.Fires(cortex.m_onBubbleEnter);
        rim.m_onBubbleExit.Fires(cortex.m_onBubbleExit);
        rim.m_onBubbleRadiusUpdated.Fires(cortex.m_onBubbleRadiusUpdated);

        // No steering at all out in space: what he had when he left carries him, and only braking changes it.
        var space = root.Add(new SpaceMovementInput { m_speedIntegration = 0 });
        space.m_playerMaxSpeed.Reads(steering.m_sprintMaxSpeed);
        space.m_playerAcceleration.Reads(steering.m_acceleration);
        space.m_insideMiniBubble.Reads(InsideMiniBubble);
        space.m_onCortexZone.Reads(cortex.m_onCortexZone);

        var bounce = root.Add(
            new BounceMovementInput
            {
                m_bounceDuration = VerirFeel.BounceSeconds,
                m_bounceSpeedCurve = Curve.EaseOut(0, 1),
            }
        );
        bounce.m_collisionData.Reads(detector.m_collisionData);
        detector.m_onBounce.Fires(bounce.m_activateBounce);

        var dying = root.Add<DeathMovementInput>();
        dying.m_deceleration.Is(VerirFeel.Keyboard.deceleration / 3);

        var mover = root.Add(new RigidbodyMovement { m_updateType = UpdateType.FixedUpdate, updateFrequently = true });
        mover.m_inputs.items = [steering, cortex, space, bounce, dying];
        space.m_playerSpeed.Reads(mover.m_speed);
        space.m_playerDirection.Reads(mover.m_direction);
        return (steering, new Chain(mover, space, dying));
    }

    private static void WireLife(Chain mover, OuterSpaceObserver space, VerirDeath death)
    {
        space.m_onOuterSpaceEnter.Fires(mover.Space.m_onSpaceEnter);
        space.m_onOuterSpaceExit.Fires(mover.Space.m_onSpaceExit);
        death.m_onDeath.Fires(mover.Dying.m_death);
        death.m_onRespawn.Fires(mover.Dying.m_revive, mover.Space.m_onSpaceExit);
    }

    /// <summary>J, K and L (or the pad's south, west and east) through the lanes, to one emitter that sings them.</summary>
    private static (PlayerNotes, Emitter) AddVoice(SceneObject root, VerirFigure figure, bool brokenLanes)
    {
        var notes = root.Add(
            new PlayerNotes
            {
                m_creationLane = { items = [Notes.Creation] },
                m_conservationLane = { items = [Notes.Conservation] },
                m_destructionLane = { items = [Notes.Destruction] },
                m_creationBrokenNote = Notes.Creation,
                m_conservationBrokenNote = Notes.Conservation,
                m_destructionBrokenNote = Notes.Destruction,
            }
        );
        if (brokenLanes)
        {
            (notes.m_creationBrokenNote, notes.m_conservationBrokenNote, notes.m_destructionBrokenNote) = (
                Notes.Broken[0],
                Notes.Broken[1],
                Notes.Broken[2]
            );
            notes.m_creationBrokenAtStart = notes.m_conservationBrokenAtStart = notes.m_destructionBrokenAtStart = true;
        }
        notes.m_stage.Reads(Stage);
        InputEvent[] lanes = [notes.m_activateCreation, notes.m_activateConservation, notes.m_activateDestruction];
        InputClickeableType[] kinds =
        [
            InputClickeableType.Creation,
            InputClickeableType.Conservation,
            InputClickeableType.Destruction,
        ];
        for (var lane = 0; lane < 3; lane++)
            root.Add(new InputButtonListener { m_buttonType = kinds[lane] }).m_onButtonPressed.Fires(lanes[lane]);

        var voice = root.AddEmitter(notes.m_activatedNote, brokenLanes);
        if (brokenLanes)
        {
            root.Add<NotePoolsSetup>().m_config.items =
            [
                .. Notes.Broken.Select(note => new NotePoolConfig(note, WaveTemplates.Of(note))),
            ];
            ChokedNotes.AddTo(root, notes);
        }
        notes.m_onNoteActivated.Fires(voice.Play);
        notes.m_onCreationNoteActivated.Fires(figure.Puffs[0].m_OnNotePressed);
        notes.m_onConservationNoteActivated.Fires(figure.Puffs[1].m_OnNotePressed);
        notes.m_onDestructionNoteActivated.Fires(figure.Puffs[2].m_OnNotePressed);
        return (notes, voice);
    }

    internal sealed record Chain(RigidbodyMovement Movement, SpaceMovementInput Space, DeathMovementInput Dying);
}
