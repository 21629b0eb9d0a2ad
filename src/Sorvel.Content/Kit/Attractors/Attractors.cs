using Sorvel.Game;
using Sorvel.Game.Save;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Places that call a creature to themselves: <c>room.AddTwoRockAttractor(at, holds: plate.Centre)</c>. An attractor
/// hears the notes sung about it; the first creature that it hears sing its own note, such as a Varuva that Verir
/// presses or calls, swims to the hold and stays there, and the attractor takes no other until it lets that one go at
/// its release note. Verir's own notes never call him. A Varuva that it takes is parked: it leaves Verir's formation
/// for good, and the level's save keeps it where it rests.
/// </summary>
public static class Attractors
{
    /// <summary>How far from its middle the attractor's ear reaches: a wave that touches it is heard.</summary>
    public const float EarRadius = 1.2f;

    /// <summary>Seconds between hearing a creature and calling it, so that the creature's own song is seen first.</summary>
    public const float CallDelay = 0.3f;

    /// <summary>A restored Varuva this near the hold counts as held.</summary>
    public const float HoldReach = 0.8f;

    /// <summary>The rocks' idle spin, in degrees a second.</summary>
    public const float Spin = 24;

    /// <summary>Where the rocks stand apart while they wait, each to its own side of the middle.</summary>
    public const float Apart = 0.95f;

    /// <summary>An attractor that hears at <paramref name="at"/> and holds its creature at <paramref name="holds"/>.</summary>
    /// <param name="at">In the world, within the room.</param>
    /// <param name="holds">In the world; by default where it hears.</param>
    /// <param name="release">The note that lets its creature go; without one it keeps what it takes.</param>
    /// <param name="parks">Otherwise a Varuva that it takes still counts as following Verir.</param>
    public static NoteAttractor AddAttractor(
        this Room room,
        Vector2 at,
        Vector2? holds = null,
        Note? release = null,
        bool parks = true,
        string name = "attractor"
    )
    {
        if (!room.Holds(at) || holds is { } place && !room.Holds(place))
            throw new ArgumentOutOfRangeException(nameof(at), $"the attractor {name} is not all in {room}.");
        return Attract(
            room.Root.AddChild($"Attractor {name}", (at - room.Centre).WithZ(0)),
            holds ?? at,
            release,
            parks
        );
    }

    /// <summary>
    /// The two-rock attractor: two rocks that spin apart in bubbles while it waits, and that stop, straighten and close
    /// into one body, lit within, as it calls a creature; a line of light joins them, and a field of light reaches from
    /// them to the hold. When the creature is let go they break apart and spin up again.
    /// </summary>
    /// <inheritdoc cref="AddAttractor"/>
    public static TwoRockAttractor AddTwoRockAttractor(
        this Room room,
        Vector2 at,
        Vector2 holds,
        Note? release = null,
        string name = "two-rock attractor"
    )
    {
        var attraction = room.AddAttractor(at, holds, release, parks: true, name);
        var root = attraction.Root;
        var palette = room.Palette;
        var order = AttractorArt.Order;

        var field = root.AddChild("Field");
        var toHold = holds - at;
        field.Transform.LocalRotation = Quaternion.AngleAxis(Bearing(toHold), Vector3.UnitZ);
        field.Add(
            new SpriteRenderer
            {
                Sprite = AttractorArt.Field(toHold.Length()),
                SortingOrder = order - 2,
                SharedMaterial = AttractorArt.FieldMaterial.Value,
                Color = palette.Glow,
            }
        );
        field.Active = false;

        var rocks = attraction.DressWithRocks(root, toHold, palette, attractionFX: field);
        return new TwoRockAttractor(attraction, rocks);
    }

    /// <summary>Where a stream of motes runs from the rocks to the hold: not where they close round the hold itself.</summary>
    private const float StreamReach = 0.5f;

