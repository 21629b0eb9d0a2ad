/*
 * Fills the scene once, in the constructor, and then leaves it to its components. Definition wraps
 * that constructor as a factory, and the properties keep handles on the zones, the beam and the
 * thrower. Helpers such as Rock and Zone add to the scene themselves, while Ball returns a loose
 * object that the caller must add or hand on. Motion starts later: Impulse sets a body's speed on
 * its first tick, and LineEnd redraws rope and ray after the ticks.
 */
namespace Sorvel.Content;

/// <summary>
/// Bodies, triggers, casts, lines and bloom. Pearls bounce round a bubble and light the figures that they cross; a
/// press drops another, and confirming launches a comet.
/// </summary>
public sealed class EngineTrial
{
    private readonly Scene scene;

    private EngineTrial(Scene scene)
    {
        this.scene = scene;
        TrialStage.AddCamera(scene);
        TrialStage.AddSky(scene);
        TrialStage.AddBubble(scene, Palette.Storm);

        Rock(at: new(-3.2f, 3.6f), radius: 1.1f);
        Rock(at: new(4.6f, 2.4f), radius: 0.8f);
        Paddle(at: new(0.4f, -4.4f));
        Tether(at: new(1.2f, 4.6f));
        Beam = Lighthouse(at: new(-0.4f, 0.4f));

        var star = Figures.Star(5, outer: 1.7f, inner: 0.75f);
        // The spread gives the collider its own copy of the points, so it shares no array with the
        // rim drawn from the same star.
        Star = Zone(at: new(-4.6f, -1.6f), star, new PolygonCollider { Points = [.. star] }, Hues.Creation);
        Ring = Zone(
            at: new(4.4f, -1.8f),
            Figures.Circle(1.3f),
            new CircleCollider { Radius = 1.3f },
            Hues.Conservation
        );

        // Nine steps of 40 degrees fill the circle of radius 7. Radii cycle through 0.24, 0.28 and
        // 0.32, and each pearl sets off 130 degrees round from its outward direction, so it cuts
        // inwards at a slant.
        for (var i = 0; i < 9; i++)
        {
            var pearl = scene.Add(Ball("Pearl", 0.24f + 0.04f * (i % 3), Color.White, trail: 0.35f));
            pearl.Transform.Position = (Vectors.Direction(40 * i) * 7).WithZ(0);
            pearl.Add(new Impulse { Velocity = Vectors.Direction(40 * i + 130) * 3 });
        }

        var comet = Ball("Comet", 0.34f, Hues.Destruction, trail: 1);
        comet.Transform.Position = new Vector3(-7, 0.8f, 0);
        comet.Add(new Impulse { Velocity = new Vector2(11, 1.5f) });
        // Neither the ball nor the comet is added to the scene here; the thrower receives both
        // loose.
        Thrower = scene
            .Add("Thrower")
            .Add(new BallThrower { Ball = Ball("Ball", 0.4f, Hues.Creation, trail: 0.6f), Comet = comet });
    }

    public static SceneDefinition Definition { get; } = new("trial-engine", scene => new EngineTrial(scene));

    public LitZone Star { get; }
    public LitZone Ring { get; }
    public SweepingBeam Beam { get; }
    public BallThrower Thrower { get; }

    /// <summary>
    /// Size goes into the collider and the Look child while the root stays unscaled, so a radius of
    /// 0.4 gives a trail 0.52 wide. Pure white is a special case: its trail takes the storm glow at
    /// half alpha.
    /// </summary>
    private static SceneObject Ball(string name, float radius, Color color, float trail)
    {
        var ball = new SceneObject(name).On(GameLayers.Pushable);
        // Continuous detection keeps a small, quick body, such as the comet at about 11 units a
        // second, from slipping through a thin collider between steps.
        ball.Add(new RigidBody { CollisionDetection = CollisionDetection.Continuous });
        ball.Add(new CircleCollider { Radius = radius, Restitution = 1 });
        ball.AddGlowingTrail(
            color == Color.White ? Palette.Storm.Glow.WithAlpha(0.5f) : color,
            trail,
            width: 1.3f * radius
        );

        var look = ball.AddChild("Look");
        look.Transform.LocalScale = new Vector3(radius);
        look.AddSprite(TrialArt.Pearl, order: 2).Color = color;
        return ball;
    }

