/*
 * Checks how GameplayCameraBehaviour drives a virtual camera's lookahead and distance, how it
 * releases a dead player, and how TranslationCameraMove places a satellite. The constructor wires
 * one camera, at distance 20, to one player, with linear curves so that expected values can be
 * worked out by hand. Swim feeds speed and sprint state to the behaviour as plain variables and
 * lets time pass; the player's transform does not move.
 */
using Sorvel.Content;
using Sorvel.Presentation;

namespace Sorvel.Tests;

public sealed class GameplayCameraTests : FlowTest
{
    private readonly Transform player;
    private readonly VirtualCamera camera;
    private readonly GameplayCameraBehaviour behaviour;

    public GameplayCameraTests()
    {
        player = Root.AddChild("Player").Transform;
        camera = Node(new VirtualCamera { Follow = player, Framing = { CameraDistance = 20 } });
        behaviour = Node(
            new GameplayCameraBehaviour
            {
                followPlayerCamera = camera,
                followPlayerTransform = player,
                lookaheadNormal = 0.2f,
                lookaheadSprint = 0.6f,
                camaraZoomOutDistance = 4,
                cameraAccelerationCurve = Curve.Linear(),
                cameraZoomInCurve = Curve.Linear(),
            }
        );
        behaviour.m_normalMaxSpeed.Is(4);
    }

    /// <summary>
    /// Lookahead runs from 0.2 at walking speed 4 to 0.6 at full sprint speed: 6 is halfway to 8
    /// and gives 0.4, and 2 stays at 0.2. Half the three-second ramp also gives half, so 1.5
    /// seconds yield 0.4 and a distance of 20 + 4 / 2 = 22. The last row has equal maximum speeds,
    /// a range of zero, which must still yield 0.2.
    /// </summary>
    [Theory]
    [InlineData(8, 8, 3.2f, 0.6f, 24)]
    [InlineData(8, 8, 1.5f, 0.4f, 22)]
    [InlineData(6, 8, 3.2f, 0.4f, 24)]
    [InlineData(2, 8, 3.2f, 0.2f, 22)]
    [InlineData(4, 4, 3.2f, 0.2f, 24)]
    public void A_sprint_widens_the_view_and_walking_brings_it_back(
        float speed,
        float sprintSpeed,
        float seconds,
        float lookahead,
        float distance
    )
    {
        behaviour.m_sprintMaxSpeed.Is(sprintSpeed);
        Start();
        Swim(speed, sprinting: true, seconds);
        Assert.Equal(lookahead, camera.Framing.LookaheadTime, 0.001f);
        Assert.Equal(distance, camera.Framing.CameraDistance, 0.001f);

        Swim(speed, sprinting: false, 0.2f);
        // After 0.2 seconds the view has begun to close in but is not back yet, which rules out a
        // jump.
        Assert.InRange(camera.Framing.CameraDistance, 21, distance - 0.1f);
        Seconds(3);
        Assert.Equal(0.2f, camera.Framing.LookaheadTime, 0.001f);
        Assert.Equal(20, camera.Framing.CameraDistance, 0.001f);
    }

    [Fact]
    public void Stopping_with_the_sprint_held_relaxes_at_the_pace_of_the_last_walk()
    {
        Start();
        // This long walk matters: its time is what the later stop reuses. Having run its full
        // course, it brings the distance to 20 within 0.1 seconds, where the walk in the test
        // above is still beyond 21 after 0.2.
        Swim(4, sprinting: false, 3.2f);
        Swim(8, sprinting: true, 3.2f);
        Swim(0, sprinting: true, 0.1f);

        Assert.Equal(20, camera.Framing.CameraDistance, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_camera_lets_go_of_a_dead_player_for_a_moment(bool staysActive)
    {
        var die = Lever(behaviour.verirDeath);
        Start();

        die();
        // In the second row the behaviour's object goes off right after the death, so giving the
        // player back must not depend on it staying active, or the camera would be left without a
        // target.
        behaviour.SceneObject.Active = staysActive;
        Frames(4);
        Assert.Null(camera.Follow);
        Frames(4);
        Assert.Same(player, camera.Follow);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(-3, 4)]
    [InlineData(-4, -3)]
    [InlineData(4, -3)]
    [InlineData(0, 5)]
    [InlineData(0, -5)]
    public void A_transform_circles_to_the_side_of_its_target(float x, float y)
    {
        var satellite = Root.AddChild("Satellite").Transform;
        Node(
            new TranslationCameraMove
            {
                m_LookedTransform = satellite,
                m_Target = player,
                m_FakeLooker = Root.AddChild("Looker").Transform,
                m_radius = 10,
                m_enabled = true,
            }
        );
        player.Position = new Vector3(x, y, 0);
        Start();

        // The player stands five units from the centre in each row, and the radius is 10, so the
        // satellite belongs at twice the player's position: (3, 4) gives (6, 8).
        Assert.InRange(Vector3.Distance(player.Position * 2, satellite.LocalPosition), 0, 0.01f);
    }

    private void Swim(float speed, bool sprinting, float seconds)
    {
        behaviour.playerVelocity.Is(speed);
        behaviour.m_isSprinting.Is(sprinting);
        Seconds(seconds);
    }
}
