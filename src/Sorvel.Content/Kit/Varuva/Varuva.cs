using Sorvel.Game;
using Sorvel.Visuals;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Content;

/// <summary>
/// A Varuva's spawn point and the creature that it makes: <c>room.AddRorevSpawnPoint(at, identifier, hatch, evolve)</c>.
/// The egg hears its hatch melody and becomes a larva; the larva hears its evolve melody and grows into a tadpole,
/// which becomes a Minion once it has grown. The Minion follows Verir in his formation, and sings its note, spending
/// one, when it hears its call or when it is pressed (a click, a tap, or the pad's selection); the last note spent, it
/// dies, comes apart, and the point makes a new egg. Call <see cref="AddVaruvaCompany"/> once in the level as well.
/// </summary>
public static class Varuva
{
    /// <summary>The prefix of the shared values that every Varuva reads.</summary>
    public const string Prefix = "rorev";

    /// <summary>A little slower than Verir, who swims at 7: a Minion falls behind as he swims, and gathers as he stops.</summary>
    public const float MaxSpeed = 6.5f;

    public const float Acceleration = 12;

    /// <summary>From this far from its place on, a Minion that Verir waits for swims to it at full speed.</summary>
    public const float MaxDistance = 2;

    /// <summary>Two Varuva of one identifier closer than this, both following, fuse into one.</summary>
    public const float FusionDistance = 1.5f;

    public const float FusionSeconds = 1.2f;

    /// <summary>The body, which Varuva push apart with and hears waves with.</summary>
    public const float BodyRadius = 0.35f;

    /// <summary>How far from its middle it hears a wave.</summary>
    public const float EarRadius = 0.9f;

    /// <summary>Where a click or a tap takes it: a little wider than the body, so that a finger finds it.</summary>
    public const float PressRadius = 0.6f;

    /// <summary>Seconds of game time from a death until the dead form has come apart and is gone.</summary>
    public const float DissolveSeconds = 2.5f;

    /// <summary>Seconds of game time from a death until the point makes a new egg.</summary>
    public const float RespawnSeconds = 3;

    /// <summary>The drag that keeps an egg and a larva near where they lie; a Minion's body loses it.</summary>
    public const float YoungDrag = 4;

    internal static readonly GlobalName<float> Speed = new($"{Prefix}/maxSpeed");
    internal static readonly GlobalName<float> Accelerating = new($"{Prefix}/acceleration");
    internal static readonly GlobalName<float> Reach = new($"{Prefix}/maxDistance");
    internal static readonly GlobalName<float> Fusing = new($"{Prefix}/fusionDistance");
    internal static readonly GlobalName<float> FusingFor = new($"{Prefix}/fusionDuration");
    private static readonly GlobalName<Transform?> Player = new("player/transform");

    /// <summary>
    /// A spawn point in the room that makes Varuva of the identifier's kind (see <see cref="VaruvaKinds.Of"/>). It
    /// spawns at the start, and again <see cref="RespawnSeconds"/> after each death unless <paramref name="respawn"/> is
    /// off.
    /// </summary>
    /// <param name="local">Where it lies, from the room's centre.</param>
    /// <param name="state">How each copy starts; a Minion starts following at once.</param>
    /// <param name="notes">How often the Minion can sing before it dies.</param>
    /// <param name="call">The one note of Verir's that makes a Minion sing: by default conservation.</param>
    /// <param name="name">Its save id within the room.</param>
    /// <param name="follows">Otherwise it keeps where it is once grown, and is called and pressed there.</param>
    public static VaruvaSpawn AddRorevSpawnPoint(
        this Room room,
        Vector2 local,
        int identifier,
        Melody hatch,
        Melody evolve,
        State state = State.Egg,
        int notes = 3,
        bool infinite = false,
        Note? call = null,
        bool respawn = true,
        string name = "varuva",
        bool follows = true
    ) =>
        AddPoint(
            room,
            new RorevSpawnPoint(),
            local,
            Template(identifier, hatch, evolve, state, notes, infinite, call, secret: false, follows),
            state,
            respawn,
            name
        );

