/*
 * Tests what death, hard knocks and the push towards a wall do to the player's body. A test builds
 * its parts under Body or Root, takes levers for the events it will raise, calls Start, then runs
 * frames and reads back colours, layer weights, particles and heard events. The skin material is
 * shared state: DeathLook hands it to the colour interpolator, and the death tests read the result
 * from it.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Presentation;

namespace Sorvel.Tests;

public sealed class BodyMishapTests() : BodyTest(["die", "respawn"], ["death_progress"])
{
    private readonly Material skin = new() { Color = Color.White };

    [Fact]
    public void FailingHealthDrainsTheColourAndTheLayersUntilTheLookIsSwitchedOff()
    {
        var death = DeathLook();
        Start();

        death._verirDeathProgress.Is(0.25f);
        death.rotationDeathWeight = 0.5f;
        Frames(3);
        Assert.Equal((0.75f, 0.5f), (skin.Color.R, death.verirRotation.deadWeight));
        Assert.Equal(0.25f, Gauge("death_progress"), 0.001f);
        // Layer 6 is the last of the six made with weight 0.8 and is scaled by the 0.75 that is
        // left at progress 0.25. Layer 7 carries the "die" reaction and must keep its full weight.
        Assert.Equal((0.75f * 0.8f, 1), (Anim.GetLayerWeight(6), Anim.GetLayerWeight(7)));

        death.Enabled = false;
        Assert.Equal(0.8f, Anim.GetLayerWeight(6));
    }

    [Fact]
    public void TheDeadStayPaleUntilTheyRespawn()
    {
        var death = DeathLook();
        var (die, respawn, leaveSpace) = (Lever(death.onDeath), Lever(death.onRespawn), Lever(death.onSpaceExit));
        Start();

        die();
        // Progress 0.5 alone would leave the colour half drained, yet 0 is expected: once dead,
        // the body no longer takes its colour from the progress.
        death._verirDeathProgress.Is(0.5f);
        Assert.Equal(("die", 0, false), (Played(), skin.Color.R, death.respawnParticles.IsPlaying));
        leaveSpace();
        Assert.Equal(("", 0, true), (Played(), skin.Color.R, death.respawnParticles.IsPlaying));

        // Cleared so that IsPlaying can be true again only if the respawn itself starts the
        // particles.
        death.respawnParticles.StopAndClear();
        respawn();
        Assert.Equal(("respawn", 1, true), (Played(), skin.Color.R, death.respawnParticles.IsPlaying));
        leaveSpace();
        Assert.Equal("respawn", Played());
    }

    /// <summary>
    /// The arcs reach out on either side of up: 10 is within 30, -45 lies between 30 and 60, 80
    /// between 60 and 90, and 100 is outside them. The last case strikes within the hard arc but on
    /// the soft layer, which raises nothing.
    /// </summary>
    [Theory]
    [InlineData(10, GameLayers.ObstacleHard, "m_OnObstacleCollision_Hard")]
    [InlineData(-45, GameLayers.ObstacleHard, "m_OnObstacleCollision_Medium")]
    [InlineData(80, GameLayers.ObstacleHard, "m_OnObstacleCollision_Soft")]
    [InlineData(100, GameLayers.ObstacleHard, "")]
    [InlineData(10, GameLayers.ObstacleSoft, "")]
    public void AKnockIsGradedByItsAngleFromTheHead(float angle, string layer, string expected)
    {
        var way = Vector2.UnitY.Rotated(angle);
        Rock(way * 2, Physics.Layers.IndexOf(layer));
        Body.Layer = Layer.Verir;
        Body.Add<CircleCollider>();
        Body.Add(new RigidBody { Velocity = way * 4 });
        var knock = Body.Add(
            new VerirCollisionWithObstacleHard
            {
                m_Center = Body.Transform,
                m_Arc_Hard = 30,
                m_Arc_Medium = 60,
                m_Arc_Soft = 90,
            }
        );
        Listen(knock.m_OnObstacleCollision_Hard, knock.m_OnObstacleCollision_Medium, knock.m_OnObstacleCollision_Soft);
        Start();

        Seconds(1);
        Assert.Equal(expected, Heard());
    }

    [Theory]
    [InlineData(4, 39.5f)]
    [InlineData(-4, 0)]
    public void ThePushAimsAtTheWallBehindVerirAndKeepsItsTimes(float verirX, float markerX)
    {
        // The soft rock stands nearer on the same ray and must be passed over, so the marker lands
        // at 39.5, just short of the hard rock's centre at 40. From -4 the ray runs the other way
        // and meets no rock: the marker stays at 0, but the events keep their times.
        Rock(new Vector2(10, 0), Layer.ObstacleSoft);
        Rock(new Vector2(40, 0), Layer.ObstacleHard);
        Body.Transform.Position = new Vector3(verirX, 0, 0);
        var push = Node(new PushVerirToWallAction { rayMask = Mask.ObstacleHard });
        push.blackHoleTransform.Is(Root.Transform);
        push.verirTransform.Is(Body.Transform);
        push.targetDummy.Is(push.Transform);
        Listen(push.TriggerVerirToPositionStart, push.TriggerVerirToPositionEnd);
        var begin = Lever(push.StartSequence);
        Start();

        begin();
        Near.Equal(new Vector3(markerX, 0, 0), push.Transform.Position, 0.01f);
        Seconds(4.9f);
        Assert.Equal("", Heard());
        Seconds(3);
        Assert.Equal("TriggerVerirToPositionStart", Heard());
        Seconds(0.2f);
        Assert.Equal("TriggerVerirToPositionEnd", Heard());
    }

    private void Rock(Vector2 at, int layer)
    {
        var rock = Root.AddChild("Rock", at.WithZ(0));
        rock.Layer = layer;
        rock.Add<CircleCollider>();
    }

    private VerirDeathMgr DeathLook()
    {
        var ash = new Material { Color = new Color(0, 0, 0) };
        return Body.Add(
            new VerirDeathMgr
            {
                anim = Anim,
                colorInterpolator = Node(
                    new MaterialColorInterpolator { materials = [new() { materialStart = skin, materialEnd = ash }] }
                ),
                verirRotation = Node(new VerirRotate { eyes = Body.AddChild("Eyes").Transform }),
                deathParticles = Node(new ParticleSystem()),
                respawnParticles = Node(new ParticleSystem()),
            }
        );
    }
}
