using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A soft pod on a tether with a little propeller on its crown, in one line: <c>room.AddSoftObstacle(at, radius: 0.8f,
/// seed: 1)</c>. It turns its propeller lazily and bobs; Verir swims into it and it gives, bumps him softly away and
/// whirls its propeller up with a burst of chips and a soft whirr, which winds down again. Notes pass through it.
/// </summary>
public static class SoftObstacles
{
    /// <summary>How far the pod may drift from where it is tethered.</summary>
    private const float Tether = 0.35f;

    /// <param name="local">From the room's centre.</param>
    public static SoftObstacleController AddSoftObstacle(this Room room, Vector2 local, float radius, int seed)
    {
        var chance = new RandomSource(seed * 7919 + 3);
        var (podArt, bladeArt) = SoftObstacleArt.For(room.Palette);
        var root = room.Root.AddChild("Soft obstacle", local.WithZ(0));
        var anchor = root.Add(new RigidBody { Kind = BodyKind.Static });

        var pod = root.AddChild("Pod").On(GameLayers.ObstacleSoft);
        pod.Transform.LocalScale = new Vector3(radius);
        pod.Transform.LocalRotation = Quaternion.AboutZ(chance.Range(-12f, 12f));
        pod.Add(
            new RigidBody
            {
                Kind = BodyKind.Dynamic,
                Mass = 1.2f,
                Drag = 3,
            }
        );
        pod.Add(new CircleCollider { Radius = 0.9f });
        pod.Add(new CollisionEntity { m_collisionLayer = CollisionLayer.ObstacleSoft });
        pod.Add(
            new DistanceJoint
            {
                ConnectedBody = anchor,
                Distance = Tether,
                IsRope = true,
            }
        );
        var pool = pod.AddChild("Pool", new Vector3(0, -0.15f, 0))
            .AddSprite(ParticleArt.Glow, SoftObstacleArt.Order - 1);
        (pool.Color, pool.Transform.LocalScale) = (Hues.Foreground.WithAlpha(0.45f), new Vector3(1.3f, 1.1f, 1));
        pod.AddSprite(podArt, SoftObstacleArt.Order);

        var hub = pod.AddChild("Hub", SoftObstacleArt.HubAt.WithZ(0));
        var propeller = hub.AddChild("Propeller");
        propeller.Transform.LocalRotation = Quaternion.AboutZ(chance.Range(0f, 180f));
        foreach (var degrees in new[] { 0f, 180f })
        {
            var blade = propeller.AddChild("Blade");
            blade.Transform.LocalRotation = Quaternion.AboutZ(degrees);
            blade.Transform.LocalScale = new Vector3(0.85f);
            blade.AddSprite(bladeArt, SoftObstacleArt.Order + 1);
        }

        var spin = hub.Add(
            new SoftObstacleController
            {
                m_Propeller = propeller.Transform,
                m_IdleSpeed = 40 + chance.Range(0f, 30f),
                m_CollisionSpeed = 900,
                m_SpeedDecayMultiplier = 0.45f,
            }
        );
        var bumped = pod.Add<CollisionEvents>();
        bumped.m_enter.Fires(spin.m_CollisionEvent);

        var chips = hub.AddParticles(
            "Chips",
            ParticleArt.Shining(ParticleArt.Dot, SoftObstacleArt.Order + 2),
            new ParticleSystem
            {
                Duration = 0.2f,
                Bursts = [10],
                MaxParticles = 10,
                Shape = EmitterShape.Ring(0.5f, ArcMode.BurstSpread),
                StartLifetime = (0.3f, 0.6f),
                StartSize = (0.06f, 0.14f),
                StartSpeed = (1, 2.2f),
                StartColor = room.Palette.Glow,
                ColorOverLife = ColorOverLife.Fade(0, 0.9f),
            }
        );
        spin.m_OnSpin.Fires(hub.Add(new CallPlayParticleFlow { m_Particles = chips }).m_Event);
        var whirr = hub.AddChild("Whirr").Add<AudioSfx>();
        whirr.m_audioEvent.Is(SoftObstacleSounds.Whirr);
        whirr.m_externalVolume.Is(1);
        spin.m_OnSpin.Fires(whirr.m_playSfx);
        return spin;
    }
}