    /// <summary>
    /// A secret Varuva, which wears a halo: in a story level it comes until it is found and never again after, and does
    /// not respawn; in the lobby it comes only once found.
    /// </summary>
    public static VaruvaSpawn AddSecretRorevSpawnPoint(
        this Room room,
        Vector2 local,
        int identifier,
        Melody hatch,
        Melody evolve,
        bool inCampaign = true,
        int notes = 3,
        Note? call = null,
        string name = "secret varuva"
    ) =>
        AddPoint(
            room,
            new SecretRorevSpawnPoint { m_IsInCampaign = inCampaign },
            local,
            Template(identifier, hatch, evolve, State.Egg, notes, infinite: false, call, secret: true, follows: true),
            State.Egg,
            respawn: true,
            name
        );

    /// <summary>The id that a Varuva of the identifier is tracked by on a surface: a mixer lists these.</summary>
    public static string TrackerId(int identifier) => $"rorev {identifier}";

    /// <summary>
    /// What every Varuva of a level shares, once in the level: the values that they read, and the formation around
    /// Verir whose places they take as they follow him.
    /// </summary>
    public static RorevGlobalConfiguration AddVaruvaCompany(this Scene scene, Verir verir)
    {
        var root = scene.Add("Varuva");
        var shared = root.Add(new RorevGlobalConfiguration { m_variablesPrefix = Prefix });
        shared.maxSpeed.value = MaxSpeed;
        shared.acceleration.value = Acceleration;
        shared.maxDistance.value = MaxDistance;
        shared.fusionDistance.value = FusionDistance;
        shared.fusionDuration.value = FusionSeconds;
        shared.varuva.value = [];
        VaruvaFormation.AddTo(verir);
        return shared;
    }

    private static VaruvaSpawn AddPoint(
        Room room,
        RorevSpawnPoint point,
        Vector2 local,
        (SceneObject Template, VaruvaKind Kind) made,
        State state,
        bool respawn,
        string name
    )
    {
        var at = room.Root.AddChild($"{made.Kind.Name} spawn point", local.WithZ(0));
        point.m_id = room.SaveId(name);
        point.m_spawnAtStart = true;
        point.m_rorevTemplate = made.Template;
        point.m_spawnAfterDeath = respawn;
        point.m_spawnDelay = RespawnSeconds;
        point.m_overrideRorevInitialState = state != State.Egg;
        point.m_overrideRorevState = state;
        point.m_canTeleport = true;
        at.Add(point);
        // A secret's place keeps it secret, and shows nothing where a found one no longer comes.
        if (point is not SecretRorevSpawnPoint)
            VaruvaParticles.AddMark(at, made.Kind);
        return new VaruvaSpawn(point, made.Template, made.Kind);
    }

    private static (SceneObject, VaruvaKind) Template(
        int identifier,
        Melody hatch,
        Melody evolve,
        State state,
        int notes,
        bool infinite,
        Note? call,
        bool secret,
        bool follows
    )
    {
        var kind = VaruvaKinds.Of(identifier);
        var root = new SceneObject($"{kind.Name} Varuva").On(GameLayers.Varuva);

        // The settings come first: every other part reads them.
        var settings = root.Add<RorevSettings>();
        settings.identifier.value = identifier;
        settings.note.value = kind.Note;
        settings.initialState.value = state;
        settings.initialNoteCount.value = notes;
        settings.infiniteNotes.value = infinite;
        settings.hatchMelody.value = hatch;
        settings.evolveMelody.value = evolve;
        settings.noteTemplate.value = WaveTemplates.Of(kind.Note);
        settings.noteTrigger.value = call ?? Notes.Conservation;

        var body = root.Add(new RigidBody { Kind = BodyKind.Dynamic, Drag = YoungDrag });
        var collider = root.Add(new CircleCollider { Radius = BodyRadius });
        root.Add(new CollisionEntity { m_collisionLayer = CollisionLayer.Varuva });

        // A mixer spends it by killing it, so that its spawn point hears of the death and makes a new egg.
        var rorev = root.AddChild("Creature").Add(new Rorev { m_KillOnMix = true });
        rorev.m_note.Reads(settings.note);
        rorev.m_initialState.Reads(settings.initialState);
        rorev.m_initialNoteCount.Reads(settings.initialNoteCount);
        rorev.m_infiniteNotes.Reads(settings.infiniteNotes);
        // Plates, mixers and the Elder's tracker find a Minion by it, by its kind's number; one for each Varuva, so
        // that none counts twice.
        root.Add(new RorevAreaTracker { m_trackerId = TrackerId(identifier) }).m_rorevState.Reads(rorev.m_rorevState);

        var figure = root.AddVaruvaFigure(kind, secret: secret);
        var visuals = VaruvaLife.AddTo(root, figure, rorev, Player);

        AddEar(root, settings, rorev);
        var fusion = AddFollowing(root, settings, rorev, visuals, collider, body, follows);
        VaruvaLife.AddSinging(root, rorev, settings, figure, fusion);
        VaruvaParticles.AddTo(root, kind, rorev, fusion);
        // Last of all, so that the objects made before it keep their order.
        var hush = root.AddChild("Hush")
            .Add(new VaruvaHush { m_parts = [root.FindChild("Press")!, root.FindChild("Ear")!] });
        rorev.m_onDeath.Fires(hush.m_hush);
        // The hook by which a scene may set it bobbing to a beat; nothing in the game beats it yet.
        root.Add<RorevGameEventsListener>().m_OnMetronome.Fires(visuals.m_playInteractAnimation);
        return (root, kind);
    }

