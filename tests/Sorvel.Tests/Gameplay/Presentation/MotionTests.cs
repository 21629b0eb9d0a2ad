/*
 * Checks components that move, turn and scale transforms, and the blending of skeleton poses. The
 * component tests set one up on a node, call Start, change an input where needed and advance whole
 * frames before reading the transform. The expected numbers rest on a frame of a thirtieth of a
 * second: 15 frames make half a second, and 0.1 units in one frame is a speed of 3.
 */
using Sorvel.Core.Flow;
using Sorvel.Presentation;

namespace Sorvel.Tests;

public sealed class MotionTests : FlowTest
{
    [Theory]
    [InlineData(false, -180)]
    [InlineData(true, 180)]
    public void APieceTurnsHalfATurnASecondTheWayItIsTold(bool counterClockwise, float degrees)
    {
        var piece = Node(
            new RotateZPiece
            {
                isRotating = true,
                turnsPersecond = 0.5f,
                counterClockwise = counterClockwise,
            }
        );
        Start();
        var before = piece.Transform.EulerAngles.Z;
        Frames(15);
        // At half a turn a second, half a second turns the piece 90 degrees; Repeat wraps the
        // clockwise result, so 0 - 90 is compared as 270.
        Assert.Equal(Maths.Repeat(before + degrees / 2, 360), piece.Transform.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void PiecesPushedToTheFullDistanceVanish()
    {
        var burst = Node(new RadialScaling { isAnimating = true });
        var piece = burst.SceneObject.AddChild("Piece", new Vector3(0, 1, 0)).Transform;
        burst.pieceSet03.transforms = [piece];
        Start();
        burst.pieceSet03.distance = 10;
        Frames();
        Near.Equal(new Vector3(0, 61, 0), piece.LocalPosition);
        Assert.Equal(Vector3.Zero, piece.LocalScale);
    }

    [Fact]
    public void ALeanGrowsWithSpeedAndRightsItselfAtRest()
    {
        var lean = Node(new UniversalRotateWithMovement { canRotateWithMovement = true, rotationSpeed = 1000 });
        (lean.maxObjectSpeed.m_sourceType, lean.maxObjectSpeed.m_localValue) = (SourceType.Local, 3);
        Start();

        // One frame at the top speed of 3 gives the full lean of 45 degrees, read as 315. The high
        // rotationSpeed lets the body get there, and back, within a single frame.
        lean.Transform.Position += new Vector3(0.1f, 0, 0);
        Frames();
        Assert.Equal(360 - 0.5f * 1 * 90, lean.Transform.EulerAngles.Z, 0.1f);

        Frames();
        Assert.Equal(0, Rotations.Angle(Quaternion.Identity, lean.Transform.Rotation), 0.01f);
    }

    [Fact]
    public void WithNoTopSpeedTheBodyDoesNotLean()
    {
        var lean = Node(new UniversalRotateWithMovement { canRotateWithMovement = true, rotationSpeed = 1000 });
        (lean.maxObjectSpeed.m_sourceType, lean.maxObjectSpeed.m_localValue) = (SourceType.Local, 3);
        Start();
        lean.Transform.Position += new Vector3(0.1f, 0, 0);
        Frames();
        var forward = lean.Transform.Rotation;
        Assert.NotEqual(Quaternion.Identity, forward);

        // A negative top speed leans the body the other way.
        lean.maxObjectSpeed.m_localValue = -3;
        lean.Transform.Position += new Vector3(0.1f, 0, 0);
        Frames();
        // Opposite turns about z differ only in the sign of the quaternion's Z.
        Assert.Equal(-forward.Z, lean.Transform.Rotation.Z, 1e-4f);

        // Without a top speed the lean is nothing: the body rights itself while it goes on moving.
        lean.maxObjectSpeed.m_localValue = 0;
        lean.Transform.Position += new Vector3(0.1f, 0, 0);
        Frames();
        // Comparing components also catches a division by the zero speed: a NaN would reach the
        // distance and fail the check.
        Assert.Equal(0, Vector4.Distance(lean.Transform.Rotation.AsVector4(), Quaternion.Identity.AsVector4()), 1e-4f);
    }

    [Fact]
    public void AFollowerGlidesAfterItsGuideAndGoesWithIt()
    {
        var guide = Root.AddChild("Guide", new Vector3(4, 0, 2));
        var soften = Node(
            new SoftenMovement
            {
                guidingTransform = guide.Transform,
                followingSpeed = 15,
                m_offsetZAxis = 1,
            }
        );
        var follower = soften.SceneObject.AddChild("Follower").Transform;
        soften.followingTransform = follower;
        Start();
        // Start takes the follower out of its parent; the first frame then puts it at the guide's
        // (4, 0, 2) plus the z offset of 1.
        Assert.Null(follower.Parent);

        Frames();
        Near.Equal(new Vector3(4, 0, 3), follower.Position);

        guide.Destroy();
        Frames(2);
        Assert.False(soften.Exists());
    }

    [Fact]
    public void ABlendOfTwoPosesNeedsTheSameBones()
    {
        var bones = Enumerable.Range(0, 3).Select(i => Root.AddChild($"Bone{i}").Transform).ToArray();
        var skeleton = new Anim_Skeleton { m_Bones = bones[..1] };

        bones[1].LocalPosition = new Vector3(2, 0, 0);
        // The weight is the share of the second pose: 2 * 0.75 + 0 * 0.25 = 1.5.
        skeleton.BlendBones(bones[1..2], bones[2..3], 0.25f);
        Near.Equal(new Vector3(1.5f, 0, 0), bones[0].LocalPosition);

        skeleton.BlendBones(bones[1..], bones[2..], 0.5f);
        Assert.Equal(
            "Trying to match an incorrect amount of bones! Sources have 2 and 1 bones, respectively; while entity has 1",
            Assert.Single(TakeErrors())
        );
    }

    [Fact]
    public void PiecesDrawnInStartOnTheRingAtEveryAppearance()
    {
        var piece = Root.AddChild("Piece").Transform;
        var pull = Node(new MoveTowardsCenter { m_MoveableTransforms = [piece] });
        Start();
        Assert.Equal(new Vector3(2.2f, 0, 0), piece.LocalPosition);

        pull.m_AnimationToCenter = 0.5f;
        // Three frames leave the piece halfway in, at 2.2 * 0.5 = 1.1, so its place is worked out
        // from the ring each time and not from its last position.
        Frames(3);
        Near.Equal(new Vector3(1.1f, 0, 0), piece.LocalPosition);
    }
}