    /// <summary>
    /// Dresses an attractor in the two rocks, which spin at <paramref name="owner"/> while it waits and close there,
    /// with the creature's note riding on it, as it calls one; they part as it lets the creature go.
    /// </summary>
    /// <param name="toHold">From the rocks to the hold; zero where they close round the hold itself.</param>
    /// <param name="attractionFX">What lights up as they close, if anything.</param>
    internal static Attractor2RPieces DressWithRocks(
        this NoteAttractor attraction,
        SceneObject owner,
        Vector2 toHold,
        Palette palette,
        SceneObject? attractionFX = null
    )
    {
        var rocks = owner.Add(
            new Attractor2RPieces
            {
                gradesxSec = Spin,
                alignSpeed = Curve.EaseInOut(),
                unionSpeed = Curve.Smooth((0, 0), (0.75f, 1.06f), (1, 1)),
                AlignTime = 0.6f,
                unionTime = 0.7f,
                AttractionVfxTime = 0.8f,
                attractionFX = attractionFX,
            }
        );
        (rocks.negativeRock, rocks.negativeBubble, rocks.negativePS) = Rock(owner, "Negative", -1, palette);
        (rocks.positiveRock, rocks.positiveBubble, rocks.positivePS) = Rock(owner, "Positive", 1, palette);
        rocks.attractionLine = owner
            .AddChild("Line")
            .AddGlowingLine([Vector2.Zero, Vector2.Zero], palette.Glow.WithAlpha(0.85f), core: 0.03f);
        rocks.attractionLine.SortingOrder = AttractorArt.Order + 1;

        var lights = owner.AddChild("Lights");
        rocks.m_Particles_Burst = lights.AddBurst(
            "Closing",
            palette.Glow,
            18,
            1.6f,
            AttractorArt.Order + 3,
            ring: 0.3f
        );
        rocks.atractorBreakPS = lights.AddBurst(
            "Parting",
            palette.Light.Toward(palette.Glow, 0.5f),
            12,
            1.1f,
            AttractorArt.Order + 3,
            ring: 0.3f
        );
        rocks.conservationPS = Seam(lights, palette.Glow);
        if (toHold.Length() > StreamReach)
            rocks.attractionPS = Stream(lights, toHold, palette.Glow);
        var hold = attraction.Hold.SceneObject;
        rocks.rorevglow = hold.AddBurst(
            "Held",
            Hues.Pearl.WithAlpha(0.8f),
            10,
            0.7f,
            AttractorArt.Order + 3,
            ring: 0.3f
        );
        rocks.rorevBreakPS = hold.AddBurst(
            "Let go",
            Hues.Pearl.WithAlpha(0.6f),
            8,
            0.9f,
            AttractorArt.Order + 3,
            ring: 0.3f
        );

        // The rocks close on the creature as the attractor takes it, and part as it lets it go.
        var animation = owner.Add(
            new AttractorAnimController { m_attractor2RPieces = rocks, m_attractor = attraction.Attractor }
        );
        attraction.Takes.Fires(animation.m_attractEvent);
        attraction.LetsGo.Fires(animation.m_leaveEvent);
        var binding = attraction.Root.Get<AttractorHold>()!;
        binding.Rocks = rocks;
        return rocks;
    }

    private static NoteAttractor Attract(SceneObject root, Vector2 holds, Note? release, bool parks)
    {
        var ear = root.AddChild("Ear");
        ear.Add(new CircleCollider { Radius = EarRadius, IsTrigger = true });
        ear.Add(new CollisionEntity { m_collisionLayer = CollisionLayer.ObstacleNoteNotBreak });
        var detector = ear.Add(new CollisionDetector { updateEveryFrame = true });

        // Where the creature swims to: the attractor's own place, as the creature sees it.
        var hold = root.AddChild("Hold");
        hold.Transform.Position = holds.WithZ(0);
        var attractor = hold.Add(new Attractor { m_verirNote = release, m_delayAttract = CallDelay });
        attractor.m_collisionData.Reads(detector.m_collisionData);
        detector.m_onSoftCollisionEnter.Fires(attractor.m_onTriggerEnter);

        var binding = root.Add(
            new AttractorHold
            {
                Attractor = attractor,
                Parks = parks,
                Reach = HoldReach,
            }
        );
        attractor.m_onNoteTriggerVisible.Fires(binding.m_taken);
        root.Add(new SaveListener()).m_onRestorComplete.Fires(binding.m_restored);
        return new NoteAttractor(root, attractor, detector, hold.Transform);
    }