    /// <summary>
    /// What the Varuva hears, by its life: the egg's notes go to the hatch melody, the larva's to the evolve melody, and
    /// a Minion's to its one call. A tadpole is busy growing and hears nothing.
    /// </summary>
    private static void AddEar(SceneObject root, RorevSettings settings, Rorev rorev)
    {
        var earObject = root.AddChild("Ear");
        var ear = earObject.AddEar(EarRadius);
        var filter = earObject.Add<RorevNoteFilter>();
        filter.m_filterDisabled.Is(false);
        filter.m_rorevState.Reads(rorev.m_rorevState);
        filter.m_inputNote.Reads(ear.m_note);
        rorev.m_receivedNote.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(filter.m_filterNote, rorev.m_noteInteract);

        var hatching = earObject.AddChild("Hatching").Add<MelodyTrigger>();
        hatching.m_melody.Reads(settings.hatchMelody);
        hatching.m_noteToProcess.Reads(filter.m_filteredNote);
        filter.m_filterEggState.Fires(hatching.m_processNote);
        hatching.m_onComplete.Fires(rorev.m_hatch);

        var growing = earObject.AddChild("Growing").Add<MelodyTrigger>();
        growing.m_melody.Reads(settings.evolveMelody);
        growing.m_noteToProcess.Reads(filter.m_filteredNote);
        filter.m_filterLarvaState.Fires(growing.m_processNote);
        growing.m_onComplete.Fires(rorev.m_tadpole);

        var calling = earObject.Add<SingleNoteTrigger>();
        calling.m_note.Reads(settings.noteTrigger);
        calling.m_noteToProcess.Reads(filter.m_filteredNote);
        filter.m_filterMinionState.Fires(calling.m_checkNote);
        calling.m_onCorrectNote.Fires(rorev.m_useNote);

        AddRing(root, settings, rorev, hatching, growing, calling);
    }

    /// <summary>
    /// The ring about it shows what it waits for: the egg its hatch melody, the larva its evolve melody, the Minion its
    /// call; a dead one's empties.
    /// </summary>
    private static void AddRing(
        SceneObject root,
        RorevSettings settings,
        Rorev rorev,
        MelodyTrigger hatching,
        MelodyTrigger growing,
        SingleNoteTrigger calling
    )
    {
        var shape = MelodyVisuals.Rorev;
        Melody[] melodies = [settings.hatchMelody.value!, settings.evolveMelody.value!];
        var icons = Math.Max(1, melodies.Max(melody => melody.patterns[0].notes.Count));
        var manager = NoteRings.AddRingBody(root, icons, shape);
        VaruvaCallSign.AddTo(manager, rorev);
        var ring = manager.SceneObject.Add(new MelodyPatternVisual_Varuva { m_MPV_Manager = manager });
        ring.TakesShape(shape);
        ring.m_HatchMelody.Reads(settings.hatchMelody);
        ring.m_EvolveMelody.Reads(settings.evolveMelody);
        ring.m_RorevState.Reads(rorev.m_rorevState);
        ring.m_RorevNoteTrigger.Reads(settings.noteTrigger);
        ring.m_HatchTimeoutNormalized.Reads(hatching.m_timeoutElapsedTimeNormalized);
        ring.m_EvolveTimeoutNormalized.Reads(growing.m_timeoutElapsedTimeNormalized);
        hatching.m_onCorrectNote.Fires(ring.m_OnHatchCorrectNote);
        hatching.m_onWrongNote.Fires(ring.m_OnHatchWrongNote);
        hatching.m_onPatternTimeout.Fires(ring.m_OnHatchTimeout);
        growing.m_onCorrectNote.Fires(ring.m_OnEvolveCorrectNote);
        growing.m_onWrongNote.Fires(ring.m_OnEvolveWrongNote);
        growing.m_onPatternTimeout.Fires(ring.m_OnEvolveTimeout);
        calling.m_onCorrectNote.Fires(ring.m_OnExpectedNote);
        rorev.m_onStart.Fires(ring.m_RorevStart);
        rorev.m_onReset.Fires(ring.m_RorevStart);
        rorev.m_onStateChange.Fires(ring.m_OnStateChange);
    }

