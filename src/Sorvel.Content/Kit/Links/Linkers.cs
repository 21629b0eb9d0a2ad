using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Keeps a link in step with what it follows when the level starts, fresh or restored, in one line:
/// <c>link.FollowsSwitch(sw)</c>, <c>link.FollowsDoor(door)</c>. Between starts the link follows the events wired to it.
/// </summary>
public static class Linkers
{
    /// <summary>Solved while the switch's prop is thrown, unsolved otherwise.</summary>
    public static SniffTriggerState FollowsSwitch(this MoveObjectThroughPath link, MelodyObjectVisual_BaseSwitch sw) =>
        link.SceneObject.Add(new SniffTriggerState { m_Linker = link, m_Trigger = sw });

    /// <summary>Solved while the door stands open and, when <paramref name="hides"/>, seen only then.</summary>
    public static SniffDoorState FollowsDoor(
        this MoveObjectThroughPath link,
        MelodyObjectVisual_DoorBase door,
        bool hides = false
    ) =>
        link.SceneObject.Add(
            new SniffDoorState
            {
                m_Linker = link,
                m_Door = door,
                m_ManageSolvedState = true,
                m_ManageVisibility = hides,
            }
        );

    /// <summary>Solved and seen as the table says for the Elder's phase; a phase beyond the table leaves it as it is.</summary>
    public static SniffElderPhase FollowsPhase(
        this MoveObjectThroughPath link,
        OutputInt phase,
        params LinkerStates[] states
    )
    {
        var linker = link.SceneObject.Add(
            new SniffElderPhase
            {
                m_Linker = link,
                m_LinkerStates = states,
                m_ManageSolvedState = true,
                m_ManageVisibility = true,
            }
        );
        linker.m_ElderPhase.Reads(phase);
        return linker;
    }
}