    /// <summary>
    /// Unlike Ball, this scales the whole object, so the unit collider and the sprite grow
    /// together. Whatever is attached to a rock inherits that scale.
    /// </summary>
    private SceneObject Rock(Vector2 at, float radius)
    {
        var rock = scene.Add("Rock", at.WithZ(0)).On(GameLayers.ObstacleHard);
        rock.Transform.LocalScale = new Vector3(radius);
        rock.Add(new CircleCollider { Radius = 1 });
        rock.AddSprite(TrialArt.Rock, order: 1);
        return rock;
    }

    private void Paddle(Vector2 at)
    {
        var size = new Vector2(3.4f, 0.5f);
        var paddle = scene.Add("Paddle", at.WithZ(0)).On(GameLayers.ObstacleHard);
        paddle.Add(new RigidBody { Kind = BodyKind.Kinematic });
        paddle.Add(new BoxCollider { Size = size });
        paddle.AddSprite(TrialArt.Slab(size), order: 1);
        paddle.Add(
            new RotateObjectOnEvent
            {
                m_save = false,
                objectToRotate = paddle.Transform,
                rotationValue = 35,
                rotationTime = 4,
                updateEveryFrame = true,
            }
        );
    }

    /// <summary>
    /// The moon starts exactly 1.9 to the right of the post with its speed at right angles to the
    /// rope, so the joint bends its path into a swing.
    /// </summary>
    private void Tether(Vector2 at)
    {
        const float Length = 1.9f;
        var post = Rock(at, radius: 0.3f).Add(new RigidBody { Kind = BodyKind.Static });
        var moon = scene.Add(Ball("Moon", 0.3f, Hues.Conservation, trail: 0.9f));
        moon.Transform.Position = (at + new Vector2(Length, 0)).WithZ(0);
        moon.Add(new DistanceJoint { ConnectedBody = post, Distance = Length });
        moon.Add(new Impulse { Velocity = new Vector2(0, 5) });

        var rope = moon.AddGlowingLine([at, at], Hues.Conservation.WithAlpha(0.5f), core: 0.025f);
        // The rope belongs to the moving moon; in local space its post end would be dragged along.
        // LineEnd moves just the last point.
        rope.UsesWorldSpace = true;
        moon.Add(new LineEnd { Line = rope });
    }

    private SweepingBeam Lighthouse(Vector2 at)
    {
        var lamp = scene.Add("Lighthouse", at.WithZ(0));
        lamp.Transform.LocalScale = new Vector3(0.7f);
        lamp.AddSprite(ParticleArt.Dot, order: 3);

        var spot = lamp.AddChild("Spot");
        spot.AddSprite(ParticleArt.Sparkle, order: 3).Color = Hues.WarmStar;
        var line = lamp.AddGlowingLine([at, at], Hues.WarmStar, core: 0.03f);
        // World space keeps the lamp's 0.7 scale out of the ray, whose end follows the spot that
        // SweepingBeam places.
        line.UsesWorldSpace = true;
        spot.Add(new LineEnd { Line = line });
        return lamp.Add(new SweepingBeam { Spot = spot.Transform });
    }

    private LitZone Zone(Vector2 at, Vector2[] outline, Collider shape, Color color)
    {
        var zone = scene.Add("Zone", at.WithZ(0)).On(GameLayers.ObstacleSoft);
        // As a trigger, the shape reports what crosses it to LitZone without stopping it.
        zone.Add(shape).IsTrigger = true;

        var glow = zone.AddChild("Glow");
        glow.Transform.LocalScale = new Vector3(3.2f);
        return zone.Add(
            new LitZone
            {
                Color = color,
                Rim = zone.AddGlowingLine(outline, color, loop: true),
                Glow = glow.AddSprite(ParticleArt.Glow, order: -1),
            }
        );
    }

    private sealed class Impulse : Component
    {
        public Vector2 Velocity;

        protected override void OnFirstTick() => SceneObject.Require<RigidBody>().Velocity = Velocity;
    }

    /// <summary>Keeps a line's last point on this object.</summary>
    private sealed class LineEnd : Component
    {
        /// <summary>
        /// Must be set by the creator, have at least one point and use world space, since a world
        /// position is written into it.
        /// </summary>
        public LineRenderer Line = null!;

        protected override void LateTick() => Line.Points[^1] = Transform.Position;
    }
}
