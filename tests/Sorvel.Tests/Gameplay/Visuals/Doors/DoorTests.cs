/*
 * Tests what a regular door does without notes: layout, opening, closing, being kept open, saving
 * and resetting. The constructor dresses a door of four nodes, ties its open, close and keep-open
 * inputs to levers and listens to its two events. Tests start the scene, then pull a lever or call
 * the door directly, and compare its flags, its fade and its nodes after a set time. Heard returns
 * the names of the events raised since it was last read, so some tests call it just to clear the
 * list.
 */
using Sorvel.Visuals;
using static Sorvel.Core.GlobalSorvelValues.Constants;

namespace Sorvel.Tests;

/// <summary>What every door does: its layout, its opening and closing, what it ignores and what it remembers.</summary>
public sealed class DoorTests : FlowTest
{
    private readonly MelodyObjectVisual_RegularDoor door;
    private readonly Action open;
    private readonly Action close;
    private readonly Action keepOpen;

    public DoorTests()
    {
        door = DoorRig.Dress(Root.AddChild("Door"), new MelodyObjectVisual_RegularDoor(), nodes: 4);
        (open, close, keepOpen) = (Lever(door.m_DoorOpen), Lever(door.m_DoorClose), Lever(door.m_KeepOpen));
        Listen(door.m_OnDoorOpened, door.m_OnDoorClosed);
    }

    /// <summary>
    /// How much of the aperture is showing: 1 on a closed door, 0 on an open one, and between them
    /// while it fades.
    /// </summary>
    private float Shown => door.m_LineAppearETA;

    [Fact]
    public void A_closed_door_is_laid_out_along_its_axis_and_bars_the_way()
    {
        Start();
        // From a half length of 3, the frame's centre is at 3 - 0.5 = 2.5 and its inner edge at 3
        // - 1 = 2; the aperture is twice that edge.
        Assert.Equal(
            (2.5f, 2f, 4f),
            (door.m_DoorFramesPosition, door.m_DoorFrameNodePosition, door.m_DoorApertureSize)
        );
        Near.Equal(new Vector3(0, 2.5f, 0), door.m_AnchorTransforms[0].LocalPosition);
        // With a height of 1.5 around -2.75, the lower stop reaches from -2 to -3.5: the whole
        // frame and half a unit beyond the door.
        Near.Equal(new Vector3(0, -2.75f, 0), door.m_AnchorColliderTransforms[1].LocalPosition);
        Near.Equal(new Vector3(1, 1, 1), door.m_AnchorTransforms[1].LocalScale);
        Assert.Equal(new Vector2(0.75f, 1.5f), door.m_AnchorColliders[0].Size);
        Assert.Equal(new Vector2(0.75f, 6), door.m_DoorCollider!.Size);
        Near.Equal(new Vector3(1, 4, 1), door.m_ApertureTransform.LocalScale);
        Near.Equal(new Vector3(0, -2, 0), door.m_AnchorNodes[1].m_StartingPosition);

        // Four nodes spaced by a fifth of the aperture, from just below the upper anchor.
        Assert.Equal(
            [1.2f, 0.4f, -0.4f, -1.2f],
            door.m_DoorNodes.Select(node => MathF.Round(node.m_StartingPosition.Y, 3))
        );
        var material = door.m_ApertureRenderer.SharedMaterial!;
        Assert.Equal(
            (1f, 2f, -0.5f, 0.75f),
            (material.GetFloat("_L1T"), material.GetFloat("_L2T"), material.GetFloat("_LS1"), material.GetFloat("_LS2"))
        );
        Assert.True(door.m_DoorCollider.Enabled && !door.DoorIsOpen && DoorRig.Shown(door) == "1111");
        Assert.Equal(DOOR_MAIN_COLOR_FULL_APPEARANCE, door.m_ApertureColor.value);
        Assert.True(door.m_ClosedDoorParticles.All(stream => stream.IsPlaying));
    }

    [Fact]
    public void An_open_event_opens_after_its_delay_fading_the_aperture_and_popping_the_nodes_from_the_top()
    {
        Start();
        Heard();
        open();
        Seconds(0.2f);
        // This one falls due at 0.2 + 0.5 = 0.7 s, after the first has opened the door at 0.5 s.
        open();
        Seconds(0.35f);
        Assert.Equal("m_OnDoorOpened", Heard());
        Assert.True(door.DoorIsOpen && !door.m_DoorCollider!.Enabled);
        Assert.True(door.m_ClosedDoorParticles.All(stream => !stream.IsPlaying));

        // The second open, still on its way, finds the door open and does nothing.
        Seconds(0.3f);
        Assert.Equal("", Heard());
        // About 0.35 s into the opening the fade must still be running, with at least one node
        // popped at the top and one left at the bottom.
        Assert.InRange(Shown, 0.01f, 0.99f);
        Assert.Matches("^0+1+$", DoorRig.Shown(door));
        Seconds(0.8f);
        Assert.Equal((0f, false, "0000"), (Shown, door.m_AnimatingNodes, DoorRig.Shown(door)));
        Assert.Equal(DOOR_MAIN_COLOR_DISPPEARANCE, door.m_ApertureColor.value);
    }

