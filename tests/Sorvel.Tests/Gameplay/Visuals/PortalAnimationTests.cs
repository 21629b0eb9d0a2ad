/*
 * Checks how things pass through a portal: PortalAnimationManager sends Verir and the followers
 * near the portal in and out in turn, TeleportAnimationController shrinks and moves each one's
 * picture, and SimpleTeleportAnimation does the same for a single object. Another test covers the
 * fade and the scrolling texture of the portal's face. Place, Traveller and Follower build the
 * scene, and a fake audio service records the sounds. Most checks are made at chosen moments, so
 * the waits are tied to the transition times and to the interval between travellers.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Presentation;
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class PortalAnimationTests : FlowTest
{
    private static readonly Vector3 Entry = new(10, 0, 0);
    private static readonly Vector3 Exit = new(-10, 5, 0);

    private readonly FakeAudioService audio;
    private readonly SimpleSfxAudioEvent whoosh = new() { Name = "Whoosh" };
    /// <summary>
    /// Both curves are straight lines, so a scale strictly between 0 and 1 means that the
    /// transition is still running.
    /// </summary>
    private readonly AnimationCurveScriptable shrink = new() { animationCurve = Curve.Linear(1, 0) };
    private readonly AnimationCurveScriptable grow = new() { animationCurve = Curve.Linear(0, 1) };

    /// <summary>
    /// xUnit makes a new instance for each test, so every test installs its own service before a
    /// traveller can sound.
    /// </summary>
    public PortalAnimationTests() => audio = FakeAudioService.Install();

    private static INodesService Nodes => Service<INodesService>();

    [Fact]
    public void Near_followers_go_in_after_Verir_one_every_interval_come_out_in_that_order_and_one_lost_on_the_way_is_passed_over()
    {
        var verir = Traveller("Verir", Entry + new Vector3(0, 1, 0), isVerir: true);
        Nodes.AddNode(Root.AddChild("Node").Transform);
        // In the service's order: one at 2, one at 1 that is lost on the way, one just at the limit, one beyond it.
        var (near, lost, edge, far) = (
            Follower("near", 2),
            Follower("lost", 1),
            Follower("edge", 3),
            Follower("far", 5)
        );
        // The limit of 3 is inclusive and counts from the portal's centre: edge is 3 from the
        // entry but 4 from Verir, who stands 1 above it, and it is still taken.
        var manager = Node(new PortalAnimationManager { distanceCheck = 3 });
        manager.inPortal_center = Place("Entry", Entry);
        manager.tempOutPortalCenter = Place("Exit", Exit);
        manager.verirTransform.Is(verir.Transform);
        var (start, finish) = (Lever(manager.m_OnTeleportStart), Lever(manager.m_OnTeleportFinish));
        Start();

        start();
        Frames(3);
        Assert.Equal(["near", "lost", "edge"], manager.myTeleportables.Select(each => each.SceneObject.Name));
        // Verir leads without waiting for an interval, while the three followers are still at full
        // size.
        Assert.True(Scale(verir) < 1);
        // Verir shrinks on the spot; the pivots of the followers are drawn to the entry instead,
        // as checked once they are in.
        Assert.Equal(verir.Transform.Position, verir.pivot.Position);
        Assert.All([near, lost, edge], each => Assert.Equal(1, Scale(each)));
        // This wait is long enough for the first follower to begin and too short for the second.
        Seconds(0.3f);
        Assert.True(Scale(near) < 1 && Scale(lost) == 1);
        // Lost where it would be heard at once, had it gone on.
        lost.transitionTime = 0;
        lost.SceneObject.Destroy();
        // The destroyed follower keeps its place in the queue, but its turn must neither throw nor
        // stop edge from going after it.
        Seconds(0.7f);
        Assert.True(Scale(edge) < 1);
        Seconds(1.5f);
        Assert.Equal((0, 0, 0, 1), (Scale(verir), Scale(near), Scale(edge), Scale(far)));
        Assert.Equal((Entry, Entry), (near.pivot.Position, edge.pivot.Position));
        // One sound each for Verir, near and edge. The lost follower adds none, and far was never
        // taken.
        Assert.Equal(3, audio.played.Count);

        finish();
        Frames(3);
        // Coming out repeats the order of going in, so near must still be at zero when Verir has
        // begun to grow.
        Assert.True(Scale(verir) > 0 && Scale(near) == 0);
        Seconds(0.3f);
        Assert.True(Scale(near) > 0 && Scale(edge) == 0);
        Seconds(2);
        Assert.All(
            [verir, near, edge],
            each => Assert.Equal((1f, each.Transform.Position), (Scale(each), each.pivot.Position))
        );
        // The count is the same as before the exit: the sound belongs to entering only.
        Assert.Equal(3, audio.played.Count);
    }

    [Fact]
    public void Without_a_transition_a_follower_lands_and_sounds_at_once_and_is_held_off_its_easing_while_it_travels()
    {
        var follower = Traveller("Leaf", Entry + new Vector3(2, 0, 0), isVerir: false);
        // With a time of zero the sound must exist as soon as the call returns; position and scale
        // are read after a frame.
        follower.transitionTime = 0;
        // The easing moves the same pivot as the transition, so it has to be off while travelling
        // or the two would pull against each other. It is switched on again after the exit.
        var easing = follower.softenMovementReference = Node(
            new SoftenMovement { followingTransform = follower.pivot }
        );
        Start();

        follower.GetIntoPortal(Place("Entry", Entry));
        var sound = Assert.Single(audio.played);
        Assert.Same(sound, follower.EntrySound);
        Frames();
        Assert.Equal((Entry, 0f, false), (follower.pivot.Position, Scale(follower), easing.isFollowing));

        follower.GetOutOfPortal(Place("Exit", Exit));
        Frames();
        Assert.Equal(
            (follower.Transform.Position, 1f, true),
            (follower.pivot.Position, Scale(follower), easing.isFollowing)
        );
        Assert.Single(audio.played);
    }

    [Fact]
    public void A_portal_face_fades_in_once_and_its_texture_scrolls_within_one_turn()
    {
        var (face, secret) = (new Material(), new Material());
        var fade = Node(new TeleportManipulatorAuxiliar { m_TeleportMaterialReference = face, m_TimeMultiplier = 3 });
        var scroll = Node(
            new TeleportUVDisplacement
            {
                m_Material = face,
                m_MaterialSecret = secret,
                m_VertSpeed = -2.5f,
            }
        );
        Start();

        // The updater's grouped clock: a second of frames is a third of a second to the fade.
        Seconds(0.5f);
        // Half a second of frames counts as about 0.17 s, and times the multiplier 3 gives about
        // 0.5; the tolerance covers the coarse steps of the grouped clock.
        Assert.Equal(0.55f, face.GetFloat("_S"), 0.1f);
        Seconds(0.6f);
        Assert.Equal(1, face.GetFloat("_S"));

        var seen = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            Frames();
            seen.Add(secret.GetFloat("_VD"));
            Assert.Equal(scroll.m_UVY, face.GetFloat("_VD"));
            Assert.Equal(scroll.m_UVX, face.GetFloat("_HD"));
        }
        // The speed is negative, so the offset falls from 0 towards -1 and wraps before reaching
        // it.
        Assert.All(seen, each => Assert.True(each is > -1 and <= 0, $"{each}"));
        // A value close to 0 must turn up among the forty frames, which an offset stuck near the
        // lower end would not give.
        Assert.Contains(seen, each => each > -0.1f);
        Assert.InRange(scroll.m_UVX, 0, 1);
        // The fade's progress stops at exactly 1 and does not run on during the later frames.
        Assert.Equal(0, fade.m_ETA - 1);
    }

    [Fact]
    public void A_secret_Rorev_shrinks_its_pivot_into_the_portal_finding_the_secret_and_grows_back_out()
    {
        var rorev = Traveller("Secret", Entry, isVerir: false);
        var secret = rorev.SceneObject.Add(new RorevSecret());
        var scale = Node(new SimpleTeleportAnimation { inPortalCurve = shrink, outPortalCurve = grow });
        scale.objectToAnimate.Is(rorev.Transform);
        // Its objectToAnimate is never set, to show that the events do nothing without a target.
        var unset = Node(new SimpleTeleportAnimation { inPortalCurve = shrink, outPortalCurve = grow });
        var (goIn, comeOut) = (Lever(scale.GoIntoPortalEvent), Lever(scale.ComeOutOfPortalEvent));
        var (unsetIn, unsetOut) = (Lever(unset.GoIntoPortalEvent), Lever(unset.ComeOutOfPortalEvent));
        Listen(secret.m_onDiscoverComplete);
        var lines = new List<string>();
        Runtime.Platform.Log.Written += entry => lines.Add(entry.Message);
        Start();

        goIn();
        // The secret is reported found within the event itself, before any frame. Heard also
        // empties its record, so the later empty result proves that coming out does not report it
        // again.
        Assert.Equal("m_onDiscoverComplete", Heard());
        Seconds(0.4f);
        Assert.InRange(Scale(rorev), 0.1f, 0.9f);
        Seconds(0.6f);
        // Only the picture shrinks, where it is: the body stays as it was.
        Assert.Equal((0f, Vector3.One), (Scale(rorev), rorev.Transform.LocalScale));
        Near.Equal(rorev.Transform.Position, rorev.pivot.Position);

        comeOut();
        Seconds(1);
        Assert.Equal(("", 1f), (Heard(), Scale(rorev)));

        // With nothing to animate, both events are passed over.
        unsetIn();
        unsetOut();
        Frames();
        // Exactly two messages, both from the animation with a target; the other returns before it
        // logs.
        Assert.Equal(["GOING INTO PORTAL!", "COMING OUT OF PORTAL!"], lines.Where(line => line.Contains("PORTAL")));
    }

    [Fact]
    public void A_thing_that_is_not_a_Rorev_shrinks_its_own_body_and_needs_no_secret()
    {
        // A bare transform with neither a TeleportAnimationController nor a RorevSecret, so any
        // attempt to use one would fail here.
        var thing = Place("Thing", Entry);
        var scale = Node(
            new SimpleTeleportAnimation
            {
                isRorev = false,
                transitionTime = 0.5f,
                inPortalCurve = shrink,
                outPortalCurve = grow,
            }
        );
        scale.objectToAnimate.Is(thing);
        var goIn = Lever(scale.GoIntoPortalEvent);
        Start();

        goIn();
        Seconds(0.6f);

        Assert.Equal(Vector3.Zero, thing.LocalScale);
    }

    /// <summary>
    /// Reads the pivot, which carries the picture; the root's own scale is not changed by the
    /// transition.
    /// </summary>
    private float Scale(TeleportAnimationController traveller) => traveller.pivot.LocalScale.X;

    private Transform Place(string name, Vector3 at)
    {
        var place = Root.AddChild(name).Transform;
        place.Position = at;
        return place;
    }

    /// <summary>
    /// The pivot is a child of the root, so the picture can shrink and move while the body keeps
    /// its place. Both curves and the entry sound are set here; transitionTime keeps its default
    /// unless a test changes it.
    /// </summary>
    private TeleportAnimationController Traveller(string name, Vector3 at, bool isVerir)
    {
        var root = Place(name, at);
        var controller = root.SceneObject.Add(
            new TeleportAnimationController
            {
                pivot = root.SceneObject.AddChild("Pivot").Transform,
                rootObjectReference = root,
                isVerir = isVerir,
                inPortalCurve = shrink,
                outPortalCurve = grow,
            }
        );
        controller.onEnterPortalAudio.value = whoosh;
        return controller;
    }

    /// <summary>
    /// Stands straight below the entry, so the given distance is the one to the portal's centre.
    /// Registration follows the order of the calls, and that order decides who goes first.
    /// </summary>
    private TeleportAnimationController Follower(string name, float distance)
    {
        var follower = Traveller(name, Entry + new Vector3(0, -distance, 0), isVerir: false);
        Nodes.AddFollower(Nodes.CreateFollower(follower.Transform, 0.5f));
        return follower;
    }
}
