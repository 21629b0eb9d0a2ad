/*
 * Checks what the particle modules compute by reading the particles themselves, with no renderer
 * involved. Two tables hold the cases for the theories: Motions pairs a change of settings with
 * the place reached after a second, and Shapes pairs an emitter shape with a rule for the
 * particle's place and direction at birth. Play spawns and starts a system, and WatchFor runs the
 * frames and returns the first particle as it stands after the last of them. The remaining tests
 * cover bursts, values over life and noise.
 */
namespace Sorvel.Tests;

public sealed class ParticleModuleTests : GameTest
{
    /// <summary>Each changes one particle that sets out from (1, 0) along +x at a unit a second.</summary>
    private static readonly Dictionary<string, (Action<ParticleSystem> Change, Vector2 AfterOneSecond)> Motions = new()
    {
        ["plain"] = (_ => { }, new(2, 0)),
        ["switched off"] = (s => s.VelocityOverLife.Linear = new(Y: 5), new(2, 0)),
        ["linear"] = (s => s.VelocityOverLife = new() { Linear = new(Y: 2), SpeedModifier = 0.5f }, new(1.5f, 1)),
        ["orbit"] = (s => (s.StartSpeed, s.VelocityOverLife) = (0, new() { Orbital = new(Z: 450) }), new(0, 1)),
        ["orbit elsewhere"] = (
            s => (s.StartSpeed, s.VelocityOverLife) = (0, new() { Orbital = new(Z: 180), OrbitalOffset = new(X: 2) }),
            new(3, 0)
        ),
        ["drawn in"] = (s => (s.StartSpeed, s.VelocityOverLife) = (0, new() { Radial = -7 }), new(0, 0)),
        ["limited"] = (s => s.VelocityLimit = new() { Limit = 0.25f }, new(1.25f, 0)),
        ["limited by axis"] = (
            s => s.VelocityLimit = new() { SeparateAxes = true, AxisLimits = new(X: 0.5f) },
            new(1.5f, 0)
        ),
        ["drag"] = (s => s.VelocityLimit = new() { Dampen = 0.1f }, new(1.303f, 0)),
        ["world space"] = (
            s =>
            {
                (s.Space, s.Transform.LocalScale) = (ParticleSpace.World, new Vector3(2));
                // The system's own transform acts first: start (1, 0) and speed (1, 0) become (0,
                // 2) and (0, 2) through the scale of 2 and the quarter turn, which gives (0, 4)
                // after a second. The world-space velocity adds (1, 0), neither turned nor scaled.
                s.Transform.Rotation = Quaternion.AboutZ(90);
                s.VelocityOverLife = new() { Linear = new(X: 1), Space = ParticleSpace.World };
            },
            new(1, 4)
        ),
    };

    /// <summary>
    /// Holds gets the place of birth and the velocity. The half ring reaches from 2 * (1 - 0.25) =
    /// 1.5 to 2. The frame has half sides of 2 and 1 and bears particles only on its outline, so
    /// the larger of |x| / 2 and |y| is 1. The donut is measured from the circle of radius 3 inside
    /// its tube. Limits are a little wide to allow for rounding.
    /// </summary>
    private static readonly Dictionary<string, (EmitterShape Shape, Func<Vector3, Vector3, bool> Holds)> Shapes = new()
    {
        ["half ring"] = (
            new()
            {
                Radius = 2,
                RadiusThickness = 0.25f,
                Arc = 180,
            },
            (at, way) => at.Length() is >= 1.49f and <= 2.01f && at.Y >= 0 && Vectors.Angle(at, way) < 0.1f
        ),
        ["sphere"] = (
            new()
            {
                Type = EmitterShapeType.Sphere,
                Radius = 2,
                RadiusThickness = 0,
            },
            (at, _) => MathF.Abs(at.Length() - 2) < 0.01f && at.Z != 0
        ),
        ["cone"] = (EmitterShape.Cone(10, heading: 180), (_, way) => Vectors.Angle(way, -Vector3.UnitX) <= 10.01f),
        ["frame"] = (
            new()
            {
                Type = EmitterShapeType.Box,
                Scale = new(4, 2, 0),
                BoxThickness = default,
            },
            (at, _) => MathF.Abs(MathF.Max(MathF.Abs(at.X) / 2, MathF.Abs(at.Y)) - 1) < 0.01f
        ),
        ["edge"] = (EmitterShape.Edge(6), (at, way) => MathF.Abs(at.X) <= 3 && way.IsNear(Vector3.UnitY)),
        ["donut"] = (
            new()
            {
                Type = EmitterShapeType.Donut,
                Radius = 3,
                DonutRadius = 0.5f,
            },
            (at, _) => new Vector2(at.XY.Length() - 3, at.Z).Length() <= 0.51f
        ),
    };