    [Fact]
    public void A_door_told_to_close_while_it_opens_turns_back_from_where_it_is_and_revives_its_nodes_from_the_bottom()
    {
        Start();
        // A direct call skips the half second that an open event waits, so the door has been
        // opening for the full 0.35 s.
        door.OpenMainDoor();
        Seconds(0.35f);
        var (popped, shown) = (DoorRig.Shown(door), Shown);
        Assert.Equal("0011", popped);
        close();
        Assert.True(!door.DoorIsOpen && door.m_DoorCollider!.Enabled && door.m_AnimatingToClose);
        // Reviving starts at the last index, 4 - 1 = 3, and works upwards. The two lower nodes are
        // still shown, so only the upper two have to come back.
        Assert.Equal(3, door.m_NodePoppingIndex);
        Frames();
        // The fade must rise from the value it had reached; a jump to either end would fail here.
        Assert.True(Shown > shown && Shown < 1, $"{Shown} after {shown}");
        Seconds(0.6f);
        Assert.Equal((1f, "1111", false), (Shown, DoorRig.Shown(door), door.m_AnimatingNodes));
        Assert.Equal("m_OnDoorOpened m_OnDoorClosed", Heard());
    }

    [Fact]
    public void A_door_kept_open_ignores_its_events_until_a_reset_which_stops_whatever_it_was_animating()
    {
        Start();
        door.OpenMainDoor();
        keepOpen();
        close();
        // The opening already under way goes on while the door is kept open; only the events are
        // ignored.
        Seconds(0.2f);
        Assert.True(door.DoorIsOpen && door.m_IgnoreEvents && door.m_AnimatingDoor);

        door.ResetDoor();
        Assert.False(door.m_AnimatingDoor || door.m_AnimatingNodes || door.m_AnimatingToOpen || door.m_IgnoreEvents);
        // Longer than the opening delay, so anything left running by the reset would show as a
        // change to the closed door.
        Seconds(0.6f);
        Assert.Equal((false, 1f, "1111"), (door.DoorIsOpen, Shown, DoorRig.Shown(door)));
        Assert.True(door.m_DoorCollider!.Enabled);
        // Closing a closed door must not stand in the way of the open event that follows.
        close();
        open();
        Seconds(0.6f);
        Assert.True(door.DoorIsOpen);
    }

    [Fact]
    public void A_door_without_nodes_opens_and_closes_with_a_cascade_that_ends_at_once()
    {
        var bare = DoorRig.Dress(Root.AddChild("Bare door"), new MelodyObjectVisual_RegularDoor(), nodes: 0);
        Start();
        bare.OpenMainDoor();
        Seconds(0.2f);
        Assert.False(bare.m_AnimatingNodes);
        Seconds(0.4f);
        bare.CloseMainDoor();
        // The start index is the number of nodes less one, so it is -1 here and the cascade must
        // end without reading a node.
        Assert.Equal(-1, bare.m_NodePoppingIndex);
        Seconds(0.2f);
        Assert.False(bare.m_AnimatingNodes);
    }

    /// <summary>
    /// The door animates and raises an event only where the stored state differs from the one it
    /// started in. The first row stores 1 for a closed door: it is open at once, without the delay,
    /// and its collider is off while the fade still runs.
    /// </summary>
    [Theory]
    // start open, stored open, open after restore, animating afterwards
    [InlineData(false, true, true, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, false)]
    public void The_record_is_whether_the_door_is_open_and_restores_a_changed_state(
        bool startOpen,
        bool stored,
        bool openAfter,
        bool animating
    )
    {
        door.m_StartOpen = startOpen;
        Start();
        Assert.Equal([(byte)(startOpen ? 1 : 0)], Save(door));
        // Clears whatever the start raised, so the check below hears the restore alone.
        Heard();
        Restore(door, [(byte)(stored ? 1 : 0)]);
        Assert.Equal(
            (openAfter, animating, !openAfter),
            (door.DoorIsOpen, door.m_AnimatingDoor, door.m_DoorCollider!.Enabled)
        );
        Assert.Equal(animating ? (stored ? "m_OnDoorOpened" : "m_OnDoorClosed") : "", Heard());
        Assert.Equal([(byte)(stored ? 1 : 0)], Save(door));
    }

    [Fact]
    public void A_door_that_starts_open_and_is_reset_after_closing_is_open_again_at_once()
    {
        door.m_StartOpen = true;
        Start();
        Assert.Equal("0000", DoorRig.Shown(door));
        door.CloseMainDoor();
        Seconds(1);
        // No time passes after this call, so the open state has to be set directly and not through
        // an opening animation.
        door.ResetToInitialState();
        Assert.Equal((true, 0f, "0000"), (door.DoorIsOpen, Shown, DoorRig.Shown(door)));
        Assert.False(door.m_DoorCollider!.Enabled);
    }
}
