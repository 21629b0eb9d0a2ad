using Sorvel.Game;
using Sorvel.Game.Save;

namespace Sorvel.Content;

/// <summary>
/// Notes that fly round a room, rebound off its membrane and off Verir, are turned back at any way out of it that stands
/// open, and tell of each meeting, in one line each:
/// <c>room.AddSprungNote(new Vector2(-2, 1), heading: new Vector2(1, 1), verir)</c>. There are three, each moved its
/// own way. A sprung note is bounced by the physics at a steady speed and is pushed back a little way when Verir meets
/// it; a steered note works its own way off the walls it has met, turning away from a path that would graze one, and
/// stops dead when Verir meets it, then gathers speed again; a carried note is bounced by the physics and only given
/// its speed. Each answers a wall with a tick and a few sparks, and Verir with a chime, a flare and a ring of sparks.
/// </summary>
public static class BounceNotes
{
    public const float Radius = 0.55f;

    /// <summary>Units a second: slower than Verir, so that a player can catch one.</summary>
    public const float Speed = 3;

    /// <summary>How far a sprung note is pushed back from Verir.</summary>
    public const float PushBack = 1.6f;

    /// <summary>Light, so that a note does not shove Verir about.</summary>
    private const float Mass = 0.2f;

    public static readonly Color SprungHue = Hues.Destruction;
    public static readonly Color SteeredHue = Hues.Conservation;
    public static readonly Color CarriedHue = Hues.Creation;

    /// <summary>A note that the physics bounces at a steady speed, pushed back a little way when Verir meets it.</summary>
    /// <param name="local">From the room's centre.</param>
    public static BouncingNote AddSprungNote(
        this Room room,
        Vector2 local,
        Vector2 heading,
        Verir verir,
        string name = "Sprung note"
    )
    {
        var (root, body, detector) = AddBody(room, local, name, bouncy: true);
        var bounce = root.Add(
            new Bounce
            {
                m_speed = Speed,
                m_verirBounceDistance = PushBack,
                m_direction = heading,
            }
        );
        Listen(detector, verir, bounce.m_playerTransform, bounce.m_collisionData, bounce.m_onCollisionDetected);
        return Dress(root, body, bounce, detector, bounce.m_onVerirCollision, verir, SprungHue);
    }

    /// <summary>A note that steers its own way off the walls that it meets, and stops dead when Verir meets it.</summary>
    public static BouncingNote AddSteeredNote(
        this Room room,
        Vector2 local,
        Vector2 heading,
        Verir verir,
        string name = "Steered note"
    )
    {
        var (root, body, detector) = AddBody(room, local, name, bouncy: false);
        var mover = root.AddChild("Mover");
        var steer = mover.Add(
            new BounceNote
            {
                m_direction = heading,
                m_movementSettings = new MovementSettings { maxSpeed = Speed, acceleration = 2 * Speed },
            }
        );
        Listen(detector, verir, steer.m_playerTransform, steer.m_collisionData, steer.m_onCollisionDetected);
        // It answers at once, so it is always ready for the next contact.
        detector.m_onHardCollisionEnter.Fires(steer.m_eventContinue);
        AddMovement(mover, body, steer);
        root.Require<NoteKeptIn>().Steered = steer;
        return Dress(root, body, steer, detector, steer.m_onVerirCollision, verir, SteeredHue);
    }

    /// <summary>A note that the physics bounces, given only its speed by its mover.</summary>
    public static BouncingNote AddCarriedNote(
        this Room room,
        Vector2 local,
        Vector2 heading,
        Verir verir,
        string name = "Carried note"
    )
    {
        var (root, body, detector) = AddBody(room, local, name, bouncy: true);
        var mover = root.AddChild("Mover");
        var carry = mover.Add(
            new BounceNoteMovement
            {
                m_direction = heading,
                m_movementSettings = new MovementSettings
                {
                    minSpeed = Speed,
                    maxSpeed = Speed,
                    acceleration = 2 * Speed,
                },
            }
        );
        Listen(detector, verir, carry.m_playerTransform, carry.m_collisionData, carry.m_onCollisionDetected);
        AddMovement(mover, body, carry);
        return Dress(root, body, carry, detector, carry.m_onVerirCollision, verir, CarriedHue);
    }

    /// <summary>
    /// What fires once Verir has caught every one of the notes. Nothing of a catch is saved, so the level's restore,
    /// after a death or a quit, lets every note go again: a room that they open keeps its way by a saved node of its own.
    /// </summary>
    public static OutputEvent AddCatch(this Room room, IReadOnlyList<BouncingNote> notes)
    {
        var root = room.Root.AddChild("Catch");
        var catching = root.Add(new NoteCatch { Looks = [.. notes.Select(note => note.Look)] });
        var restores = root.Add<SaveListener>();
        foreach (var note in notes)
            restores.m_onRestorComplete.Fires(note.Look.m_release);
        restores.m_onRestorComplete.Fires(catching.m_release);
        return catching.m_onAllCaught;
    }

