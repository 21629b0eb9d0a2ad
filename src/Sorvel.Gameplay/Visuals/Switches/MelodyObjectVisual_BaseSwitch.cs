using Sorvel.Game.Save;
using Sorvel.Presentation;

namespace Sorvel.Visuals;

/// <summary>
/// A switch that a note or a melody throws: its prop, the looks that it lends the prop, and the wrong-note wait that
/// its kinds share. It judges nothing; its trigger does, and the scene wires the verdicts to it.
/// </summary>
public class MelodyObjectVisual_BaseSwitch : StaticEntitySaveWithIdComponent, IUpdateable
{
    public TriggerPropInteract m_Trigger = null!;
    public eSwitchType m_SwitchType;

    /// <summary>Fires whenever the switch is thrown; the scene wires it to whatever the switch operates.</summary>
    public readonly OutputEvent m_OnTriggered = new();

    /// <summary>Seconds that a wrong note shows before the switch waits again.</summary>
    public readonly InputFloat m_WrongNoteResetTime = new();

    public PropIlluminationData? m_IlluminationCapAndBase;
    public PropIlluminationData? m_IlluminationBody;
    public Material? m_BodyBackMaterial;
    public Color m_ParticlesColor = Color.White;

    /// <summary>A wrong note has been shown and the switch is to wait again.</summary>
    public bool m_TryToReset;

    [Injectable]
    protected IGlobalUpdater m_globalUpdater = null!;

    public TriggerPropInteract TriggerObject => m_Trigger;

    /// <summary>A level that starts over finds the switch unthrown, its prop at rest if it was thrown once.</summary>
    public override void ResetToInitialState() => m_Trigger.ReturnToIdle();

    public void OnUpdate(float deltaTime) => OnSwitchUpdate();

    protected virtual void OnSwitchUpdate() { }

    protected override void OnAllInputsResolved()
    {
        base.OnAllInputsResolved();
        m_Trigger.Setup(m_IlluminationCapAndBase, m_IlluminationBody, m_BodyBackMaterial, m_ParticlesColor);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, updateEachFrame: false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, updateEachFrame: false);
    }

    protected override void OnSerialize(BinaryWriter writer) { }

    protected override void OnDeserialize(BinaryReader reader) { }

    /// <summary>Shows the wrong note for a while, then calls the reset, which acts only if the flag is still set.</summary>
    protected void ScheduleReset(Action reset)
    {
        m_TryToReset = true;
        CallAfter(m_WrongNoteResetTime.value, reset);
    }
}
