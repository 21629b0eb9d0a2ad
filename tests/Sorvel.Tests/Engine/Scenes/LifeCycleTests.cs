/*
 * Fixes the order in which hooks run as objects are created, switched, moved, destroyed and shut
 * down. Probes write each hook into a journal and then run the action a test has hung on it, so a
 * test can interfere from inside a hook and read the resulting order as one string. Probe.Take
 * empties the whole journal even when it returns only some hooks, so entries that were filtered
 * out are gone for the next call.
 */
namespace Sorvel.Tests;

public sealed class LifeCycleTests : GameTest
{
    [Fact]
    public void A_frame_runs_its_passes_in_order()
    {
        var probe = Scenes.Spawn("Thing").Probe("a");
        var doomed = Scenes.Spawn("Doomed").Probe("z");
        // Disabled so that it stays silent during the frame and shows only when removal takes
        // place.
        doomed.Enabled = false;
        probe.StartRoutine(Steps());
        // A delay of 0 still waits for the frame. Had it run at once, the Take below would have
        // discarded its entry.
        probe.CallAfter(0, () => Probe.Write("call"));
        doomed.SceneObject.Destroy();
        Probe.Take();

        Frames();

        // One default frame holds two physics steps here, and OnFirstTick comes before both.
        // Removal closes the frame, after the routine's end-of-frame part.
        Assert.Equal("a.First a.Physics a.Physics a.Tick routine call a.Late end z.Removed", Probe.Take());

        static IEnumerable<Wait> Steps()
        {
            yield return Wait.Frame;
            Probe.Write("routine");
            yield return Wait.EndOfFrame;
            Probe.Write("end");
        }
    }

    [Fact]
    public void Activation_creates_and_activates_each_component_in_turn()
    {
        var root = new SceneObject("Root") { Active = false };
        root.Probe("a");
        root.Probe("disabled").Enabled = false;
        root.AddChild("Child").Probe("b");
        root.AddChild(new SceneObject("Hidden") { Active = false }).Probe("never");
        Scenes.Active.Add(root);
        Assert.Equal("", Probe.Take());

        root.Active = true;
        // Repeating the value must not write any further entries.
        root.Active = true;
        // A disabled component is created but not activated. One on an inactive object is not even
        // created.
        Assert.Equal("a.Created a.Activated disabled.Created b.Created b.Activated", Probe.Take());

        root.Destroy();
        Frames();
        // Created is in the filter to show that taking the tree down does not create the hidden
        // probe after all. Having never been created, it gets no Removed either.
        Assert.Equal(
            "a.Deactivated b.Deactivated a.Removed disabled.Removed b.Removed",
            Probe.Take("Created", "Deactivated", "Removed")
        );
    }

    [Fact]
    public void A_hook_that_switches_its_own_object_off_ends_the_activation()
    {
        var root = new SceneObject("Root");
        // The root goes off before the turn of b, so b is not created, neither now nor in the
        // frame that follows.
        root.Probe("a").On["Activated"] = () => root.Active = false;
        root.Probe("b");

        Scenes.Active.Add(root);
        Frames();

        Assert.Equal("a.Created a.Activated a.Deactivated", Probe.Take());
    }

    [Theory]
    [InlineData("Created", true, "a.Created a.Returned a.Activated")]
    [InlineData("Activated", false, "a.Created a.Activated a.Returned a.Deactivated")]
    [InlineData("Deactivated", true, "a.Created a.Activated a.Deactivated a.Returned a.Activated")]
    public void A_hook_that_switches_its_own_component_returns_before_the_next_begins(
        string hook,
        bool enable,
        string expected
    )
    {
        // For the Created row the probe starts disabled, so that enabling it inside the hook is a
        // real change.
        var probe = new Probe { Name = "a", Enabled = hook != "Created" };
        probe.On[hook] = () =>
        {
            // The change asks for another hook, which has to wait until this action has written
            // its Returned entry.
            probe.Enabled = enable;
            Probe.Write("a.Returned");
        };

        // Only the Deactivated row switches the probe off here, which triggers its hook. For the
        // others the flag keeps its value.
        Scenes.Spawn("Thing").Add(probe).Enabled &= hook != "Deactivated";

        Assert.Equal(expected, Probe.Take());
    }