    /// <summary>
    /// Only the names go to the runner, and the test looks up the rest, since delegates cannot be
    /// serialised as theory data. A new table entry becomes a test without further work.
    /// </summary>
    public static TheoryData<string> MotionNames => [.. Motions.Keys];
    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    [Theory]
    [MemberData(nameof(MotionNames))]
    public void Modules_move_a_particle(string name)
    {
        var system = Play(
            new()
            {
                Bursts = [1],
                StartLifetime = 2,
                StartSpeed = 1,
                Shape = { Arc = 0, Position = Vector3.UnitX },
            }
        );
        // The change comes after Play but before the first frame. The burst is not out yet, so
        // even a new StartSpeed still applies to it.
        Motions[name].Change(system);

        Assert.Equal(1, WatchFor(system, seconds: 1).Age, 1e-3f);
        // For example, "linear" moves by (1, 2) * 0.5 and ends at (1.5, 1), and "orbit" turns 450
        // degrees, a full circle and a quarter. "drawn in" must stop at the centre instead of
        // shooting through. "drag" fits a steady loss of a tenth of the speed per thirtieth of a
        // second: (1 - 0.9^30) / (30 * -ln 0.9) = 0.303.
        Near.Equal(Motions[name].AfterOneSecond, system.Particles[0].Position.XY, within: 0.01f);
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Shapes_bear_particles_where_they_say(string name)
    {
        var system = Play(
            new()
            {
                Bursts = [200],
                StartSpeed = 1,
                Shape = Shapes[name].Shape,
            }
        );
        Frames();

        Assert.Equal(200, system.Particles.Length);
        foreach (var each in system.Particles)
            Assert.True(Shapes[name].Holds(each.Position - each.Velocity * each.Age, each.Velocity));
    }

    [Fact]
    public void A_spread_burst_is_spaced_evenly_and_can_face_outward()
    {
        var system = Play(new() { Bursts = [4], Shape = { ArcMode = ArcMode.BurstSpread, AlignToDirection = true } });
        Frames();

        // A particle flying along +x is turned by -90, read as 270, because the picture's upper
        // side faces outward. Rounding comes before wrapping, so a tiny negative angle does not
        // end up near 360.
        Assert.Equal(
            [270, 0, 90, 180],
            system.Particles.ToArray().Select(each => Maths.Repeat(MathF.Round(each.Rotation.Z), 360))
        );
    }

    [Fact]
    public void Colour_size_and_rotation_follow_the_particles_life()
    {
        var system = Play(
            new()
            {
                Bursts = [1],
                StartLifetime = 2,
                StartSize = 4,
                StartColor = new Color(1, 0.5f, 0),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 1),
                SizeOverLife = Curve.Linear(1, 0.5f),
                RotationOverLife = new()
                {
                    SeparateAxes = true,
                    X = 10,
                    Z = -90,
                },
            }
        );

        var particle = WatchFor(system, seconds: 1);
        // At half of its life the size is 4 * 0.75 = 3 and the fade gives an alpha of 0.5. The
        // rotation is in degrees per second: one second yields the full 10 and -90, not half of
        // them.
        Near.Equal(new Vector3(0.5f, 0.5f, 3), new Vector3(particle.Color.G, particle.Color.A, particle.Size));
        Near.Equal(new Vector3(10, 0, -90), particle.Rotation);
    }

    [Theory]
    [InlineData(NoiseQuality.Flat)]
    [InlineData(NoiseQuality.Deep)]
    public void Noise_carries_a_particle_smoothly_and_no_faster_than_its_strength(NoiseQuality quality)
    {
        var system = Play(
            new()
            {
                Bursts = [1],
                StartLifetime = 9,
                Noise = new()
                {
                    Strength = 2,
                    OctaveCount = 2,
                    Quality = quality,
                },
            }
        );

        var last = WatchFor(system, Clock.FrameStep);
        for (var frame = 0; frame < 150; frame++)
        {
            var next = WatchFor(system, Clock.FrameStep);
            // The strength limits each of two axes, so the diagonal may reach 2 * sqrt(2). The
            // lower limit catches noise that has died out.
            Assert.InRange(next.Velocity.Length(), 1e-4f, 2 * MathF.Sqrt(2));
            Near.Equal(last.Velocity, next.Velocity, within: 0.4f);
            last = next;
        }
        Assert.True(last.Position.Length() > 0.2f);
    }

    private static ParticleSystem Play(ParticleSystem system)
    {
        Scenes.Spawn("Effect").Add(system).Play();
        return system;
    }

    private Particle WatchFor(ParticleSystem system, float seconds)
    {
        var particle = default(Particle);
        // Rounding guards against a quotient just above or below a whole number, which could cost
        // or add a frame. At least one particle must be alive in each of these frames.
        for (var frame = 0; frame < MathF.Round(seconds / Clock.FrameStep); frame++)
        {
            Frames();
            particle = system.Particles[0];
        }
        return particle;
    }
}
