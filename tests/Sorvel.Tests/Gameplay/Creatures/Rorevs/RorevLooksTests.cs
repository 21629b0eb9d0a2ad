/*
 * Checks the components that animate, turn, dissolve or shift a Rorev's body, using the Body and
 * Anim of the base class. A test adds one component to Body, sets its inputs, calls Start and lets
 * frames or seconds pass. Results are read from transforms and renderer properties, or from
 * Played, which returns the animation triggers since it was last called.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>The small touches of a Rorev's look: blinks, pupils, a touch, the forced pose, dissolve, lean and depth.</summary>
public sealed class RorevLooksTests : BodyTest
{
    public RorevLooksTests()
        : base(["Blink", "SlowBlink", "Interact", "goTo3"], []) { }

    /// <summary>
    /// A chance of 0 or 1 takes the luck out of the choice of blink. The interval stays random
    /// between 1.5 and 2.5 s.
    /// </summary>
    [Theory]
    [InlineData(0, "Blink")]
    [InlineData(1, "SlowBlink")]
    public void The_eyes_blink_after_their_interval_quickly_or_slowly_by_chance(float slowChance, string blink)
    {
        var blinking = Body.Add(new RorevBlinkController { anims = [Anim], chanceOfSlowBlink = slowChance });
        Start();
        Seconds(1.4f);
        Assert.Equal("", Played());
        // This makes 2.6 s in all: past the longest interval of 2.5 s, but short of 3 s, the
        // earliest time for a second blink. So exactly one is expected.
        Seconds(1.2f);
        Assert.Equal(blink, Played());
        Assert.InRange(blinking.blinkInnerTime, 1.5f, 2.5f);

        // A switched-off eye holds the count.
        Anim.Enabled = false;
        var held = blinking.blinkTimer;
        Seconds(3);
        Assert.Equal(held, blinking.blinkTimer);
    }

    [Fact]
    public void A_blink_event_blinks_at_once()
    {
        var blinking = Body.Add(new RorevBlinkController { anims = [Anim] });
        var blink = Lever(blinking.blinkEvent);
        Start();
        // No time passes after the event, so this blink cannot come from the interval.
        blink();
        Assert.Equal("Blink", Played());
    }

    [Fact]
    public void A_touch_and_the_forced_pose_each_play_their_trigger()
    {
        var touch = Body.Add(new RorevAnimInteract { anim = Anim });
        var call = Lever(touch.CallInteractAnimation);
        Body.AddChild("Pose").Add(new ForceSetMinionRorev { animator = Anim });
        Start();
        // The forced pose acts on Start alone. Reading Played here also empties it before the
        // touch.
        Assert.Equal("goTo3", Played());

        call();
        Assert.Equal("Interact", Played());
    }

    [Fact]
    public void The_pupils_turn_toward_what_attracts_the_Rorev_and_a_paused_frame_leaves_them_be()
    {
        var (left, right) = (Body.AddChild("Left").Transform, Body.AddChild("Right").Transform);
        var target = Root.AddChild("Attractor", new Vector3(5, 0, 0)).Transform;
        var pupils = Body.Add(
            new RorevPupilController
            {
                rorevTransform = Body.Transform,
                leftPupil = left,
                rightPupil = right,
            }
        );
        pupils.maxRorevSpeed.Is(2);
        pupils.verirTransform.Is(target);
        Start();

        // Looking at Verir while at rest, the pupils stay ahead.
        Frames(5);
        Assert.True(Rotations.Angle(Quaternion.Identity, left.Rotation) < 0.01f);

        // An eyeTarget turns the pupils even at rest, where verirTransform alone left them ahead.
        pupils.eyeTarget = target;
        Frames(5);
        var turned = left.Rotation;
        Assert.True(Rotations.Angle(Quaternion.Identity, turned) > 1);
        Assert.Equal(turned, right.Rotation);

        // Standing still on a paused frame, there is no speed to divide by.
        Time.Scale = 0;
        // Without an eyeTarget the pupils depend on speed again. At a time scale of 0 that would
        // be no distance over no time, which is not a number and would spoil the rotation for
        // good.
        pupils.eyeTarget = null;
        Frames(3);
        Assert.Equal(turned, left.Rotation);
        Assert.True(float.IsFinite(left.Rotation.W));
    }

    [Fact]
    public void The_light_Rorevs_eyes_catch_up_five_times_faster_heading_down_than_up()
    {
        var eyes = Body.AddChild("Eyes").Transform;
        var lean = Body.Add(new LightRorevRotation { eyesTransform = eyes });
        lean.maxRorevSpeed.Is(10);
        Start();

        // Moves the body one step and returns the eyes' turn as a share of the body's turn in the
        // same frame. Both rotations are reset first so that an earlier step does not count, and
        // the share makes steps with different leans comparable.
        float Lag(Vector3 step)
        {
            Body.Transform.Rotation = Quaternion.Identity;
            eyes.Rotation = Quaternion.Identity;
            Body.Transform.Position += step;
            Frames();
            return Rotations.Angle(Quaternion.Identity, eyes.Rotation)
                / Rotations.Angle(Quaternion.Identity, Body.Transform.Rotation);
        }

        // The two steps have the same length, about 0.32, with their parts swapped and one of them
        // pointing down, so speed does not account for the difference.
        var rising = Lag(new Vector3(0.3f, 0.1f, 0));
        var diving = Lag(new Vector3(0.1f, -0.3f, 0));
        Assert.Equal(5, diving / rising, 2);

        // At rest it leans back to where it started.
        Frames(60);
        Assert.True(Rotations.Angle(Quaternion.Identity, Body.Transform.Rotation) < 0.5f);
    }

    [Fact]
    public void Dissolve_reaches_every_renderer_mesh_or_sprite()
    {
        Renderer[] parts = [Body.AddChild("A").Add<MeshRenderer>(), Body.AddChild("B").Add<SpriteRenderer>()];
        var dissolve = Body.Add(new RorevDissolveMgr { meshRenderer = parts });
        Start();
        dissolve.SetDissolveValue(0.7f);
        // The value is looked up after a frame, in the property block of each renderer.
        Frames();
        Assert.All(parts, part => Assert.Equal(0.7f, part.Properties.GetFloat("_DissolveAmount")));
    }

    /// <summary>
    /// The path runs from x = 0 to 10 and the depth from -1 to 5. Halfway, at 5, that gives -1 +
    /// 0.5 * 6 = 2. With a tolerance of 0.5, places 0.2 from either end already count as that end
    /// and give -1 and 5.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 2)]
    [InlineData(0.5f, 0.2f, -1)]
    [InlineData(0.5f, 9.8f, 5)]
    public void The_depth_follows_the_reference_along_the_path_while_it_is_inside(
        float tolerance,
        float at,
        float depth
    )
    {
        var reference = Root.AddChild("Verir", new Vector3(at, 1, 0)).Transform;
        var mover = Body.Add(
            new MoveRorevOnZ
            {
                spawnTransform = Body.Transform,
                referenceTransform = reference,
                lowestPoint = Root.AddChild("Low", new Vector3(0, 1, 0)).Transform,
                highestPoint = Root.AddChild("High", new Vector3(10, 1, 0)).Transform,
                lowestZ = -1,
                highestZ = 5,
                tolerance = tolerance,
            }
        );
        var (enter, exit) = (Lever(mover.polygonCollisionEnter), Lever(mover.polygonCollisionExit));
        Start();
        Frames(3);
        // Until the enter event the depth stays at 0, wherever the reference is.
        Assert.Equal(0, Body.Transform.Position.Z);

        enter();
        Frames(3);
        Assert.Equal(depth, Body.Transform.Position.Z, 4);

        exit();
        // At the low end the depth would be -1 if the reference still counted; after the exit the
        // last depth is kept.
        reference.Position = new Vector3(0, 1, 0);
        Frames(3);
        Assert.Equal(depth, Body.Transform.Position.Z, 4);
    }
}
