namespace Sorvel.Visuals;

/// <summary>A link that is solved and seen while its door stands open.</summary>
public sealed class SniffDoorState : LevelStartLinker
{
    public MelodyObjectVisual_DoorBase m_Door = null!;
    public bool m_ManageVisibility;
    public bool m_ManageSolvedState;

    protected override float Delay => 0.5f;

    public override void UpdateWithTriggerState()
    {
        var open = m_Door.DoorIsOpen;
        Apply(open, open, m_ManageSolvedState, m_ManageVisibility);
    }
}