    /// <summary>Each kind of note learns of a contact from its detector, and tells Verir by his transform.</summary>
    private static void Listen(
        CollisionDetector detector,
        Verir verir,
        InputTransform player,
        InputCollisionData contact,
        InputEvent collided
    )
    {
        player.Is(verir.Transform);
        contact.Reads(detector.m_collisionData);
        detector.m_onHardCollisionEnter.Fires(collided);
    }

    private static (SceneObject Root, RigidBody Body, CollisionDetector Detector) AddBody(
        Room room,
        Vector2 local,
        string name,
        bool bouncy
    )
    {
        // Beside the room rather than under it, as the bouncer is, so that the order of what the room updates stays.
        var scene = room.Root.Scene ?? throw new InvalidOperationException("The room is not in a scene.");
        var root = scene.Add(name, (room.Centre + local).WithZ(0)).On(GameLayers.BounceNote);
        var body = root.Add(
            new RigidBody
            {
                Kind = BodyKind.Dynamic,
                Mass = Mass,
                CollisionDetection = CollisionDetection.Continuous,
            }
        );
        // A note that the physics bounces loses nothing at a wall; one that steers itself needs no rebound.
        root.Add(
            new CircleCollider
            {
                Radius = Radius,
                Restitution = bouncy ? 1 : 0,
                Friction = 0,
            }
        );
        root.Add(new CollisionEntity { m_collisionLayer = CollisionLayer.BounceNote });
        var detector = root.Add(new CollisionDetector { updateEveryFrame = true });
        // Out of the room by an open way, it is turned back at the membrane's line, which a wall keeps it inside of.
        root.Add(
            new NoteKeptIn
            {
                Centre = room.Centre,
                Reach = room.Radius,
                Body = body,
            }
        );
        return (root, body, detector);
    }

    private static void AddMovement(SceneObject mover, RigidBody body, AbstractMovementInput input)
    {
        var movement = mover.Add(
            new RigidbodyMovement
            {
                m_targetRigidbody = body,
                m_updateType = UpdateType.FixedUpdate,
                updateFrequently = true,
            }
        );
        movement.m_inputs.items = [input];
    }

    /// <summary>The bead, its ring and halo, its sparks and its sounds, and what answers its meetings.</summary>
    private static BouncingNote Dress(
        SceneObject root,
        RigidBody body,
        Component mover,
        CollisionDetector detector,
        OutputEvent metVerir,
        Verir verir,
        Color hue
    )
    {
        var (bead, ring) = BounceNoteArt.For(hue);
        var halo = root.AddChild("Halo")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    SharedMaterial = Blends.Additive,
                    Color = hue.WithAlpha(0.45f),
                    SortingOrder = BounceNoteArt.Order - 1,
                }
            );
        halo.Transform.LocalScale = new Vector3(4.2f * Radius);
        var beadObject = root.AddChild("Bead");
        beadObject.Transform.LocalScale = new Vector3(Radius / 0.8f);
        beadObject.Add(new SpriteRenderer { Sprite = bead, SortingOrder = BounceNoteArt.Order });
        var ringObject = root.AddChild("Ring");
        ringObject.Transform.LocalScale = new Vector3(Radius / 0.8f);
        var ringSprite = ringObject.Add(
            new SpriteRenderer
            {
                Sprite = ring,
                SortingOrder = BounceNoteArt.Order + 1,
                Color = Color.White.WithAlpha(0.6f),
            }
        );

        var trail = root.AddChild("Trail").AddGlowingTrail(hue.WithAlpha(0.5f), lifetime: 0.35f, width: 1.2f * Radius);
        trail.SortingOrder = BounceNoteArt.Order - 2;
        var sparks = root.AddBurst("Sparks", hue.Toward(Hues.Pearl, 0.4f), 6, 1.6f, BounceNoteArt.Order + 2, Radius);
        var burst = root.AddBurst("Burst", hue.Toward(Hues.Pearl, 0.5f), 18, 3, BounceNoteArt.Order + 2, Radius);

        root.Add(
            new Animator
            {
                Controller = BounceNoteMotions.Controller,
                Phase = MathF.Abs(root.Transform.Position.X * 0.31f) % 1,
            }
        );
        var look = root.AddChild("Look")
            .Add(
                new BounceNoteLook
                {
                    Animator = root.Get<Animator>(),
                    Sparks = sparks,
                    Burst = burst,
                    Ring = ringSprite,
                    CaughtRing = hue.Toward(Hues.Pearl, 0.6f),
                    FreeRing = ringSprite.Color,
                }
            );
        look.m_collisionData.Reads(detector.m_collisionData);
        look.m_playerTransform.Is(verir.Transform);
        var tick = root.AddChild("Tick").Add<AudioSfx>();
        tick.m_audioEvent.Is(BounceNoteSounds.Tick);
        tick.m_externalVolume.Is(1);
        var chime = root.AddChild("Chime").Add<AudioSfx>();
        chime.m_audioEvent.Is(BounceNoteSounds.Chime);
        chime.m_externalVolume.Is(1);
        detector.m_onHardCollisionEnter.Fires(look.m_contact);
        look.m_onWall.Fires(tick.m_playSfx);
        metVerir.Fires(look.m_met, chime.m_playSfx);
        return new BouncingNote(root, body, mover, detector, metVerir, look);
    }
}
