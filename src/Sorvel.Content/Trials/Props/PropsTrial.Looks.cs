/*
 * Builds four stations of the props trial, in which one transform steers another: eyes that follow
 * a lure, pupils sent to set spots, bars that share a rotation, and a chain blended from two
 * others. Each Add method hangs its objects under the station it is given, wires their transforms
 * into the components and returns the parts in a record. AddGaze and AddGlance share AddEyeBall
 * for the white of an eye, but move the pupil differently: AddEye hangs it from a turning pivot,
 * while AddGlancingEye lets it travel between fixed spots. AddGlance and AddRig are also driven by
 * looping clips, whose Animator sits on the same object as the component it addresses.
 */
using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>The props that watch, glance, copy one another and blend two poses.</summary>
public sealed partial class PropsTrial
{
    /// <summary>
    /// How far a pupil sits from its pivot along z, and so the furthest it can move across the eye.
    /// A pivot turned by 30 degrees shifts it by 0.2 * sin 30 = 0.1. With the pupil's size of 0.15
    /// it reaches 0.35 at most, inside the eye's 0.38.
    /// </summary>
    private const float PupilDepth = 0.2f;

    public Gazers Gaze { get; }
    public Glancer Glance { get; }
    public Copiers Copies { get; }
    public Rigging Rig { get; }

    /// <summary>An eye's white and the pupil that shows where it looks.</summary>
    public sealed record Eye(Transform Ball, Transform Pupil);

    /// <summary>A lure on a small figure of eight, and three eyes that follow it each in its own way.</summary>
    public sealed record Gazers(
        Transform Lure,
        AbsoluteLookAtPlayerTransform Stare,
        WeighedLookAt Glimpse,
        TwoPivotWeightedLookAt Nod,
        Eye[] Eyes
    );

    /// <summary>A face whose pupils a clip sends to set places, left, up and right.</summary>
    public sealed record Glancer(EyeMover Mover, FollowPoint Left, FollowPoint Right);

    /// <summary>A turning slab, a bar that copies its rotation and one that is handed it.</summary>
    public sealed record Copiers(Transform Master, CopyRotation Copier, CopyTransformRotation Hand);

    /// <summary>A chain posed between a still pose and a wobbling one by a keyed blend.</summary>
    public sealed record Rigging(
        Anim_TargetSkeleton Blend,
        Anim_AnimateableSkeleton Posed,
        Anim_ProceduralSkeleton Worked
    );

    /// <summary>
    /// A white eye whose pupil sits in front of a pivot or behind it, and so moves as the pivot turns. The pupil itself
    /// stays upright, or it would turn its edge to the screen.
    /// </summary>
    private static Eye AddEye(SceneObject owner, Transform pivot, float depth)
    {
        // As a child of the pivot the pupil is carried round by it, and the sign of the depth
        // decides which way: for the same turn, a pupil at -0.2 moves across the eye opposite to
        // one at 0.2.
        var pupil = pivot.SceneObject.AddChild("Pupil", new Vector3(0, 0, depth));
        pupil.Add(new FixedRotation { useOriginalRotation = true });
        // The order draws the pupil over the white even when the pivot's turn takes it behind the
        // eye's centre.
        Pearl(pupil, Hues.Shade, 0.15f).SortingOrder = 3;
        return new Eye(owner.Transform, pupil.Transform);
    }

    private static SceneObject AddEyeBall(SceneObject station, Vector2 at, float radius = 0.38f)
    {
        var ball = station.AddChild("Eye", at.WithZ(0));
        Pearl(ball, Color.White, radius);
        return ball;
    }