    [Fact]
    public void Setting_a_neighbours_flag_to_what_it_is_does_not_bring_its_creation_forward()
    {
        var root = new SceneObject("Root");
        var (a, b) = (root.Probe("a"), root.Probe("b"));
        // The flag of b is already true. Treating this as a change would create b before a is
        // activated.
        a.On["Created"] = () => b.Enabled = true;

        Scenes.Active.Add(root);

        Assert.Equal("a.Created a.Activated b.Created b.Activated", Probe.Take());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_parent_does_not_bring_a_destroyed_object_back(bool whileBeingRemoved)
    {
        var (shelf, root) = (Scenes.Spawn("Shelf").Transform, Scenes.Spawn("Root"));
        var (owner, child) = (root.Probe("owner"), root.AddChild("Child").Probe("child"));
        // In one row the child is moved while its tree is being removed, in the other only after
        // it has gone.
        if (whileBeingRemoved)
            owner.On["Removed"] = () => child.Transform.Parent = shelf;
        Probe.Take();

        root.Destroy();
        Frames();
        // Assigns from right to left: the root first, then the child. Neither may appear among the
        // children of the shelf.
        child.Transform.Parent = root.Transform.Parent = shelf;

        // Activated is in the filter to expose a revival, since the entries from the setup were
        // discarded above.
        Assert.Equal("owner.Removed child.Removed", Probe.Take("Activated", "Removed"));
        Assert.Empty(shelf.Children);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_is_put_below_a_destroyed_object_goes_the_same_way(bool whileBeingRemoved)
    {
        var (shelf, stray) = (Scenes.Spawn("Shelf"), Scenes.Spawn("Stray").Probe("stray"));
        // Here the stray arrives when the removal of the shelf has already begun, and must still
        // be caught up in it.
        if (whileBeingRemoved)
            shelf.Probe("shelf").On["Removed"] = () => stray.Transform.Parent = shelf.Transform;

        shelf.Destroy();
        Frames();
        stray.Transform.Parent = shelf.Transform;
        Frames();

        Assert.False(stray.Exists());
        // Only the tail is compared, because one of the rows also has an entry from the shelf's
        // own probe.
        Assert.EndsWith("stray.Removed", Probe.Take("Removed"));
    }

    [Fact]
    public void A_rotation_reads_back_as_it_was_set_and_an_empty_one_is_no_turn()
    {
        var transform = Scenes.Spawn("Wheel").Transform;
        for (var degrees = 0; degrees < 360; degrees++)
        {
            // After each of 360 small turns the rotation is written back to itself. The comparison
            // has no tolerance, so a setter that normalizes again and shifts the last digit would
            // fail.
            transform.Rotate(Vector3.UnitZ);
            var saved = transform.Rotation;
            transform.Rotation = saved;
            Assert.Equal(saved, transform.Rotation);
        }

        // A default quaternion has only zeros and describes no rotation, so it has to read back as
        // the identity.
        transform.Rotation = default;
        Assert.Equal(Quaternion.Identity, transform.Rotation);
    }

    [Fact]
    public void The_first_tick_comes_once_while_enabled_and_ticks_keep_creation_order()
    {
        var root = Scenes.Spawn("Root");
        var (a, b) = (root.Probe("a"), root.Probe("b"));
        a.Enabled = false;
        // Enables a in the middle of the tick pass. It joins only in the next frame, without even
        // a LateTick in this one.
        b.On["Tick"] = () => a.Enabled = true;

        Frames();
        Assert.Equal("b.First b.Tick b.Late", Probe.Take("First", "Tick", "Late"));

        b.Enabled = false;
        b.Enabled = true;
        Frames();
        // b gets no second OnFirstTick after being switched off and on, and a ticks ahead of it
        // because it was created earlier, although it was enabled later.
        Assert.Equal("a.First a.Tick b.Tick", Probe.Take("First", "Tick"));
    }

    [Fact]
    public void What_a_physics_step_switches_on_is_started_before_anything_can_update_it()
    {
        var root = Scenes.Spawn("Root");
        var (updater, woken) = (root.Probe("updater"), root.Probe("woken"));
        woken.Enabled = false;
        // This relies on a frame with two physics steps: woken is enabled in the first and must
        // get its OnFirstTick before the second begins.
        updater.On["Physics"] = () => woken.Enabled = true;

        Frames();

        Assert.StartsWith("updater.First updater.Physics woken.First updater.Physics", Probe.Take("First", "Physics"));
    }

    [Fact]
    public void A_destroyed_thing_is_missing_from_the_end_of_the_frame_but_stays_readable()
    {
        var root = Scenes.Spawn("Root", new Vector3(1, 2, 0));
        var child = root.AddChild("Child");
        object[] things = [child, child.Transform, child.Probe("a")];
        var survivor = root.Probe("b");
        var removed = root.Probe("c");

        child.Destroy();
        // Destroying twice is allowed and yields only one Removed entry.
        child.Destroy();
        removed.Destroy();
        // Destroy takes effect at the end of the frame, so until then the things still exist.
        Assert.All(things, thing => Assert.True(thing.Exists()));
        Frames();

        Assert.All(things, thing => Assert.False(thing.Exists()));
        Assert.Equal("a.Removed c.Removed", Probe.Take("Removed"));
        // The child had no offset of its own, so this is the position of its parent, still
        // readable after removal.
        Assert.Equal(new Vector3(1, 2, 0), child.Transform.Position);
        Assert.Empty(root.Transform.Children);
        Assert.Equal([survivor], root.GetAll<Probe>());
    }

    [Fact]
    public void A_component_that_throws_is_logged_with_its_path_and_the_frame_goes_on()
    {
        var child = Scenes.Spawn("Room").AddChild("Door");
        child.Probe("a").On["Tick"] = () => throw new InvalidOperationException("stuck");
        child.Probe("b");

        Frames();

        // The probe writes its entry before the action throws, so a.Tick appears. Both b and the
        // later LateTick of a are unaffected.
        Assert.Equal("a.Tick b.Tick a.Late b.Late", Probe.Take("Tick", "Late"));
        var error = Assert.Single(TakeErrors());
        Assert.Contains("Room/Door", error);
        Assert.Contains("stuck", error);
    }

    [Fact]
    public void A_pointer_target_without_a_rectangle_is_logged_and_the_frame_goes_on()
    {
        var canvas = Scenes.Spawn("Canvas");
        canvas.AsScreenCanvas();
        canvas.AddChild("Shapeless").Add(new Image { IsPointerTarget = true });
        canvas.Probe("a");
        // Puts the pointer in the middle of the canvas, so that the frame has to look for a target
        // under it.
        Input.Send(DeviceEvent.MouseMove(Screen.Size / 2));

        Frames(2);

        Assert.Equal("a.Tick a.Tick", Probe.Take("Tick"));
        Assert.Contains(TakeErrors(), error => error.Contains("Canvas/Shapeless"));
    }

    [Fact]
    public void Lookups_go_depth_first_and_pass_over_inactive_objects_unless_asked()
    {
        var root = Scenes.Spawn("Root");
        var hidden = root.AddChild(new SceneObject("Hidden") { Active = false }).Probe("hidden");
        var branch = root.AddChild("Branch");
        var leaf = branch.AddChild("Leaf").Probe("leaf");
        var last = root.AddChild("Last").Probe("last");

        // Going breadth first would find last before leaf, since leaf lies one level deeper.
        Assert.Equal([leaf, last], Scenes.FindAll<Probe>());
        Assert.Equal([hidden, leaf, last], root.GetAllInChildren<Probe>(includeInactive: true));
        // Root and Branch have no components of their own, so the result also shows that a
        // transform is not found as one.
        Assert.Same(leaf, Scenes.Find<Component>());
        Assert.Same(leaf, leaf.SceneObject.AddChild("Tip").GetInParents<Probe>());
        Assert.Same(leaf.SceneObject, root.FindChild("Branch/Leaf"));
        Assert.Null(Scenes.FindObject("Hidden"));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_a_moved_parent_carries_its_children()
    {
        var parent = Scenes.Spawn("Parent", new Vector3(5, 0, 0)).Transform;
        parent.LocalRotation = Quaternion.AboutZ(90);
        parent.LocalScale = new Vector3(2);
        var child = Scenes.Spawn("Child", new Vector3(5, 4, 0)).Transform;

        child.Parent = parent;
        // The child is 4 above the parent. Undoing the quarter turn gives (4, 0), and dividing by
        // the scale of 2 gives (2, 0).
        Near.Equal(new Vector3(2, 0, 0), child.LocalPosition);
        Near.Equal(Vector3.One, child.WorldScale);
        Near.Equal(Vector3.UnitX, child.Right);

        parent.Position = Vector3.Zero;
        // The parent moves by -5 in x and takes the child along from (5, 4) to (0, 4).
        Near.Equal(new Vector3(0, 4, 0), child.Position);
        // A parent below its own child would form a loop, so the setter throws.
        Assert.Throws<InvalidOperationException>(() => parent.Parent = child);
    }

    [Fact]
    public void Quitting_is_announced_before_anything_is_taken_down()
    {
        Scenes.Spawn("Thing").Probe("a");
        Scenes.Spawn("Manager").Probe("kept").SceneObject.KeepAcrossScenes();
        var journal = new List<string>();
        // The journal belongs to the game that is being disposed of, so it is read from inside the
        // last hook, that of the kept object, and saved in a local list. The probe's own entry is
        // written before this action runs and is therefore included.
        Scenes.FindAll<Probe>()[1].On["Removed"] = () => journal.Add(Probe.Take("Quit", "Removed"));

        Runtime.Dispose();

        Assert.Equal(["a.Quit kept.Quit a.Removed kept.Removed"], journal);
    }
}
