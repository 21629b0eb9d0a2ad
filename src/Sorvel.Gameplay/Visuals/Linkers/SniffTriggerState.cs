namespace Sorvel.Visuals;

/// <summary>A link that is solved while its switch's prop is thrown.</summary>
public sealed class SniffTriggerState : LevelStartLinker
{
    public MelodyObjectVisual_BaseSwitch m_Trigger = null!;

    protected override float Delay => 0.375f;

    public override void UpdateWithTriggerState() =>
        Apply(m_Trigger.TriggerObject.GetState, visible: true, manageSolved: true, manageVisibility: false);
}
