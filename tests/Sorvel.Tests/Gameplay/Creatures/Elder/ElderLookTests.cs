/*
 * Checks how three kinds of Elder aim their body and eyes at Verir, a camera or a list of targets.
 * Each test builds the Elder with bare child objects as its parts, starts the graph, lets time
 * pass and then measures where the parts face. Since the looks ease in or wait for leave, the
 * tests depend on the order of the calls and on the seconds between them.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class ElderLookTests : FlowTest
{
    private static readonly Vector3 Facing = -Vector3.UnitZ;

    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 1)]
    public void The_sun_god_Elder_leans_towards_Verir_only_when_it_has_a_camera_and_else_to_the_origin(
        bool hasCamera,
        int leansTowardsX
    )
    {
        var (look, body) = SunGod(hasCamera);
        look.cameraWeight = 1;
        Start();
        Seconds(6);
        // The Elder stands at x = 4 with Verir at 8 and the origin at 0. The sign of x in its
        // facing therefore tells the two apart: positive is Verir, negative the origin.
        Assert.Equal(leansTowardsX, MathF.Sign(body.Rotation.Rotate(Facing).X));
    }

    [Fact]
    public void A_glance_at_the_camera_lasts_four_seconds_from_the_first_phase_start_and_then_eases_back()
    {
        var (look, _) = SunGod(hasCamera: true);
        var phaseStart = Lever(look.elderPhaseStart);
        Start();

        phaseStart();
        Seconds(2);
        // The second start comes halfway through the glance and must not prolong it. At 3.9
        // seconds from the first start the camera is still followed, at 4.1 it is not; counted
        // from the second, it would last until 6.
        phaseStart();
        Assert.Equal(1, look.cameraWeight);
        Seconds(1.9f);
        Assert.True(look.m_FollowCamera);
        Seconds(0.2f);
        Assert.False(look.m_FollowCamera);
        // Read within about a tenth of a second of the glance's end, the weight has begun to fall
        // but has not dropped to zero, which shows that it eases.
        Assert.InRange(look.cameraWeight, 0.7f, 0.95f);
        Seconds(0.5f);
        Assert.Equal(0, look.cameraWeight);
    }

    [Fact]
    public void The_new_Elder_keeps_its_first_target_until_allowed_another_or_its_final_look_has_waited()
    {
        var (left, right) = (
            Root.AddChild("Left", new Vector3(-5, 0, 0)),
            Root.AddChild("Right", new Vector3(5, 0, 0))
        );
        var turn = Root.AddChild("Turn");
        var look = Node(
            new NewElderLookAt
            {
                targets = [left.Transform, right.Transform],
                eyeRotation = new()
                {
                    yPivot = turn.Transform,
                    yWeight = 2,
                    minAngleY = -20,
                    maxAngleY = 30,
                },
            }
        );
        Start();

        look.SetTarget(1);
        // The first choice locks the target, so this call is ignored. The index 5, beyond the two
        // targets, changes nothing either and throws nothing.
        look.SetTarget(0);
        look.SetTarget(5);
        Assert.Same(right.Transform, look.currentTarget);
        Seconds(8);
        // The right target lies 90 degrees from straight ahead, so the turn stops at the limit of
        // 30. Towards the left it would have stopped at 20.
        Assert.Equal(30, Rotations.Angle(Quaternion.Identity, turn.Transform.LocalRotation), tolerance: 0.5f);

        look.AllowTargetSetting();
        look.SetTarget(0);
        Assert.Same(left.Transform, look.currentTarget);

        look.AllowTargetSetting();
        look.FinalLook(1);
        // Although a new target was just allowed, the final look that is pending holds this call
        // back. The switch to target 1 comes between 8.9 and 9.1 seconds later.
        look.SetTarget(1);
        Seconds(8.9f);
        Assert.Same(left.Transform, look.currentTarget);
        Seconds(0.2f);
        Assert.Same(right.Transform, look.currentTarget);
    }

    [Fact]
    public void The_Elder_stares_ahead_until_allowed_to_look_and_then_its_eye_turns_straight_at_Verir()
    {
        var verir = Root.AddChild("Verir", new Vector3(3, 4, 0));
        var look = Node(new ElderLookAt { rotationFactor = 0.5f });
        (look.bodyTransform, look.eyeTransform) = (look.AddPart("Body"), look.AddPart("Eye"));
        look.verir.Is(verir.Transform);
        Start();

        Seconds(1);
        Assert.Equal(
            (Quaternion.Identity, Quaternion.Identity),
            (look.bodyTransform.Rotation, look.eyeTransform.Rotation)
        );

        look.AllowLookAt();
        Frames();
        // Verir at (3, 4) is 5 units away, which gives the direction (0.6, 0.8). The eye reaches
        // it in a single frame, while for the body the test asks only that it has begun to turn.
        Near.Equal(new Vector3(0.6f, 0.8f, 0), look.eyeTransform.Rotation.Rotate(Facing));
        Assert.NotEqual(Quaternion.Identity, look.bodyTransform.Rotation);
    }

    /// <summary>An Elder at (4, 0) with Verir to its right at (8, 0), and perhaps a camera over it.</summary>
    private (ElderSunGodLookAt Look, Transform Body) SunGod(bool hasCamera)
    {
        var look = Node(new ElderSunGodLookAt { allowBodyLookAt = true, bodyRotationFactor = 0.3f });
        look.Transform.Position = new Vector3(4, 0, 0);
        (look.bodyTransform, look.eyeShortPivot, look.eyeLongPivot) = (
            look.AddPart("Body"),
            look.AddPart("Short"),
            look.AddPart("Long")
        );
        look.verir.Is(Root.AddChild("Verir", new Vector3(8, 0, 0)).Transform);
        // The camera stands straight ahead of the Elder, at the same x, so looking at it adds no
        // lean to either side. Without a camera the input is still set, to null.
        look.m_CameraTransform.Is(hasCamera ? Root.AddChild("Camera", new Vector3(4, 0, -24)).Transform : null);
        return (look, look.bodyTransform);
    }
}

file static class Parts
{
    /// <summary>
    /// The part is a child of the owner's object and so moves along with it.
    /// </summary>
    public static Transform AddPart(this Component owner, string name) => owner.SceneObject.AddChild(name).Transform;
}