    private static Gazers AddGaze(SceneObject station)
    {
        var lure = station
            .AddChild("Lure")
            .Add(
                new Eight_shapewobble
                {
                    speed = 0.8f,
                    rangeX = 0.7f,
                    rangeY = 0.45f,
                }
            );
        Pearl(lure.SceneObject, Hues.Creation, 0.22f);
        // The three eyes share this one transform, so whatever moves the lure moves them all.
        var target = lure.Transform;

        // Straight at it, every third frame.
        var stareBall = AddEyeBall(station, new Vector2(-1.15f, 1));
        // A pivot of its own turns in place of the ball, whose flat white would otherwise turn its
        // edge to the screen. The other two eyes are built the same way.
        var starePivot = stareBall.AddChild("Pivot");
        var stare = stareBall.Add(new AbsoluteLookAtPlayerTransform { m_Transform = starePivot.Transform });
        stare.m_TargetTransform.Is(target);

        // Part of the way, blended with facing out of the screen.
        var glimpseBall = AddEyeBall(station, new Vector2(1.15f, 1));
        var glimpsePivot = glimpseBall.AddChild("Pivot");
        // The range of 4 covers the whole of the lure's path: taking its ranges as the furthest
        // swing from the middle, the lure is never more than about 2.35 from this eye at (1.15,
        // 1).
        var glimpse = glimpseBall.Add(
            new WeighedLookAt
            {
                pivot = glimpsePivot.Transform,
                tempPivot = glimpseBall.AddChild("Sight").Transform,
                weight = 0.6f,
                detectionRange = 4,
                canRotate = true,
            }
        );
        glimpse.verirTransform.Is(target);

        // On two hinges, a nod and a shake.
        var nodBall = AddEyeBall(station, new Vector2(0, -1.25f));
        var nodPivot = nodBall.AddChild("Nod");
        // The shake hinge hangs from the nod hinge, so it inherits the nod. The pupil has to hang
        // from this inner one to show both turns.
        var shakePivot = nodPivot.AddChild("Shake");
        var nod = nodBall.Add(
            new TwoPivotWeightedLookAt
            {
                xRotationPivot = nodPivot.Transform,
                yRotationPivot = shakePivot.Transform,
                weight = 0.5f,
                speed = 4,
                canRotate = true,
            }
        );
        nod.verirTransform.Is(target);

        // The order is that of the looks in Gazers: stare, glimpse, nod. The first pupil lies on
        // the other side of its pivot from the other two, so a component swapped between eyes
        // needs its sign checked as well.
        Eye[] eyes =
        [
            AddEye(stareBall, starePivot.Transform, PupilDepth),
            AddEye(glimpseBall, glimpsePivot.Transform, -PupilDepth),
            AddEye(nodBall, shakePivot.Transform, -PupilDepth),
        ];
        return new Gazers(target, stare, glimpse, nod, eyes);
    }

    private static Glancer AddGlance(SceneObject station)
    {
        station.AddChild("Mouth", new Vector3(0, -0.8f, 0)).AddSprite(TrialArt.Slab(new Vector2(1, 0.2f)), order: 1);
        var left = AddGlancingEye(station, new Vector2(-0.65f, 0.35f));
        var right = AddGlancingEye(station, new Vector2(0.65f, 0.35f));
        // The mover and the Animator below share the station, so that the clip's calls find the
        // mover.
        var mover = station.Add(new EyeMover { leftEye = left, rightEye = right });
        // The clip lasts 3 seconds and calls at 0, 1 and 2, so each spot is held for a second
        // before the loop sends the pupils back to the first.
        station.Add(
            new Animator
            {
                Controller = AnimatorController.Playing(
                    AnimationClip.Loop(
                        3,
                        clip =>
                            clip.Call<EyeMover>(0, eyes => Glance(eyes, 0))
                                .Call<EyeMover>(1, eyes => Glance(eyes, 1))
                                .Call<EyeMover>(2, eyes => Glance(eyes, 2))
                    )
                ),
            }
        );
        return new Glancer(mover, left, right);

        // Sends both eyes to the same spot number. The number is an index into each FollowPoint's
        // targets, so it has to stay from 0 to 2.
        static void Glance(EyeMover eyes, int spot)
        {
            eyes.MoveLeftEye(spot);
            eyes.MoveRightEye(spot);
        }
    }

    /// <summary>An eye with three spots for its pupil: left, up and right.</summary>
    private static FollowPoint AddGlancingEye(SceneObject station, Vector2 at)
    {
        var ball = AddEyeBall(station, at, 0.5f);
        // The clip in AddGlance picks these by index, so their order is the order of the glances.
        // At 0.25 from the middle, a pupil of 0.2 reaches 0.45 and stays inside the white's 0.5.
        Vector2[] spots = [new(-0.25f, 0), new(0, 0.25f), new(0.25f, 0)];
        var pupil = ball.AddChild("Pupil");
        Pearl(pupil, Hues.Shade, 0.2f).SortingOrder = 3;
        // The spots are children of the ball, not of the pupil: under the pupil they would move
        // along with it and it could never arrive.
        return pupil.Add(
            new FollowPoint
            {
                targets = [.. spots.Select(spot => ball.AddChild("Spot", spot.WithZ(0)).Transform)],
                speed = 6,
            }
        );
    }

