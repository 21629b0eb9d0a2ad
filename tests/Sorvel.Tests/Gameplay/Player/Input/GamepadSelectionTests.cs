/*
 * Tests how VerirSelectables picks an object for the pad, steps between objects and lets go of
 * them, and how GamepadSelectionCursor follows. Objects come from Selectable and are placed around
 * a searcher at the origin. Nothing is selected until the pad moves the player, so tests call
 * PickUpThePad after Start.
 */
using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Tests;

public sealed class GamepadSelectionTests : DeviceTest
{
    private readonly VerirSelectables verir;

    public GamepadSelectionTests() => verir = Node(new VerirSelectables());

    [Fact]
    public void The_nearest_object_is_selected_and_pressed_only_while_the_pad_does_the_moving()
    {
        Selectable(3, 0);
        // At distance 1 this is the closest, but it refuses selection, so the one at distance 2
        // must win over the one at 3.
        Selectable(1, 0).m_canSelect.Is(false);
        var nearest = Selectable(0, 2);
        var presses = new List<ObjectPressEventArgs>();
        Inputs.OnRorevPress += presses.Add;
        Listen(nearest.m_onSelect, nearest.m_onDeselect);
        Start();

        // No press may come of this tap, since nothing is selected yet; the list below holds only
        // the second tap's.
        Tap(PadButton.North);
        Seconds(1);
        Assert.Null(verir.selection);

        PickUpThePad();
        Tap(PadButton.North);
        Assert.Equal([new ObjectPressEventArgs(nearest.SceneObject, new Vector3(0, 2, 0))], presses);

        Hold(Key.W);
        Frames(3);
        Assert.Null(verir.m_selectedObject.value);
        Assert.Equal("m_onSelect m_onDeselect", Heard());
    }

    /// <summary>
    /// The stick is turned by the heading: pushed down at heading 90, it points along +X just as a
    /// push to the right does at 0.
    /// </summary>
    [Theory]
    [InlineData(0, PadAxis.RightX, 1)]
    [InlineData(90, PadAxis.RightY, -1)]
    public void A_held_stick_steps_its_way_at_the_rest_pace_and_stops_at_the_last_in_reach(
        float heading,
        PadAxis axis,
        float push
    )
    {
        var first = Selectable(0, 1);
        // These two are decoys for a step to the right from (0, 1). One lies behind, and the other
        // is nearer than the object at X = 3 but almost straight up.
        Selectable(-1.5f, 1);
        Selectable(0.5f, 3.5f);
        var (second, third) = (Selectable(3, 1), Selectable(6, 1));
        // Too far from the searcher to be chosen, so the held stick must stop at X = 6.
        Selectable(9, 1);
        verir.Transform.EulerAngles = new Vector3(0, 0, heading);
        Start();
        PickUpThePad();

        Push(axis, push);
        Frames(6);
        Assert.Same(first.Transform, verir.selection);
        Seconds(0.5f);
        Assert.Same(second.Transform, verir.selection);
        Seconds(3);
        Assert.Same(third.Transform, verir.selection);
    }

    [Theory]
    [InlineData("leaves")]
    [InlineData("refuses")]
    [InlineData("hides")]
    [InlineData("dies")]
    public void A_lost_selection_is_dropped_at_once_and_replaced_after_a_rest(string how)
    {
        var (lost, other) = (Selectable(1, 0), Selectable(5, 0));
        Start();
        PickUpThePad();

        // Four ways to lose a selection. 8.1 is just out of reach, while the other object at 5
        // stays within it.
        if (how == "leaves")
            lost.Transform.Position = new Vector3(8.1f, 0, 0);
        else if (how == "refuses")
            lost.m_canSelect.Is(false);
        else if (how == "hides")
            lost.SceneObject.Active = false;
        else
            lost.SceneObject.Destroy();

        Frames(4);
        Assert.Null(verir.selection);
        Seconds(0.7f);
        Assert.Same(other.Transform, verir.selection);
    }

    [Fact]
    public void The_cursor_catches_a_swimming_target_without_allocating_and_returns_to_Verir()
    {
        var target = Selectable(2, 0).Transform;
        var cursor = Node(new GamepadSelectionCursor());
        cursor.m_verirTransform.Is(verir.Transform);
        Listen(cursor.m_onTargetChanged, cursor.m_onTravelComplete, cursor.m_onNoTarget);
        Start();
        PickUpThePad();
        // The cursor must be seen under way, neither still at the start nor already at X = 2.
        Assert.InRange(cursor.Transform.Position.X, 0.01f, 1.9f);

        for (var frame = 0; frame < 30; frame++)
        {
            // The target moves on in each frame, so the cursor has to chase it and not a place
            // fixed when it set out.
            target.Position += new Vector3(0, 0.15f, 0);
            Frames();
        }
        Assert.InRange(Vector3.Distance(target.Position, cursor.Transform.Position), 0, 0.05f);
        Frames();
        Assert.Equal(target.Position, cursor.Transform.Position);

        Push(PadAxis.RightX, 1);
        Frames(6);
        Assert.Equal(0, AllocatedBy(() => Frames(30)));

        Hold(Key.W);
        Frames(3);
        Assert.Equal(verir.Transform.Position, cursor.Transform.Position);
        Assert.Equal("m_onTargetChanged m_onTravelComplete m_onNoTarget", Heard());
    }

    private GamepadSelectable Selectable(float x, float y)
    {
        var selectable = Node(new GamepadSelectable { m_clickeableType = InputClickeableType.Rorev });
        selectable.Transform.Position = new Vector3(x, y, 0);
        selectable.m_selectable.Is(selectable.SceneObject);
        selectable.m_canSelect.Is(true);
        return selectable;
    }

    /// <summary>
    /// Selection follows the device that last moved the player, so the left stick is pushed and
    /// stays pushed. The extra frames let a selection be made.
    /// </summary>
    private void PickUpThePad()
    {
        Push(PadAxis.LeftX, 1);
        Frames(3);
    }
}
