/*
 * Puts a light Rorev through saving, restoring and resetting, and checks its life state, route,
 * follow wish and position together. LightRorev() builds the creature, its save and its route
 * under Root; Start() then gives the save its first tick, after which a reset has a start to go
 * back to. Records are either taken from the save or written by hand with Record(), and Fields()
 * and Position() read them at the same byte offsets, so these three must change together with the
 * save's format.
 */
using Sorvel.Content;
using Sorvel.Core.Movement;
using Sorvel.Game;
using Sorvel.Game.Save;
using Path = Sorvel.Core.Movement.Path;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

public sealed class LightRorevSaveTests : FlowTest
{
    private static readonly Vector3 Home = new(2, 3, 0);

    private GameSaveService service => (GameSaveService)Service<IGameSaveService>();

    [Fact]
    public void A_light_Rorev_comes_back_with_its_life_route_follow_wish_and_place_and_resets_to_its_start()
    {
        var light = LightRorev(State.Minion);
        Start();
        Assert.Equal(State.Minion, light.Rorev.rorevState);

        light.Rorev.FollowVerir(true);
        light.Save.Transform.Position = new Vector3(-4, 5, 0);
        // The waypoint index is moved off 0 only to show that it is not kept: a moving route
        // begins again at 0 after a reset and after a restore.
        light.Pattern.m_targetIndex.value = 1;
        var record = Save(light.Save);
        // 18 bytes are the state as an int (4), the moving and follow flags (1 each) and three
        // position floats (12).
        Assert.Equal(18, record.Length);
        Assert.Equal(((int)State.Minion, true, true), Fields(record));
        Near.Equal(new Vector3(-4, 5, 0), Position(record));

        // Everything the record holds is changed after it was taken, so the reset has something to
        // undo. It goes back to Home, not to the recorded place (-4, 5, 0).
        light.Rorev.logicRorev!.Die();
        light.Rorev.FollowVerir(false);
        light.Pattern.SceneObject.Active = false;
        service.RestoreInitialState();
        Assert.Equal((State.Minion, true, 0), (light.Rorev.rorevState, light.Pattern.SceneObject.Active, Index(light)));
        Assert.False(light.Rorev.IsFollowingVerir());
        Near.Equal(Home, light.Save.Transform.Position);

        light.Pattern.m_targetIndex.value = 1;
        Restore(light.Save, record);
        Assert.Equal((State.Minion, true, 0), (light.Rorev.rorevState, light.Pattern.SceneObject.Active, Index(light)));
        Assert.True(light.Rorev.IsFollowingVerir());
        Near.Equal(new Vector3(-4, 5, 0), light.Save.Transform.Position);
    }

    [Fact]
    public void A_stopped_route_stays_stopped_where_it_was_and_a_damaged_record_changes_nothing()
    {
        var light = LightRorev(State.Larva);
        Start();
        light.Pattern.m_targetIndex.value = 1;

        // The Rorev began as a Larva, so Minion can only come from the record. With the moving
        // flag off the route's object is switched off and its index stays at 1 instead of starting
        // over.
        Restore(light.Save, Record(State.Minion, moving: false, new Vector3(7, 0, 0)));
        Assert.Equal(
            (State.Minion, false, 1),
            (light.Rorev.rorevState, light.Pattern.SceneObject.Active, Index(light))
        );
        Near.Equal(new Vector3(7, 0, 0), light.Save.Transform.Position);

        // Each record has one bad field, an undefined state or a NaN coordinate, beside good ones.
        // The good ones must not be applied either, so the Minion, stopped route and place from
        // the restore above remain.
        foreach (var damaged in new[] { Record((State)42, true, Home), Record(State.Egg, true, new(float.NaN, 0, 0)) })
        {
            Restore(light.Save, damaged);
            Assert.Equal((State.Minion, false), (light.Rorev.rorevState, light.Pattern.SceneObject.Active));
            Near.Equal(new Vector3(7, 0, 0), light.Save.Transform.Position);
        }
    }

    /// <summary>
    /// The save's first tick comes before the Rorev's, which has no life yet; and a route that begins switched off has
    /// never been given its services. A reset still brings back the life that the Rorev began with, on its route.
    /// </summary>
    [Fact]
    public void A_reset_brings_back_the_life_the_Rorev_began_with_even_on_a_route_that_was_never_switched_on()
    {
        var light = LightRorev(State.Minion);
        light.Pattern.SceneObject.Active = false;
        Start();
        light.Rorev.logicRorev!.Die();

        service.RestoreInitialState();

        Assert.Equal((State.Minion, true, 0), (light.Rorev.rorevState, light.Pattern.SceneObject.Active, Index(light)));
    }

    [Fact]
    public void Before_its_first_tick_a_reset_leaves_the_Rorev_alone()
    {
        var light = LightRorev(State.Minion);
        // Switching the root on without Start() leaves the objects active but not yet ticked,
        // which is why logicRorev is still null below.
        Root.Active = true;
        light.Save.Transform.Position = new Vector3(9, 9, 0);

        light.Save.ResetToInitialState();

        Assert.Null(light.Rorev.logicRorev);
        Near.Equal(new Vector3(9, 9, 0), light.Save.Transform.Position);
    }

    private static int Index(Fixture light) => light.Pattern.m_targetIndex.value;

    private static (int, bool, bool) Fields(byte[] record) =>
        (BitConverter.ToInt32(record), BitConverter.ToBoolean(record, 4), BitConverter.ToBoolean(record, 5));

    private static Vector3 Position(byte[] record) =>
        new(BitConverter.ToSingle(record, 6), BitConverter.ToSingle(record, 10), BitConverter.ToSingle(record, 14));

    /// <summary>
    /// Builds a record by hand in the order that Fields() and Position() read: state at byte 0,
    /// moving at 4, follow at 5, then x, y and z at 6, 10 and 14. The follow flag is always true
    /// here.
    /// </summary>
    private static byte[] Record(State state, bool moving, Vector3 at)
    {
        var record = new MemoryStream();
        var writer = new BinaryWriter(record);
        writer.Write((int)state);
        writer.Write(moving);
        writer.Write(true);
        foreach (var value in new[] { at.X, at.Y, at.Z })
            writer.Write(value);
        return record.ToArray();
    }

    /// <summary>The save on the Rorev's root, the creature below it, and its route on an object of its own.</summary>
    private Fixture LightRorev(State state)
    {
        var root = RorevFixture.Template(state: state);
        Root.AddChild(root);
        // The place is set before the scene starts, since this is the position a reset is expected
        // to return to.
        root.Transform.Position = Home;
        var save = root.Add(new LightRorevSave { m_id = "light" });
        var condition = root.Add(new RorevFollowCondition());
        condition.m_follow.Is(false);
        condition.m_rorevState.Is(state);
        condition.m_isInTransitionAnimation.Is(false);
        // The route gets its own child object, so switching it off stops the route without
        // switching off the creature or its save.
        var pattern = root.AddChild("Route").Add(new MovementPattern { path = new Path(new(0, 0)) });
        (save.rorev, save.rorevVisuals, save.movement) = (root.Creature(), root.Add<RorevVisuals>(), pattern);
        return new Fixture(save, root.Creature(), pattern);
    }

    private sealed record Fixture(LightRorevSave Save, Rorev Rorev, MovementPattern Pattern);
}
