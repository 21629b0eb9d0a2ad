using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Links of light that lead the player on once a way is won: from the north melody door on to the note door beyond
/// it, shown only once the melody door stands open, and on from the way that the gate switch opens to the window
/// switch in the den. Each takes its look from its door or switch when the level starts, fresh or restored, and
/// changes with it while it is played.
/// </summary>
public sealed partial class LocksTrial
{
    /// <summary>From the melody door on to the note door: hidden, and pale, until the melody door opens.</summary>
    public MoveObjectThroughPath OnwardLink { get; private set; } = null!;

    /// <summary>From the way into the den on to the window switch: pale until the gate switch is thrown.</summary>
    public MoveObjectThroughPath DenLink { get; private set; } = null!;

    private partial void AddLinkers()
    {
        var melody = MelodyDoor.Placement;
        var note = NoteDoor.Placement;
        OnwardLink = scene.AddPuzzleLink(
            "onward",
            melody.Centre + 1.4f * melody.Through,
            note.Centre - 1.4f * note.Through,
            MelodyDoor.Door.m_ParticleColor_Door
        );
        OnwardLink.m_StartVisible = false;
        OnwardLink.FollowsDoor(MelodyDoor.Door, hides: true);
        MelodyDoor.Door.m_OnDoorOpened.Fires(OnwardLink.m_OnSetVisible, OnwardLink.m_OnPuzzleSolved);

        // It carries on from the way into the den, where the gate's own link lands.
        DenLink = scene.AddPuzzleLink(
            "den",
            DenWay.Centre,
            WindowSwitch.Root.Transform.Position.XY + new Vector2(0, 0.3f),
            GateSwitch.Switch.m_ParticlesColor,
            bend: 0.08f
        );
        DenLink.FollowsSwitch(GateSwitch.Switch);
        GateSwitch.Switch.m_OnTriggered.Fires(DenLink.m_OnPuzzleSolved);
    }
}
