using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A soft, glowing sea anemone that Verir bounces off, in one line: <c>hall.AddBouncer(new Vector2(-3, 2))</c>. It
/// throws him back harder than a membrane does, and answers each bounce: it squashes and springs back, its glow
/// flares, a puff of motes leaves its tips, and it says boing.
/// </summary>
public static class Bouncers
{
    public const float DefaultRadius = 1;

    /// <summary>Harder than a membrane's, so that the bouncer reads as springy.</summary>
    public const float BounceForce = 9;

    /// <param name="local">From the room's centre.</param>
    /// <param name="radius">Of the dome, which is what Verir meets.</param>
    /// <param name="skin">Of the dome, for a room whose notes it must not be mistaken for; by default a coral glow.</param>
    public static Bouncer AddBouncer(
        this Room room,
        Vector2 local,
        float radius = DefaultRadius,
        string name = "Bouncer",
        Color? skin = null
    )
    {
        // It stands in the scene beside the room rather than under it, so that what it updates each frame comes after
        // whatever the scene holds already, and leaves their order as it was.
        var scene = room.Root.Scene ?? throw new InvalidOperationException("The room is not in a scene.");
        var root = scene.Add(name, (room.Centre + local).WithZ(0)).On(GameLayers.ObstacleHard);
        root.Add(new CircleCollider { Radius = radius });
        root.Add(
            new CollisionEntity
            {
                m_collisionLayer = CollisionLayer.ObstacleHard,
                m_effectFlags = CollisionEffect.Bounce,
                m_bounceForce = BounceForce,
            }
        );
        // What it feels: whoever meets it is thrown off, since it carries the bounce.
        var detector = root.Add(new CollisionDetector { updateEveryFrame = true });

        var (body, crown) = BouncerArt.For(room.Palette, skin);
        var light = room.Palette.Glow.Toward(Hues.Pearl, 0.3f);
        var halo = root.AddChild("Halo")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    SharedMaterial = Blends.Additive,
                    Color = light.WithAlpha(0.45f),
                    SortingOrder = BouncerArt.Order - 1,
                }
            );
        halo.Transform.LocalScale = new Vector3(3.2f * radius);

        // The body squashes about its foot, so the foot stays on the floor it stands on.
        var pivot = root.AddChild("Body", new Vector3(0, -0.9f * radius, 0));
        pivot.Transform.LocalScale = new Vector3(radius);
        pivot
            .AddChild("Dome", new Vector3(0, 0.9f, 0))
            .Add(new SpriteRenderer { Sprite = body, SortingOrder = BouncerArt.Order });
        var tentacles = pivot.AddChild("Crown", (BouncerArt.CrownAt + new Vector2(0, 0.9f)).WithZ(0));
        tentacles.Add(new SpriteRenderer { Sprite = crown, SortingOrder = BouncerArt.Order + 1 });

        var puff = root.AddParticles(
            "Puff",
            ParticleArt.Shining(ParticleArt.Dot, BouncerArt.Order + 2),
            new()
            {
                Bursts = [14],
                Space = ParticleSpace.World,
                Shape = EmitterShape.Ring(0.9f * radius),
                StartLifetime = (0.5f, 0.9f),
                StartSpeed = (0.6f, 1.6f),
                StartSize = (0.08f, 0.18f),
                StartColor = light.WithAlpha(0.9f),
                SizeOverLife = Curve.Linear(1, 0.3f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.05f, @out: 0.6f),
            }
        );

        root.Add(new Animator { Controller = BouncerMotions.Controller, Phase = (local.X * 0.37f) % 1 });
        var animations = root.Add(new Bouncer_animMgr());
        var answer = root.Add(new BounceParticles { m_BounceParticle = puff });
        var sound = root.AddChild("Boing").Add<AudioSfx>();
        sound.m_audioEvent.Is(BouncerSounds.Boing);
        sound.m_externalVolume.Is(1);
        detector.m_onHardCollisionEnter.Fires(animations.bounceEvent, answer.m_BounceEvent, sound.m_playSfx);
        return new Bouncer(root, animations, detector);
    }
}
