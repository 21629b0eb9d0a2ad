/*
 * Tests where the pupils look, what takes their gaze and when the lids blink. The constructor puts
 * an EyeTargetManager and a VerirPupilController on Body, and the tests steer them through values,
 * levers or direct calls. AssertLooks then checks both pupils, while Played catches the blink that
 * goes with a change of target.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class EyeTests : BodyTest
{
    private readonly EyeTargetManager targets;
    private readonly VerirPupilController pupils;

    public EyeTests()
        : base(["blink"], ["pupilIdle"])
    {
        // The two components refer to each other, so targets is made first and gets its
        // pupilController once that exists. Emotion target 0 is a child one unit below Body, so it
        // stays straight down when Body moves.
        targets = Body.Add(
            new EyeTargetManager { emotionEyeTargets = [Body.AddChild("Feet", -Vector3.UnitY).Transform] }
        );
        pupils = targets.pupilController = Body.Add(
            new VerirPupilController
            {
                leftPupil = Body.AddChild("Left").Transform,
                rightPupil = Body.AddChild("Right").Transform,
                targetManager = targets,
            }
        );
    }

    [Fact]
    public void PupilsDartAheadAndLookFurtherInASprint()
    {
        Start();
        pupils.verirDirection.Is(new Vector2(3, 0));
        pupils.hasInput.Is(true);
        Frames(2);
        AssertLooks(Vector2.UnitX, 22.5f);

        pupils.isSprinting.Is(true);
        Seconds(1.1f);
        AssertLooks(Vector2.UnitX, 45);
        Assert.Equal(0, Gauge("pupilIdle"));

        pupils.hasInput.Is(false);
        Frames(2);
        Assert.Equal((pupilState.idle, 1), (pupils.pState, Gauge("pupilIdle")));
    }

    [Theory]
    [InlineData("let go")]
    [InlineData("left behind")]
    [InlineData("destroyed")]
    public void ASightComesBeforeAnEmotionsGazeUntilItIs(string ending)
    {
        var sight = Root.AddChild("Sight", new Vector3(-4, 0, 0));
        var lure = Node(
            new EyeTargetTrigger
            {
                targetManager = targets,
                eyeTarget = sight.Transform,
                maxDistance = 5,
            }
        );
        var (engage, disengage) = (Lever(lure.engageTrigger), Lever(lure.disengageTrigger));
        Start();

        engage();
        // The emotion's target waits behind the sight: only one blink is heard, and the gaze turns
        // down when the sight ends.
        pupils.SetEmotionTarget(0);
        Assert.Equal("blink", Played());
        AssertLooks(-Vector2.UnitX, 45);

        // The sight is 4 away and holds up to 5, so moving Body to X = 2 makes the distance 6 and
        // breaks it off.
        if (ending == "let go")
            disengage();
        else if (ending == "left behind")
            Body.Transform.Position = new Vector3(2, 0, 0);
        else
            sight.Destroy();
        Frames(4);
        Assert.Equal("blink", Played());
        AssertLooks(-Vector2.UnitY, 45);

        pupils.ClearEmotionTarget();
        Assert.Equal(("blink", pupilState.idle, 1), (Played(), pupils.pState, Gauge("pupilIdle")));
    }

    [Fact]
    public void BlinksComeUnevenlyAndABounceAddsOne()
    {
        var lids = Body.Add(
            new B_EyelidController
            {
                anim = Anim,
                timeBetweenBlinks = 3,
                blinkRandomRange = 0.5f,
            }
        );
        var bounce = Lever(lids.verirBounce);
        Start();
        Assert.Equal("blink", Played());
        bounce();
        Assert.Equal("blink", Played());

        // ToArray is needed because Played runs a frame: a lazy query would run the frames anew on
        // each pass of the Zip. At 30 frames a second, 3 s give or take 0.5 is 75 to 105 frames,
        // and the range below allows one more either way.
        var blinks = Enumerable.Range(0, 1000).Where(_ => Played() == "blink").ToArray();
        var gaps = blinks.Zip(blinks.Skip(1), (before, after) => after - before).ToArray();
        Assert.All(gaps, frames => Assert.InRange(frames, 74, 106));
        Assert.True(gaps.Max() - gaps.Min() > 5);
    }

    /// <summary>
    /// Direction gives cosine and sine, so 45 degrees expects about 0.71 along way and -0.71 in Z,
    /// and 0 would be straight along -Z. Forward is negated because the pupils look out along its
    /// opposite.
    /// </summary>
    private void AssertLooks(Vector2 way, float degrees)
    {
        var slant = Vectors.Direction(degrees);
        var expected = (way * slant.Y).WithZ(-slant.X);
        Near.Equal(expected, -pupils.leftPupil.Forward);
        Near.Equal(expected, -pupils.rightPupil.Forward);
    }
}
