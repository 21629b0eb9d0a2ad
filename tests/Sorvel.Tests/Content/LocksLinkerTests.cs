/*
 * Loads the locks trial for each test and checks that two links follow their sources: the onward
 * link the melody door, and the den link the gate switch. The tests open the door and trigger the
 * switch directly, with no puzzle played, then wait for the links' lights to change. Solved and
 * Seen read a link through all its lights.
 */
using Sorvel.Content;
using Sorvel.Visuals;

namespace Sorvel.Tests;

/// <summary>The links of the locks trial that follow a door and a switch while the level is played.</summary>
public sealed class LocksLinkerTests : GameTest
{
    private readonly LocksTrial trial;

    public LocksLinkerTests()
        : base(SorvelGame.Definition)
    {
        Scenes.Load(LocksTrial.Definition);
        Frames(2);
        trial = (LocksTrial)Scenes.Active.Layout!;
    }

    /// <summary>
    /// All is true of an empty array, so the length check keeps a link without lights from passing
    /// as solved.
    /// </summary>
    private static bool Solved(MoveObjectThroughPath link) =>
        link.m_AllLinkObjects.Length > 0 && link.m_AllLinkObjects.All(light => light.m_IsSolved);

    /// <summary>
    /// A light in mid-change is judged by where it is heading, and one at rest by whether its alpha
    /// transition is complete.
    /// </summary>
    private static bool Seen(MoveObjectThroughPath link) =>
        link.m_AllLinkObjects.Length > 0
        && link.m_AllLinkObjects.All(light =>
            light.m_IsChangingVisibility ? light.m_ToVisible : light.m_ETA_AlphaTransition >= 1
        );

    [Fact]
    public void The_onward_link_and_its_beads_are_hidden_until_the_melody_door_opens_and_then_show_solved()
    {
        Seconds(1);
        Assert.False(trial.MelodyDoor.Door.DoorIsOpen);
        Assert.False(Solved(trial.OnwardLink) || Seen(trial.OnwardLink));
        var beads = trial.OnwardLink.SceneObject.Require<LinkMounts>().Beads;
        Assert.All(beads, bead => Assert.Equal(0, bead.Color.A));

        trial.MelodyDoor.Door.OpenMainDoor();
        Seconds(1.5f);
        Assert.True(Seen(trial.OnwardLink), "the onward link shows");
        Assert.True(Solved(trial.OnwardLink), "the onward link is solved");
        // Seen already accepts lights that are still fading in, but the beads are judged by their
        // actual alpha, so they get another second.
        Seconds(1);
        Assert.All(beads, bead => Assert.True(bead.Color.A > 0.1f, "the beads at its ends show with it"));
    }

    [Fact]
    public void The_den_link_is_pale_until_the_gate_switch_is_thrown()
    {
        Seconds(1);
        Assert.False(Solved(trial.DenLink));

        // Raises the switch's own event, so the link's response is tested without a note having to
        // reach it.
        trial.GateSwitch.Switch.m_OnTriggered.Trigger();
        Seconds(1.5f);
        Assert.True(Solved(trial.DenLink));
    }
}