    /// <summary>
    /// Lets a plate that Varuva press forget, after a restore, a Varuva that stood on it and that the restore took
    /// away: such a plate, where an attractor parks its creature, would otherwise stay pressed by nothing.
    /// </summary>
    public static void ForgetsTheRestored(this Plate plate) =>
        plate
            .Root.Add(new SaveListener())
            .m_onRestorComplete.Fires(
                plate.Root.Add(new PlateRecount { Observer = plate.Observer, Surface = plate.Surface }).m_restored
            );

    /// <summary>Degrees counter-clockwise from +x.</summary>
    private static float Bearing(Vector2 way) => MathF.Atan2(way.Y, way.X) * 180 / MathF.PI;

    /// <summary>A rock to one side of the middle, in its bubble, with the motes that it sheds while it waits.</summary>
    private static (Transform, SceneObject, ParticleSystem) Rock(
        SceneObject root,
        string name,
        int side,
        Palette palette
    )
    {
        var rock = root.AddChild($"{name} rock", new Vector3(side * Apart, 0, 0));
        // A low glow behind each half, so that the rocks stand out from the floor that they float over.
        rock.AddChild("Glow")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    SortingOrder = AttractorArt.Order - 1,
                    SharedMaterial = Blends.Additive,
                    Color = palette.Glow.WithAlpha(0.2f),
                }
            )
            .Transform.LocalScale = new Vector3(0.9f);
        rock.Add(new SpriteRenderer { Sprite = AttractorArt.Rock(palette, side), SortingOrder = AttractorArt.Order });
        var bubble = rock.AddChild("Bubble");
        bubble.Add(
            new SpriteRenderer
            {
                Sprite = AttractorArt.Bubble,
                SortingOrder = AttractorArt.Order + 2,
                SharedMaterial = Blends.Additive,
                Color = palette.Glow.WithAlpha(0.55f),
            }
        );
        var motes = rock.AddParticles(
            "Motes",
            ParticleArt.Shining(ParticleArt.Dot, AttractorArt.Order + 3),
            new()
            {
                Loop = true,
                PlayOnActivation = true,
                Space = ParticleSpace.World,
                MaxParticles = 10,
                RateOverTime = 3,
                Shape = EmitterShape.Ring(0.55f),
                StartSpeed = (0.05f, 0.2f),
                StartLifetime = (1, 1.8f),
                StartSize = (0.03f, 0.07f),
                StartColor = palette.Glow.WithAlpha(0.7f),
                ColorOverLife = ColorOverLife.Fade(0.3f, 0.5f),
            }
        );
        return (rock.Transform, bubble, motes);
    }

    /// <summary>Sparks along the seam where the rocks have closed, for as long as they hold.</summary>
    private static ParticleSystem Seam(SceneObject owner, Color colour) =>
        owner.AddParticles(
            "Seam",
            ParticleArt.Shining(ParticleArt.Sparkle, AttractorArt.Order + 3),
            new()
            {
                Loop = true,
                Space = ParticleSpace.World,
                MaxParticles = 12,
                RateOverTime = 5,
                Shape = EmitterShape.Box(0.08f, 0.6f),
                StartSpeed = (0.05f, 0.25f),
                StartLifetime = (0.6f, 1.1f),
                StartSize = (0.05f, 0.1f),
                StartColor = colour.Toward(Color.White, 0.3f),
                ColorOverLife = ColorOverLife.Fade(0.1f, 0.6f),
            }
        );

    /// <summary>Motes that drift from the rocks to the hold while it holds, so that it is seen what holds the creature.</summary>
    private static ParticleSystem Stream(SceneObject owner, Vector2 toHold, Color colour) =>
        owner.AddParticles(
            "Stream",
            ParticleArt.Shining(ParticleArt.Dot, AttractorArt.Order + 3),
            new()
            {
                Loop = true,
                Space = ParticleSpace.World,
                MaxParticles = 16,
                RateOverTime = 6,
                Shape = EmitterShape.Cone(12, Bearing(toHold)),
                StartSpeed = toHold.Length() / 1.1f,
                StartLifetime = 1,
                StartSize = (0.04f, 0.08f),
                StartColor = colour.WithAlpha(0.75f),
                ColorOverLife = ColorOverLife.Fade(0.2f, 0.4f),
            }
        );
}