    /// <summary>
    /// A Minion wishes to follow from birth, and does once it has finished becoming one; it takes a place in Verir's
    /// formation and swims to it. Two of one identifier that follow close together fuse: the one that found the other
    /// takes its notes, and the other dies. An egg or a larva that is pushed drifts back to where it lay.
    /// </summary>
    private static RorevFusionCondition AddFollowing(
        SceneObject root,
        RorevSettings settings,
        Rorev rorev,
        RorevVisuals visuals,
        Collider collider,
        RigidBody body,
        bool follows
    )
    {
        var following = root.AddChild("Following");
        var condition = following.Add(new RorevFollowCondition { m_followDelay = 0.5f });
        condition.m_follow.Is(follows);
        condition.m_rorevState.Reads(rorev.m_rorevState);
        condition.m_isInTransitionAnimation.Reads(visuals.m_inTransitionAnimation);
        // Looked at again once it has finished becoming a Minion, not as it starts to, so that no tadpole is seen to
        // follow; as it comes a Minion already, or back from a save; and as it dies.
        visuals.m_evolveAnimationComplete.Fires(condition.m_checkFollowCondition);
        rorev.m_onStart.Fires(condition.m_checkFollowCondition);
        rorev.m_onReset.Fires(condition.m_checkFollowCondition);
        rorev.m_onDeath.Fires(condition.m_checkFollowCondition);

        var target = following.Add(new RorevTarget { m_rorevRoot = root.Transform });
        target.m_follow.Reads(condition.m_shouldFollowVerir);

        var mover = root.AddChild("Mover");
        var swim = mover.Add<RorevFollowMovementInput>();
        swim.m_target.Reads(target.m_target);
        swim.m_targetRadius.Reads(target.m_targetRadius);
        swim.m_maxSpeed.Reads(Speed);
        swim.m_acceleration.Reads(Accelerating);
        swim.m_maxDistance.Reads(Reach);

        var drawn = mover.Add(new AttractorMovementInput());
        drawn.m_maxSpeed.Reads(Speed);
        drawn.m_acceleration.Reads(Accelerating);
        drawn.m_maxDistance.Reads(Reach);
        drawn.rorevPupils = root.GetInChildren<RorevPupilController>();

        var home = mover.Add(
            new RorevEggMovementInput
            {
                m_movementSettings = new MovementSettings
                {
                    maxSpeed = 1.5f,
                    acceleration = 4,
                    deceleration = 8,
                },
            }
        );
        home.m_rorevState.Reads(rorev.m_rorevState);

        var movement = mover.Add(
            new RigidbodyMovement
            {
                m_targetRigidbody = body,
                m_updateType = UpdateType.FixedUpdate,
                updateFrequently = true,
            }
        );
        // The young one's pull home goes last, so that a follower's slowing down without a target does not hold it.
        movement.m_inputs.items = [swim, drawn, home];

        // On the root, which is what the formation knows as the follower.
        var fusion = root.Add(new RorevFusionCondition { m_rorevRoot = root.Transform, m_rorevCollider = collider });
        fusion.m_rorevId.Reads(settings.identifier);
        fusion.m_fusionDistance.Reads(Fusing);
        fusion.m_fusionDuration.Reads(FusingFor);
        fusion.m_distanceToTarget.Reads(swim.m_distanceToTarget);
        fusion.m_remainingNotes.Reads(rorev.m_noteCount);
        rorev.m_notesToAdd.Reads(fusion.m_notesToAdd);
        fusion.m_onFusionSurvived.Fires(rorev.m_addNotes);
        fusion.m_onFusionDeath.Fires(rorev.m_die);
        return fusion;
    }
}