    private static Copiers AddCopies(SceneObject station)
    {
        var master = station.AddChild("Master", new Vector3(0, 0.9f, 0));
        master.AddSprite(TrialArt.Slab(new Vector2(2.2f, 0.35f)), order: 1);
        master.Add(
            new RotateByAxis
            {
                canRotate = true,
                rotateZ = true,
                amountZ = -45,
            }
        );

        // The copier is a sibling of the master, not its child, so it gets the turn through its
        // component alone and keeps its own place.
        var copier = station.AddChild("Copier", new Vector3(-1, -0.7f, 0));
        copier.AddSprite(TrialArt.Slab(new Vector2(1.3f, 0.3f)), order: 1).Color = Hues.Creation;
        var copy = copier.Add(new CopyRotation { reference = master.Transform });

        var handed = station.AddChild("Handed", new Vector3(1, -0.7f, 0));
        handed.AddSprite(TrialArt.Slab(new Vector2(1.3f, 0.3f)), order: 1).Color = Hues.Conservation;
        // This component sits on the station and is given both ends, while CopyRotation sits on
        // the bar it turns and is given just the one to read.
        var hand = station.Add(new CopyTransformRotation { m_From = master.Transform, m_To = handed.Transform });
        return new Copiers(master.Transform, copy, hand);
    }

    private static Rigging AddRig(SceneObject station)
    {
        const int Bones = 4;
        var posed = station.AddChild("Posed");
        var worked = station.AddChild("Worked");
        var blended = station.AddChild("Blend");
        // The three arrays run in parallel: index i is the same joint in the still, the wobbling
        // and the blended chain, so they must keep one length and one order.
        var (still, wobbling, bones) = (new Transform[Bones], new Transform[Bones], new Transform[Bones]);
        for (var i = 0; i < Bones; i++)
        {
            // The joints stand at x = -1.2, -0.4, 0.4 and 1.2. The still pose makes a low arch of
            // them, at heights 0.7, 0.9, 0.9 and 0.7, while the wobbling chain starts flat at
            // -0.9, so the blend shows mostly as a rise and fall.
            var x = -1.2f + 0.8f * i;
            var pose = posed.AddChild("Bone", new Vector3(x, 1 - 0.25f * MathF.Abs(x), 0));
            Pearl(pose, Hues.Conservation.WithAlpha(0.4f), 0.15f);
            still[i] = pose.Transform;

            var work = worked.AddChild("Bone", new Vector3(x, -0.9f, 0));
            work.Add(
                new pieceWobble
                {
                    enableWobble = true,
                    wobType = WobType.Free,
                    range = 0.35f,
                    speed = 1.5f,
                }
            );
            Pearl(work, Hues.Destruction.WithAlpha(0.4f), 0.15f);
            wobbling[i] = work.Transform;

            // These bones get no place of their own, since the blend poses them from the two
            // source chains.
            var bone = blended.AddChild("Bone");
            Pearl(bone, Hues.Creation, 0.22f);
            bones[i] = bone.Transform;
        }

        var blend = blended.Add(
            new Anim_TargetSkeleton
            {
                m_Skeleton = new() { m_Bones = bones },
                m_AnimateableSkeleton = new() { m_Bones = still },
                m_ProceduralSkeleton = new() { m_Bones = wobbling },
            }
        );
        // The keys are pairs of time and value: the blend goes from 0 to 1 in two seconds and back
        // in two more. It ends on the value it began with, so the loop has no jump.
        blended.Add(
            new Animator
            {
                Controller = AnimatorController.Playing(
                    AnimationClip.Loop(
                        4,
                        clip => clip.Key<Anim_TargetSkeleton>(t => t.m_BlendAmount, (0, 0), (2, 1), (4, 0))
                    )
                ),
            }
        );

        // The two sources name the chain they feed; they do nothing themselves.
        var posedRig = posed.Add(
            new Anim_AnimateableSkeleton
            {
                m_Skeleton = blend.m_AnimateableSkeleton,
                m_TargetSkeleton = blend.m_Skeleton,
            }
        );
        // Both sources take their skeletons from the blend, so they name the same bones as it does
        // and can only be made after it.
        var workedRig = worked.Add(
            new Anim_ProceduralSkeleton { m_Skeleton = blend.m_ProceduralSkeleton, m_TargetSkeleton = blend.m_Skeleton }
        );
        return new Rigging(blend, posedRig, workedRig);
    }
}
