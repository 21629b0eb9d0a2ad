using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class ElderEyeRotatorTests : FlowTest
{
    [Fact]
    public void An_eye_waits_for_leave_to_move_and_then_wanders_about_its_rest_far_from_the_origin()
    {
        var centre = Root.AddChild("Centre", new Vector3(40, -30, 2));
        var socket = centre.AddChild("Socket", new Vector3(0, 0, -2));
        var eye = socket.AddChild("Eye");
        var pupil = eye.AddChild("Pupil");
        var wander = centre.Add(
            new ElderEyeRotatorV2
            {
                eyes = [new EyeStruct { eyeTransform = eye.Transform, pupilTransform = pupil.Transform }],
                coneRadius = 10,
                rotationAmplification = 2,
                movementSpeed = 3,
                canMove = false,
            }
        );
        Start();
        Seconds(1);
        Assert.Equal((false, Vector3.Zero), (wander.isStartSetupDone, eye.Transform.LocalPosition));

        wander.canMove = true;
        var farthest = 0f;
        var turned = 0f;
        for (var frame = 0; frame < 150; frame++)
        {
            Frames();
            farthest = MathF.Max(farthest, eye.Transform.LocalPosition.Length());
            turned = MathF.Max(turned, Rotations.Angle(Quaternion.Identity, pupil.Transform.LocalRotation));
        }

        // Two units from the centre, a turn of at most 10 degrees about each axis moves the eye by well under one.
        Assert.True(wander.isStartSetupDone);
        Assert.InRange(farthest, 0.02f, 0.7f);
        Assert.InRange(turned, 1, 60);
    }
}
