/*
 * Checks how Varuvas fill the missing slots of a wall and move to their places in it. A Varuva
 * gets a slot either directly through SubscribeRorev or by swimming into a LipidSlotSubscriber
 * trigger, and the manager records it in rorevWallList. MoveRorevToWall then sends the holders to
 * their places, while an attempt reports how complete the wall is. Varuvas must be made before
 * Begin, which starts the graph and then fires the start event of each one collected in starts.
 */
using Sorvel.Content;
using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

public sealed class LipidWallTests : FlowTest
{
    private readonly LipidWallManager wall;
    private readonly Transform[] places;
    private readonly List<Action> starts = [];

    public LipidWallTests()
    {
        places = [.. Enumerable.Range(0, 3).Select(i => Root.AddChild($"Place {i}", new Vector3(i, 5, 0)).Transform)];
        // Only the last place is turned, so tests that check rotation or an exact final position
        // use slot 3.
        places[2].Rotation = Quaternion.AboutZ(90);
        wall = Node(
            new LipidWallManager
            {
                rorevWallList = new SceneObject?[4],
                missingRorevIndices = [1, 2, 3],
                wallPositionList = places,
            }
        );
        wall.rorevWallList[0] = Root.AddChild("Fixed piece");
        Listen(wall.WallCreationSuccessful, wall.WallCreationFaield2, wall.WallCreationFailed1);
    }

    private LipidSubscription Varuva(string name, Vector2 at, State state = State.Minion)
    {
        var root = Root.AddChild(name, at.WithZ(0));
        var body = root.Add(new RigidBody { Kind = BodyKind.Dynamic });
        var collider = root.Add(new CircleCollider { Radius = 0.35f });
        // The looks are a separate child because turning into place rotates this object, which
        // tests read through animObject.
        var looks = root.AddChild("Looks");
        var subscription = root.Add(
            new LipidSubscription
            {
                rigidBody = body,
                circleCollider = collider,
                animObject = looks,
                rorevMovementObject = root.AddChild("Mover"),
                rorevNotesObject = root.AddChild("Ear"),
                anim = looks.Add(new Animator()),
            }
        );
        subscription.m_rorevState.Is(state);
        // Keeps the trigger for later, because Begin fires it only after the graph has started.
        starts.Add(Lever(subscription.m_onRorevStart));
        return subscription;
    }

    /// <summary>The graph starts, and each Varuva tells its wall part that it has started.</summary>
    private void Begin()
    {
        Start();
        foreach (var start in starts)
            start();
    }

    private LipidSlotSubscriber Slot(int index, Vector2 at)
    {
        var slot = Root.AddChild($"Slot {index}", at.WithZ(0));
        slot.Add(new CircleCollider { Radius = 1, IsTrigger = true });
        return slot.Add(new LipidSlotSubscriber { wallManager = wall, wallSlotIndex = index });
    }

    /// <summary>
    /// With three slots missing, two filled leave one empty and raise WallCreationFaield2, one
    /// filled leaves two empty and raises WallCreationFailed1, and none filled raises nothing.
    /// </summary>
    [Theory]
    [InlineData(3, "WallCreationSuccessful")]
    [InlineData(2, "WallCreationFaield2")]
    [InlineData(1, "WallCreationFailed1")]
    [InlineData(0, "")]
    public void An_attempt_tells_how_many_missing_slots_are_still_empty(int filled, string heard)
    {
        var attempt = Lever(wall.WallCreationAttempt);
        // Spaced 3 apart so that their colliders, of radius 0.35, do not push one another.
        var varuva = Enumerable.Range(0, filled).Select(i => Varuva($"V{i}", new Vector2(i * 3, 0))).ToArray();
        Begin();
        for (var i = 0; i < filled; i++)
            wall.SubscribeRorev(varuva[i].SceneObject, 1 + i);

        attempt();
        Assert.Equal(heard, Heard());
    }

    [Fact]
    public void A_grounded_Varuva_takes_its_place_at_once_and_filling_the_last_slot_tries_the_wall_a_second_later()
    {
        var (first, second) = (Varuva("First", new Vector2(0, 0)), Varuva("Second", new Vector2(3, 0)));
        var grounded = Varuva("Grounded", new Vector2(6, 0), State.Grounded);
        Begin();
        wall.SubscribeRorev(first.SceneObject, 1);
        wall.SubscribeRorev(second.SceneObject, 2);

        // This fills the last empty slot. The placement is checked with no frame in between, so a
        // grounded Varuva is put in place during the call instead of gliding there.
        wall.SubscribeRorev(grounded.SceneObject, 3);
        Assert.Equal(places[2].Position, grounded.Transform.Position);
        Assert.Equal(BodyKind.Kinematic, grounded.rigidBody!.Kind);
        Assert.False(grounded.rorevMovementObject!.Active);
        // The two waits bracket the one-second delay: silent at 0.9 and announced by 1.1.
        Seconds(0.9f);
        Assert.Equal("", Heard());
        Seconds(0.2f);
        Assert.Equal("WallCreationSuccessful", Heard());
        Seconds(2);
        Assert.True(grounded.isInPosition);
        // The turn takes time, unlike the move, so it is checked only at the end.
        Assert.True(Rotations.Angle(grounded.animObject!.Transform.Rotation, places[2].Rotation) < 0.01f);
    }

