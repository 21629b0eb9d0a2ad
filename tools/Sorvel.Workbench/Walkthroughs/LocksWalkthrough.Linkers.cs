using Sorvel.Content;
using Sorvel.Visuals;

namespace Sorvel.Workbench;

internal sealed partial class LocksWalkthrough
{
    /// <summary>
    /// The onward link shows, solved, while the melody door stands open, and the den link is solved while the gate
    /// switch is thrown: as the level starts, each takes that look a moment after the start, when its door or switch
    /// has been restored.
    /// </summary>
    private static partial void LinkersHold(Pilot pilot, LocksTrial trial, string after)
    {
        var (door, gate) = (trial.MelodyDoor.Door, trial.GateSwitch.Prop);
        pilot.Until(
            () => door.DoorIsOpen && Solved(trial.OnwardLink) && Seen(trial.OnwardLink),
            $"{after}, the onward link shows, solved, as the melody door stands open",
            within: 1
        );
        pilot.Until(
            () => gate.GetState && Solved(trial.DenLink),
            $"{after}, the den link is solved as the gate switch stays thrown",
            within: 1
        );
    }

    /// <summary>Every light of the link is shown, or on its way to being shown.</summary>
    private static bool Seen(MoveObjectThroughPath link) =>
        link.m_AllLinkObjects.Length > 0
        && link.m_AllLinkObjects.All(light =>
            light.m_IsChangingVisibility ? light.m_ToVisible : light.m_ETA_AlphaTransition >= 1
        );
}
