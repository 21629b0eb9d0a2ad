/*
 * Checks two components that turn parts of an Elder: one lets eyes wander about their rest, the
 * other spins up to three rings. Both are first run with movement forbidden, to show that nothing
 * stirs, and then allowed to move. The wandering is judged by its limits and not by exact
 * positions, while the spinning is compared with speed times time.
 */
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class ElderEyeRotatorTests : FlowTest
{
    [Fact]
    public void An_eye_waits_for_leave_to_move_and_then_wanders_about_its_rest_far_from_the_origin()
    {
        var centre = Root.AddChild("Centre", new Vector3(40, -30, 2));
        // The offset of -2 undoes the centre's depth and leaves the eye two units from the centre.
        // The far-off centre matters, because a rest wrongly taken from the origin would give the
        // eye a large local position.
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
        // Even the setup waits for canMove, so the rest is not recorded while movement is
        // forbidden.
        Assert.Equal((false, Vector3.Zero), (wander.isStartSetupDone, eye.Transform.LocalPosition));

        wander.canMove = true;
        var farthest = 0f;
        var turned = 0f;
        for (var frame = 0; frame < 150; frame++)
        {
            Frames();
            // The largest value over all the frames is kept, because a wandering eye may be close
            // to its rest at whatever frame the test ends.
            farthest = MathF.Max(farthest, eye.Transform.LocalPosition.Length());
            turned = MathF.Max(turned, Rotations.Angle(Quaternion.Identity, pupil.Transform.LocalRotation));
        }

        // Two units from the centre, a turn of at most 10 degrees about each axis moves the eye by well under one.
        Assert.True(wander.isStartSetupDone);
        // At two units, 10 degrees moves the eye by about 0.35, and two such turns at right angles
        // by about 0.49, so 0.7 leaves some room. The lower limit proves that it moved at all.
        Assert.InRange(farthest, 0.02f, 0.7f);
        Assert.InRange(turned, 1, 60);
    }

    [Fact]
    public void The_spinning_parts_turn_about_their_own_axis_at_their_own_speeds_only_while_allowed()
    {
        // Only three parts are given to the rotator. The fourth is there to show that an unlisted
        // part stays still.
        var parts = Enumerable.Range(1, 4).Select(i => Root.AddChild($"Ring {i}").Transform).ToArray();
        parts[2].LocalRotation = Quaternion.AngleAxis(90, Vector3.UnitX);
        var starts = parts.Select(part => part.LocalRotation).ToArray();
        // The axis is noted before anything turns, to be compared with the one after the spin.
        var axis = parts[2].Rotation.Rotate(Vector3.UnitZ);
        var lion = Root.AddChild("Lion")
            .Add(
                new ElderLionRotator
                {
                    rotatingObject1 = new() { pivot = parts[0], rotationSpeed = 90 },
                    rotatingObject2 = new() { pivot = parts[1], rotationSpeed = -45 },
                    rotatingObject3 = new() { pivot = parts[2], rotationSpeed = 30 },
                }
            );
        Start();
        Seconds(1);
        Assert.All(starts, (start, i) => Assert.Equal(0, Rotations.Angle(parts[i].LocalRotation, start), 0.01f));

        lion.canRotate = true;
        Seconds(1);

        // The angle between two rotations has no sign, so the speed of -45 is expected as 45.
        float[] turned = [90, 45, 30, 0];
        Assert.All(starts, (start, i) => Assert.Equal(turned[i], Rotations.Angle(parts[i].LocalRotation, start), 1.5f));
        // The tilted ring turns about its own z axis, which stays where its tilt laid it.
        Assert.Equal(1, Vector3.Dot(axis, parts[2].Rotation.Rotate(Vector3.UnitZ)), 0.001f);
    }
}