    [Fact]
    public void Moved_into_the_wall_a_Varuva_glides_to_its_place_turns_to_it_and_says_it_is_grounded()
    {
        var varuva = Varuva("Varuva", new Vector2(2, 2));
        Listen(varuva.OnGrounded);
        var move = Lever(wall.MoveRorevToWall);
        Begin();
        wall.SubscribeRorev(varuva.SceneObject, 3);

        move();
        // The collider's new radius and the silenced ear take effect at once, before the glide
        // begins.
        Assert.Equal(LipidSubscription.JoinedRadius, varuva.circleCollider!.Radius);
        Assert.False(varuva.rorevNotesObject!.Active);
        Seconds(3);
        Near.Equal(places[2].Position, varuva.Transform.Position);
        // Slots 1 and 2 are still empty and no attempt was made, so no wall event may be heard
        // beside this one.
        Assert.Equal("OnGrounded", Heard());
        Assert.True(varuva.isInPosition);
    }

    [Fact]
    public void A_slot_is_held_by_the_first_Varuva_and_freed_if_it_swims_out_before_joining_the_wall()
    {
        var slot = Slot(1, new Vector2(0, 0));
        var (first, second) = (Varuva("First", new Vector2(-4, 0)), Varuva("Second", new Vector2(4, 0)));
        // It has a body and a collider but no LipidSubscription, so the slot must ignore it even
        // at its very centre.
        var stranger = Root.AddChild("Stranger", new Vector3(-4, 3, 0));
        stranger.Add(new RigidBody { Kind = BodyKind.Dynamic });
        stranger.Add(new CircleCollider { Radius = 0.35f });
        Begin();

        stranger.Transform.Position = Vector3.Zero;
        first.Transform.Position = new Vector3(0.2f, 0, 0);
        // Trigger contacts are reported by physics, so positions set directly need a few frames
        // before the slot reacts.
        Frames(3);
        Assert.Equal(first.SceneObject, slot.Subscription);
        second.Transform.Position = new Vector3(-0.2f, 0.5f, 0);
        Frames(3);
        Assert.Equal(first.SceneObject, wall.rorevWallList[1]);

        // Out again before it joined: the slot is free, and the next one takes it.
        first.Transform.Position = new Vector3(-6, 0, 0);
        // The second leaves as well, so that its return counts as a fresh entry into the freed
        // slot.
        second.Transform.Position = new Vector3(6, 0, 0);
        Frames(3);
        Assert.Null(wall.rorevWallList[1]);
        second.Transform.Position = new Vector3(0.3f, 0, 0);
        Frames(3);
        Assert.Equal(second.SceneObject, wall.rorevWallList[1]);

        // Moved into the wall, out of the trigger, it keeps the slot.
        Lever(wall.MoveRorevToWall)();
        Seconds(3);
        Assert.Equal(second.SceneObject, wall.rorevWallList[1]);
        Assert.Equal(second.SceneObject, slot.Subscription);
    }

    [Fact]
    public void A_Varuva_that_holds_a_slot_passes_through_the_others_and_is_moved_to_its_own_place()
    {
        // The sockets overlap between x = 0.5 and x = 1. At -0.5 the Varuva touches only the near
        // one, and at 0.9 its centre lies in both.
        var (near, far) = (Slot(1, new Vector2(0, 0)), Slot(2, new Vector2(1.5f, 0)));
        var varuva = Varuva("Swimmer", new Vector2(-4, 0));
        var move = Lever(wall.MoveRorevToWall);
        Begin();

        // Into the near socket, and on into the far one while still in the near.
        varuva.Transform.Position = new Vector3(-0.5f, 0, 0);
        Frames(3);
        varuva.Transform.Position = new Vector3(0.9f, 0, 0);
        Frames(3);
        Assert.Equal(varuva.SceneObject, near.Subscription);
        Assert.Null(far.Subscription);
        Assert.Null(wall.rorevWallList[2]);

        move();
        Seconds(3);
        Assert.True(varuva.isInPosition);
        // It stands at the place of slot 1, its own, although the far socket was the last one it
        // entered.
        Near.Equal(places[0].Position.XY, varuva.Transform.Position.XY);
    }
}
